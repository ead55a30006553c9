using System.Runtime.CompilerServices;
using Pastimo.Global.UI.Buttons;
using Pastimo.Systems.Services.Global;
using Pastimo.Systems.Services.Sound;
using Pastimo.TicTacToe.Configs;

namespace Pastimo.Systems.Services.Popup;

/// <summary>
/// The base of every modal popup. Handlers attached to a popup belong to the latest request for it and end with that request; a
/// subclass gets the same by declaring its events with <see cref="Attach"/> and <see cref="Detach"/>, as <see cref="CloseEvent"/> does.
/// </summary>
/// <param name="closeButton">Closes the popup, and lets the back key close it.</param>
public abstract class Popup(SimpleButton? closeButton, bool isCloseOnOutsideClick = true) : Component
{
    private readonly SimpleButton? _closeButton = closeButton;
    private readonly bool _isCloseOnOutsideClick = isCloseOnOutsideClick;
    private GlobalAnimationConfig _globalAnimationConfig = null!;
    private InputService _inputService = null!;
    private PopupService _popupService = null!;
    private ClipPlayer? _animation;
    private PopupRequest? _latestRequest;
    private PopupRequest? _shownRequest;
    private Tween? _fade;

    /// <summary>The popup starts to hide.</summary>
    public event Action CloseEvent { add => Attach(value); remove => Detach(value); }

    /// <summary>True from the start of the showing to the start of the hiding.</summary>
    public bool IsShowing { get; private set; }

    protected SoundService SoundService { get; private set; } = null!;

    private Fader CanvasGroup => Node.Get<Fader>() ?? throw new InvalidOperationException($"The popup {Node} has no fader.");

    private bool IsCurrentAndShowing => IsShowing && _popupService.CurrentPopup == this;

    [Inject]
    public void Construct(GlobalAnimationConfig animationConfig, InputService inputService, PopupService popups, SoundService sounds) =>
        (_globalAnimationConfig, _inputService, _popupService, SoundService) = (animationConfig, inputService, popups, sounds);

    /// <summary>Starts to hide. A subclass overrides it to do something first.</summary>
    public virtual void Close() => BaseClose();

    public void BaseClose() => Hide().Forget();

    /// <summary>Does nothing unless the popup is showing.</summary>
    public async Task Hide()
    {
        if (!IsShowing)
        {
            return;
        }

        // Cleared first: a handler may close the popup again, for instance by switching screens.
        IsShowing = false;
        CanvasGroup.CatchesPointer = false;
        DoHideAnimation().Forget();
        var fade = FadeTo(0, _globalAnimationConfig.ClosePopupAnimationData).Then(Deactivate);
        Raise(nameof(CloseEvent));
        await fade;
    }

    public void HideImmediately()
    {
        IsShowing = false;
        CanvasGroup.CatchesPointer = false;
        Node.IsActive = false;
    }

    /// <summary>Plays a named clip, and completes when no clip plays any more.</summary>
    public Task DoAnimation(string name)
    {
        _animation ??= Node.Get<ClipPlayer>();
        _animation?.Play(name);
        return Wait.While(() => _animation is { IsPlaying: true }, Node.Lifetime);
    }

    internal PopupRequest NewRequest() => _latestRequest = new PopupRequest(this);

    internal async Task Show(PopupRequest request)
    {
        _shownRequest = request;
        IsShowing = true;
        Node.IsActive = true;
        (CanvasGroup.CatchesPointer, CanvasGroup.Alpha) = (false, 0);
        DoShowAnimation().Forget();
        await FadeTo(1, _globalAnimationConfig.ShowPopupAnimationData);
        CanvasGroup.CatchesPointer = true;
    }

    internal void OnOutsideCanvas()
    {
        if (_isCloseOnOutsideClick && IsShowing)
        {
            SoundService.PlaySFX(SoundName.DefaultClick);
            Close();
        }
    }

    /// <summary>Wires the popup's own buttons as it becomes active.</summary>
    protected abstract void Subscribe();

    protected abstract void UnSubscribe();

    protected virtual Task DoShowAnimation() => DoAnimation("Open");

    protected virtual Task DoHideAnimation() => DoAnimation("Close");

    protected void Attach(Delegate handler, [CallerMemberName] string eventName = "") =>
        _latestRequest?[eventName] = Delegate.Combine(_latestRequest[eventName], handler);

    protected void Detach(Delegate handler, [CallerMemberName] string eventName = "")
    {
        _latestRequest?[eventName] = Delegate.Remove(_latestRequest[eventName], handler);
        _shownRequest?[eventName] = Delegate.Remove(_shownRequest[eventName], handler);
    }

    protected void Raise(string eventName) => (_shownRequest?[eventName] as Action)?.Invoke();

    protected void Raise<T>(string eventName, T argument) => (_shownRequest?[eventName] as Action<T>)?.Invoke(argument);

    /// <summary>Drops the handlers of the request being shown. Those of a later request stay.</summary>
    protected void NullifyEvents() => _shownRequest?.ForgetHandlers();

    protected sealed override void OnEnable()
    {
        if (_closeButton is not null)
        {
            _inputService.HardBackButtonPressEvent += OnHardBackButtonPress;
            _closeButton.ClickEvent += Close;
        }

        Subscribe();
    }

    protected sealed override void OnDisable()
    {
        if (_closeButton is not null)
        {
            _inputService.HardBackButtonPressEvent -= OnHardBackButtonPress;
            _closeButton.ClickEvent -= Close;
        }

        UnSubscribe();
    }

    private Tween FadeTo(float alpha, AnimationData timing)
    {
        _fade?.Kill();
        return _fade = CanvasGroup.FadeTo(alpha, timing.Duration).Eased(timing.AnimationCurve);
    }

    private void Deactivate()
    {
        Node.IsActive = false;
        NullifyEvents();
    }

    private void OnHardBackButtonPress()
    {
        if (IsCurrentAndShowing)
        {
            Close();
        }
    }
}
