namespace Pastimo.Platform.Consent;

/// <summary>Gathers and remembers the player's consent to ads. Each callback runs once, with a failure or with null.</summary>
public interface IConsentProvider
{
    bool CanRequestAds { get; }

    /// <summary>Whether the app must offer a way to change the answer.</summary>
    bool NeedsPrivacyOptions { get; }

    /// <summary>Finds out whether the player has to be asked.</summary>
    void Refresh(Action<ConsentFailure?> done);

    void AskIfNeeded(Action<ConsentFailure?> done);

    void ShowPrivacyOptions(Action<ConsentFailure?> done);
}
