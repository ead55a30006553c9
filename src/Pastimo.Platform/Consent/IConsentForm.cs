namespace Pastimo.Platform.Consent;

/// <summary>Puts the question to the player, above everything else on the screen. It must animate in real time.</summary>
public interface IConsentForm
{
    /// <param name="currentAnswer">The answer that the player may now change; null when there is none yet.</param>
    /// <returns>Whether the player allows ads.</returns>
    Task<bool> AskAsync(bool? currentAnswer);
}
