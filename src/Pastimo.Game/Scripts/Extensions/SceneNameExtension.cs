using Pastimo.Global;

namespace Pastimo.Extensions;

/// <summary>From a loaded scene back to its name.</summary>
public static class SceneNameExtension
{
    public static SceneName ToSceneName(this Scene scene) => Enum.Parse<SceneName>(scene.Name);
}
