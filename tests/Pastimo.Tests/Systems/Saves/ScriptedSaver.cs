/*
 * Plays the cloud for save tests: a test first sets the answers, then each call updates the
 * sign-in and waiting flags before it returns, and uploads are kept as decoded records.
 */
using Pastimo.Systems.Services.Global.CloudSaves;
using Pastimo.Systems.Utils.ByteUtility;
using RecordMap = System.Collections.Generic.OrderedDictionary<System.Type, Pastimo.Systems.Services.Global.Saves.ISaveData>;

namespace Pastimo.Tests.Systems.Saves;

/// <summary>A cloud that answers at once, or never, as a test tells it.</summary>
internal sealed class ScriptedSaver : ICloudSaver
{
    public const string Account = "account";

    /// <summary>Null for a sign-in that never ends.</summary>
    public bool? SignInAnswer { get; set; } = true;

    public bool AnswersLoads { get; set; } = true;

    public byte[]? Stored { get; set; }

    public List<RecordMap> Saved { get; } = [];

    public bool Authenticated { get; private set; }

    public bool IsWaitingLoading { get; set; }

    public bool IsWaitingAuth { get; set; }

    public byte[]? LoadedBytes => Stored;

    public string UserID => Account;

    public void Initialize()
    {
    }

    /// <summary>
    /// False ends the wait without a sign-in. Null leaves IsWaitingAuth set, so a caller that polls
    /// it keeps waiting.
    /// </summary>
    public void SignIn(bool isSilent) => (Authenticated, IsWaitingAuth) = (SignInAnswer == true, SignInAnswer is null);

    public void LoadFromCloud() => IsWaitingLoading = !AnswersLoads;

    public void SaveToCloud(byte[] bytes, Action<bool> saved)
    {
        // Decoding comes before the callback, so bytes that cannot be read back throw here instead
        // of being reported as saved.
        Saved.Add(ByteUtility.Deserialize<RecordMap>(bytes));
        saved(true);
    }
}
