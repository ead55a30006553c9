namespace Pastimo.Systems.Updates;

/// <summary>One platform's update check.</summary>
public interface IUpdater
{
    /// <param name="updateAvailable">Takes the offered version code.</param>
    void Init(Action checkCompleted, Action<int> updateAvailable, Action updateFailed);
}
