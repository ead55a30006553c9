/*
 * Registers a loaded scene's shared objects with the session runner, then tells it that the scene
 * load is finished.
 */
using Pastimo.Platform.Network;

namespace Pastimo.Extensions;

/// <summary>Brings a scene that is already loaded into a session.</summary>
public static class NetworkRunnerExtension
{
    public static void SetActiveScene(this SessionRunner runner, Scene scene)
    {
        runner.RegisterSceneObjects(FindNetworkObjects(scene));
        runner.FinishSceneLoad();
    }

    /// <summary>
    /// An object that is inactive in the tree is taken only if it is marked as activated by the
    /// game.
    /// </summary>
    public static IReadOnlyList<SharedObject> FindNetworkObjects(Scene scene) =>
    [
        .. scene.Roots
            .SelectMany(root => root.GetAllInTree<SharedObject>())
            .Where(found => found.IsPlacedInScene && (found.Node.IsActiveInTree || found.IsActivatedByGame)),
    ];
}
