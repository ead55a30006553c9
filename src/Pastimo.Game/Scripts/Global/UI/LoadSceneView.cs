namespace Pastimo.Global.UI;

/// <summary>The cover that hides a scene switch. While any of it is there, the scene beneath gets neither taps nor the back key.</summary>
public sealed class LoadSceneView(Fader canvasGroup) : Component
{
    private const float FadeSeconds = 0.5f;

    private readonly Fader _canvasGroup = canvasGroup;
    private readonly Renewable _covering = new();

    public async Task FadeIn()
    {
        _canvasGroup.IsInteractable = _canvasGroup.CatchesPointer = true;
        App.Input.IgnoreBackKeyUntil(_covering.Renew());
        await _canvasGroup.FadeTo(1, FadeSeconds);
    }

    public async Task FadeOut()
    {
        await _canvasGroup.FadeTo(0, FadeSeconds);
        _canvasGroup.IsInteractable = _canvasGroup.CatchesPointer = false;
        _covering.Cancel();
    }
}
