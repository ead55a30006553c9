namespace Pastimo.Systems.Updates;

/// <summary>Looks for a newer version of the app.</summary>
public interface IUpdateManager
{
    void StartUpdateCheck();
}
