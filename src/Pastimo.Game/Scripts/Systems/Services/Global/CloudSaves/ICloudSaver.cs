namespace Pastimo.Systems.Services.Global.CloudSaves;

/// <summary>A cloud store for one player's saves. The caller sets a waiting flag, and the saver clears it when its work ends.</summary>
public interface ICloudSaver
{
    bool Authenticated { get; }

    bool IsWaitingLoading { get; set; }

    bool IsWaitingAuth { get; set; }

    /// <summary>What the last load found, if anything.</summary>
    byte[]? LoadedBytes { get; }

    string? UserID { get; }

    void Initialize();

    void SignIn(bool isSilent);

    void LoadFromCloud();

    /// <param name="saved">Takes whether the save succeeded.</param>
    void SaveToCloud(byte[] bytes, Action<bool> saved);
}
