using Pastimo.Global.UI;

namespace Pastimo.Scenes;

/// <summary>The large parts of a scene: its frame and the screens in it.</summary>
public static class Screens
{
    /// <summary>The root of a scene's interface, with the clips by which the scene opens and closes.</summary>
    /// <param name="world">What the scene draws through its camera, to fade along with the interface.</param>
    public static UIAnimation Frame(IEnumerable<Node> content, Node? world = null)
    {
        var area = Kit.SafeArea().Holding(content);
        var fader = area.Add(new Fader());
        var open = new Clip().Scale(area, 0.94f, 1, 0, 0.4f, Ease.OutCubic).Fade(fader, 0, 1, 0, 0.3f);
        var close = new Clip().Scale(area, 1, 0.96f, 0, 0.18f, Ease.InQuad).Fade(fader, 1, 0, 0, 0.18f)
            .Cue(0, () => fader.IsInteractable = false);
        if (world is not null)
        {
            var worldFader = world.Get<Fader>() ?? world.Add(new Fader());
            open.Fade(worldFader, 0, 1, 0, 0.3f);
            close.Fade(worldFader, 1, 0, 0, 0.18f);
        }

        var player = new ClipPlayer { ["Open"] = open, ["Close"] = close };
        return new Node("Frame").With(new Overlay(Layers.Scene), player).Holding(area).Add(new UIAnimation(player));
    }

    /// <summary>A hidden screen that fades in when it is shown. Add its view component to the result.</summary>
    /// <param name="cascade">Parts of the screen that pop in one after the other.</param>
    public static Node Screen(string name, IEnumerable<Node> content, IEnumerable<Node>? cascade = null)
    {
        var fader = new Fader();
        var animator = new StateAnimator
        {
            [ViewBase.OPEN_STATE] = new Clip().Fade(fader, 0, 1, 0, 0.2f).Cascade(cascade ?? []),
            [ViewBase.CLOSE_STATE] = new Clip().Fade(fader, 1, 0, 0, 0.15f),
        };
        return new Node(name).At(Place.Fill).With(fader, animator).Holding(content).Hidden();
    }

    /// <summary>A menu: the top bar over one centred column of rows.</summary>
    public static Node Menu(string name, TopBar topBar, params IReadOnlyList<Node> rows) => Screen(
        name,
        [topBar, Kit.Column(32, rows).At(Place.Inset(2 * Theme.Margin, Theme.TopBarHeight, 2 * Theme.Margin, Theme.BannerHeight + 40))],
        cascade: rows);

    /// <summary>A game's picture on its colour, as the first row of its menu.</summary>
    public static Node Hero(GameLook game, float height = 620) => new Shape(game.Color, 56) { Sheen = 0.18f }.On("Hero")
        .At(Place.Row(height))
        .Holding(new Image(game.Art).On("Art").At(Place.Inset(40)));
}
