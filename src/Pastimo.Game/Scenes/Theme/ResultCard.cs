/*
 * The constructor builds every part once and the static helpers supply the pieces: three hidden
 * heads stacked in one fixed-height row, rays behind the card and confetti in front of the heads.
 * The clips then act on those same nodes, so the emblem nodes caught while building are the ones
 * animated later. The rays are shared by the three result clips, which is why each clip sets their
 * opacity itself.
 */
using Pastimo.Global.Popup;

namespace Pastimo.Scenes;

/// <summary>
/// Builds a game's result popup: a card with three heads, of which the popup shows one, and the clips "WinOpen", "LoseOpen" and
/// "DrawOpen". The game adds its badges, lines and buttons as rows.
/// </summary>
public sealed class ResultCard : PopupCard
{
    public ResultCard(string name, string winTerm = "result_win", string loseTerm = "result_lose")
        : base(name, headHeight: 250)
    {
        // Arguments are x, size, y and tilt. The large middle star comes last, so it is drawn over
        // the side stars and also pops in last.
        Win = Heading("Win", winTerm, out var winTitle, Star(-205, 190, 10, 14), Star(205, 190, 10, -14), Star(0, 280, 50, 0));
        Lose = Heading("Lose", loseTerm, out var loseTitle, Emblem("shared/lose").As(out var cloud));
        Draw = Heading("Draw", "result_draw", out _, Emblem("shared/draw").As(out var scales));
        (WinTitle, LoseTitle) = (winTitle, loseTitle);

        // Alpha starts at 0, so the rays stay unseen until the win clip raises it.
        var rays = new Image(App.Assets.Sprite("shared/rays")) { Color = Theme.Gold.WithAlpha(0) }.On("Rays").At(Place.Center(1000, 1000));
        var confetti = Motion.Confetti().At(Place.Top(0, 0, 0));
        Behind.Holding(rays);
        Head.Holding(Win, Lose, Draw, confetti);

        Clips[ResultPopup.WinClip] = Celebration(rays).Cue(0.3f, () => confetti.Burst(70));
        Clips[ResultPopup.LoseClip] = Quiet(rays).Slide(cloud, new Vector2(0, 160), Vector2.Zero, 0, 0.6f, Ease.OutBounce);
        // The swing is at most 14 degrees and shrinks by the factor 1 - t, so the scales come to
        // rest at exactly 0 when t reaches 1.
        Clips[ResultPopup.DrawClip] = Quiet(rays)
            .Track(0, 1.4f, Ease.Linear, t => scales.Node.Rotation = 14 * (1 - t) * MathF.Sin(t * 12));
    }

    public Node Win { get; }
    public Node Lose { get; }
    public Node Draw { get; }
    public Label WinTitle { get; }
    public Label LoseTitle { get; }

    /// <summary>A row of player badges.</summary>
    public static Node Badges(params IReadOnlyList<Node> badges) => Kit.Row(badges[0].Size.Y + 16, 30, badges);

    /// <summary>A row for a score or a level number.</summary>
    public static Label Line(float size = 64) => Kit.Title(size, Theme.Gold).At(Place.Row(size * 1.4f));

    /// <summary>
    /// The emblem must stay the first child, because the win clip finds the stars through the first
    /// child of this node.
    /// </summary>
    private static Node Heading(string name, string term, out Label title, params IEnumerable<Node> emblem) => new Node(name).At(Place.Fill)
        .Holding(
            new Node("Emblem").At(Place.Top(-40, 0, 0)).Holding(emblem),
            Kit.Title(92).Translate(term).At(Place.BottomBand(4, 130)).As(out title))
        .Hidden();

    private static Image Emblem(string sprite) => Kit.Picture(sprite).At(Place.Center(300, 300, y: 10));

    private static Node Star(float x, float size, float y, float tilt)
    {
        var star = Kit.Picture("shared/star").At(Place.Center(size, size, x, y - 20)).Node;
        star.Rotation = tilt;
        return star;
    }

    /// <summary>
    /// A win leaves the rays at 0.55 opacity, so the other results clear them at time 0 before they
    /// can show.
    /// </summary>
    private Clip Quiet(Image rays) => Opening().Cue(0, () => rays.Alpha = 0);

    private Clip Celebration(Image rays)
    {
        var clip = Opening()
            .Track(0.15f, 0.4f, Ease.OutQuad, progress => rays.Alpha = 0.55f * progress)
            .Track(0, 3, Ease.OutQuad, progress => rays.Node.Rotation = -60 * progress);
        // Child 0 of the head is the emblem node. Its stars start at 0.12, 0.24 and 0.36 seconds,
        // in the order they were passed: left, right, middle.
        foreach (var (index, star) in Win.Children[0].Children.Index())
        {
            clip.Scale(star, 0, 1, 0.12f + (0.12f * index), 0.35f, Ease.OutBack);
        }

        return clip;
    }
}
