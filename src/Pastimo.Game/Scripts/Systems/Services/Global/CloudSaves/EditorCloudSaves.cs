/*
 * Answers each call before it returns: the waiting flags drop at once, so CloudAttempts has
 * nothing to wait for beyond its own pauses. Signing in succeeds every time.
 */
using Pastimo.Systems.Services.Global.Saves;

namespace Pastimo.Systems.Services.Global.CloudSaves;

/// <summary>A back end for trying cloud saves out: it loads a file from the data folder and stores nothing.</summary>
public sealed class EditorCloudSaves : ICloudSaver
{
    public const string FileName = "testData.dat";

    public bool Authenticated { get; private set; }

    public bool IsWaitingLoading { get; set; }

    public bool IsWaitingAuth { get; set; }

    public byte[]? LoadedBytes { get; private set; }

    public string UserID => "testUserID";

    public void Initialize()
    {
    }

    public void SignIn(bool isSilent) => TestSignIn();

    public void TestSignIn()
    {
        IsWaitingAuth = false;
        Authenticated = true;
    }

    public void LoadFromCloud()
    {
        var path = Path.Combine(App.Host.DataFolder, FileName);
        // A missing file gives null, which CloudAttempts retries until its time is up. A damaged
        // one throws out of Unwrap and is caught in CloudSavesService.LoadAsync.
        LoadedBytes = File.Exists(path) ? SaveEnvelope.Unwrap(File.ReadAllBytes(path)) : null;
        IsWaitingLoading = false;
    }

    public void SaveToCloud(byte[] bytes, Action<bool> saved) => saved(true);
}
