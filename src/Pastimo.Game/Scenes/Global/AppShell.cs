/*
 * Builds the parts that outlive a change of scene, each on an overlay layer of its own except the
 * sound. Bootstrapper keeps the background on the stage and hands the others to the root scope.
 */
using Pastimo.Global.Configs;
using Pastimo.Global.UI;
using Pastimo.Systems.Services.Popup;
using Pastimo.Systems.Services.Sound;

namespace Pastimo.Scenes.Global;

/// <summary>What is there in every scene: the background, the cover, the popups' backdrop and the sound.</summary>
public static class AppShell
{
    public static Node Background() => new Overlay(Layers.Background).On("Background").Holding(Kit.Sky());

    /// <summary>It starts out opaque, and so is also the first thing seen.</summary>
    public static LoadSceneView Cover() => new Node("Cover").With(new Overlay(Layers.Cover), new Fader().As(out var fader), new Shield())
        .Holding(
            Kit.Sky(),
            Kit.Picture("logo").At(Place.Center(300, 300, y: 130)),
            Kit.Title(104).Translate("app_name").At(Place.Center(900, 150, y: -130)))
        .Add(new LoadSceneView(fader));

    public static PopupCanvas Backdrop()
    {
        var dimmer = Kit.Backdrop(new Shape(Theme.Shade).On("Dimmer"));
        // The button shares the dimmer's node, so a pressed scale of 1 keeps the whole backdrop
        // from shrinking. It takes no clicks until PopupCanvas, which receives it, or other code
        // makes it interactable.
        var button = dimmer.Node.Add(new Button { PressedScale = 1, ShowsHand = false, IsInteractable = false });
        return new Node("Popups").With(new Overlay(Layers.Popups))
            .Holding(dimmer, Kit.SafeArea().As(out var safeArea), Loading().As(out var loading))
            .Add(new PopupCanvas(button, dimmer, safeArea, loading));
    }

    public static SoundService Sound() => new SoundService(App.Assets.Json<SoundConfig>("sounds.json"), App.Mixer).On("Sound");

    /// <summary>
    /// The shield swallows the pointer, so that nothing beneath can be pressed while this is shown.
    /// </summary>
    private static Node Loading() => Kit.Backdrop(new Shape(Theme.Shade.WithAlpha(0.6f)).On("Loading")).Node.With(new Shield())
        .Holding(Kit.Title(64).Translate("loading").At(Place.Center(800, 100)));
}
