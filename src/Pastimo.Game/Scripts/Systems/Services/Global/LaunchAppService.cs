/*
 * Runs once the services can be used, setting the switches and the language before it starts the
 * switch to the catalog, which goes on after Initialize has returned.
 */
using Pastimo.Global;

namespace Pastimo.Systems.Services.Global;

/// <summary>Sets the app's basic switches and opens the catalog.</summary>
public sealed class LaunchAppService(LoadSceneService loadSceneService) : ISyncStart
{
    public void Initialize()
    {
        App.Haptics.IsEnabled = false;
        App.Input.IsMultiTouch = false;
        App.Current.TargetFrameRate = 60;
        App.Translator.SelectByName(App.Host.SystemLanguage is "ru" or "be" ? "Russian" : "English");
        loadSceneService.LoadScene(SceneName.MainCatalog).Forget();
    }
}
