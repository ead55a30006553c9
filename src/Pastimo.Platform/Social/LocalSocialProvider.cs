namespace Pastimo.Platform.Social;

/// <summary>A social service that tells nobody but the log.</summary>
public sealed class LocalSocialProvider : ISocialProvider
{
    public bool IsInitialized { get; private set; }

    public void Initialize(Action ended)
    {
        IsInitialized = true;
        App.Log.Info("Social service: initialised.");
        ended();
    }

    public void ReportActivation() => App.Log.Info("Social service: the app was opened.");
}
