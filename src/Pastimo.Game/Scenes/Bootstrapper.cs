/*
 * Turns the app's content into a running root scope. Start sets the background, registers each
 * scene's builder with the stage and its scope in a dictionary, loads the settings and configs,
 * and only then builds the root.
 */
using Pastimo.ADS;
using Pastimo.Global.Configs;
using Pastimo.Platform;
using Pastimo.Scenes.Global;
using Pastimo.Scenes.Services;
using Pastimo.Scopes;
using Pastimo.TicTacToe.Configs;

namespace Pastimo.Scenes;

/// <summary>Starts the app on whichever host is ambient: builds the root scope, whose launcher then opens the catalog.</summary>
public static class Bootstrapper
{
    public static RootLifetimeScope Start(OutsideServices services, AppContent content)
    {
        App.Current.BackgroundColor = Theme.Night;
        App.Stage.Keep(AppShell.Background());

        var scopes = new SceneNameLifetimeScopeDictionary();
        // Both halves of a scene are entered under one name, the scope by the name itself and the
        // builder by its string. This has to precede root.Build, whose launcher opens a scene.
        foreach (var scene in content.Scenes)
        {
            scopes[scene.Name] = scene.Scope;
            App.Stage.Register(scene.Name.ToString(), scene.Build);
        }

        var settings = AppSettings.Load();
        var root = new RootLifetimeScope
        {
            OutsideServices = services,
            Settings = settings,
            ScopeConfig = new ScopeConfig(scopes),
            PopupConfig = new PopupConfig(content.Popups),
            GlobalAnimationConfig = App.Assets.Json<GlobalAnimationConfig>("shared/animation.json"),
            ProfileImageConfig = App.Assets.Json<ProfileImageConfig>("avatars/avatars.json"),
            BlackListAdsRegionConfig = new BlackListAdsRegionConfig(settings.BlackListAdsRegions),
            SceneView = AppShell.Cover,
            PopupCanvas = AppShell.Backdrop,
            SoundService = AppShell.Sound,
            AddressNotice = new UnopenedPageNotice(),
        };
        root.Build();
        return root;
    }
}
