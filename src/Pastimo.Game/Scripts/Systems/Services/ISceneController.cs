namespace Pastimo.Systems.Services;

/// <summary>The one controller of a scene, found by the scene loader on one of the scene's root nodes.</summary>
public interface ISceneController
{
    /// <summary>The scene scope's resolver, set before the controller is injected.</summary>
    IResolver ObjectResolver { get; set; }

    /// <summary>Prepares the scene while the cover still hides it.</summary>
    Task SceneLoaded();

    /// <summary>Removes the controller's handlers. The scene's scope is already gone.</summary>
    void SceneUnLoaded();

    /// <summary>The cover has lifted.</summary>
    void SceneVisible();
}
