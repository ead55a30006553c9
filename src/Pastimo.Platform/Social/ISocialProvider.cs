namespace Pastimo.Platform.Social;

/// <summary>The social service, which is told that the app was opened.</summary>
public interface ISocialProvider
{
    bool IsInitialized { get; }

    /// <summary>Calls back when the attempt ends, whether or not it succeeded.</summary>
    void Initialize(Action ended);

    void ReportActivation();
}
