/*
 * Fades a backdrop in and out behind the popups and passes on the clicks it receives. PopupService
 * calls SetDefault once, then Show and Hide around each popup, and answers ClickEvent by telling
 * the current popup of the outside click. Both fades go through one shared tween, so a newer one
 * replaces an older one.
 */
using Pastimo.TicTacToe.Configs;

namespace Pastimo.Systems.Services.Popup;

/// <summary>The dimming backdrop under which every popup lives.</summary>
public sealed class PopupCanvas(Button button, Graphic background, Node safeAreaRoot, Node overlayLoading) : Component
{
    private const float DimmedAlpha = 0.85f;

    private readonly Button _button = button;
    private readonly Graphic _background = background;
    private readonly Node _overlayLoading = overlayLoading;
    private GlobalAnimationConfig _globalAnimationConfig = null!;
    private Tween? _fade;

    public event Action? ClickEvent;

    public Node SafeAreaRoot { get; } = safeAreaRoot;

    [Inject]
    public void Construct(GlobalAnimationConfig globalAnimationConfig) => _globalAnimationConfig = globalAnimationConfig;

    public void SetDefault()
    {
        Node.IsActive = _overlayLoading.IsActive = false;
        _background.Alpha = 0;
    }

    public async Task Show()
    {
        Node.IsActive = true;
        await FadeTo(DimmedAlpha, _globalAnimationConfig.ShowPopupAnimationData);
        _button.IsInteractable = true;
    }

    public async Task Hide()
    {
        // Turned off before the fade, so that a click on the vanishing backdrop does not reach
        // ClickEvent.
        _button.IsInteractable = false;
        await FadeTo(0, _globalAnimationConfig.ClosePopupAnimationData);
        Node.IsActive = false;
    }

    public void SetOverlayLoadingActive(bool isActive) => _overlayLoading.IsActive = isActive;

    protected override void OnEnable() => _button.Clicked += OnClicked;

    protected override void OnDisable() => _button.Clicked -= OnClicked;

    private void OnClicked() => ClickEvent?.Invoke();

    private Tween FadeTo(float alpha, AnimationData timing)
    {
        // Without this, a Hide that starts during Show's fade would leave two tweens pulling the
        // same alpha towards 0 and 0.85.
        _fade?.Kill();
        return _fade = _background.FadeTo(alpha, timing.Duration).Eased(timing.AnimationCurve);
    }
}
