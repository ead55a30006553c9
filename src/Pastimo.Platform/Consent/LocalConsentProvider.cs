namespace Pastimo.Platform.Consent;

/// <summary>Asks once, and keeps the answer among the app's preferences.</summary>
public sealed class LocalConsentProvider(IConsentForm form) : IConsentProvider
{
    public const string PreferenceKey = "AdsAllowed";

    private Task<ConsentFailure?>? _question;

    public bool CanRequestAds => Answer == true;

    public bool NeedsPrivacyOptions => true;

    private static bool? Answer => bool.TryParse(App.Preferences.Get(PreferenceKey), out var isAllowed) ? isAllowed : null;

    public void Refresh(Action<ConsentFailure?> done) => done(null);

    public void AskIfNeeded(Action<ConsentFailure?> done)
    {
        if (Answer is null)
        {
            AskThen(done).Forget();
        }
        else
        {
            done(null);
        }
    }

    public void ShowPrivacyOptions(Action<ConsentFailure?> done)
    {
        // Suspended, so that the back key cannot close the popup that lies under the form.
        App.Current.Suspend();
        AskThen(failure =>
        {
            App.Current.Resume();
            done(failure);
        }).Forget();
    }

    // Whoever asks while the form is up shares its answer.
    private async Task AskThen(Action<ConsentFailure?> done)
    {
        _question = _question is { IsCompleted: false } ? _question : AskAndRemember();
        done(await _question);
    }

    private async Task<ConsentFailure?> AskAndRemember()
    {
        try
        {
            var isAllowed = await form.AskAsync(Answer);
            App.Preferences.Set(PreferenceKey, isAllowed.ToString());
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new ConsentFailure(exception.Message);
        }
    }
}
