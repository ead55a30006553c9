/*
 * Holds an on/off state that changes by a tap or through SetActive, which raises no event.
 * OnCreate records where both knobs rest, and the slides aim for those places. A tap flips
 * IsActive, starts Slide without waiting for it, raises ClickEvent and plays the click, while
 * _isAnimation turns away further taps until the slide ends.
 */
using Pastimo.Systems.Services.Sound;

namespace Pastimo.Global.UI;

/// <summary>An on/off switch with one knob for each state. The knobs swap halfway through the slide.</summary>
public sealed class SettingToggle(Node activeObject, Node inActiveObject, Graphic iconImage, Color activeColor, Color inActiveColor)
    : Component, IClickHandler
{
    private const float HalfSlideSeconds = 0.15f;

    private readonly Node _activeObject = activeObject;
    private readonly Node _inActiveObject = inActiveObject;
    private readonly Graphic _iconImage = iconImage;
    private readonly Color _activeColor = activeColor;
    private readonly Color _inActiveColor = inActiveColor;
    private SoundService _soundService = null!;
    private Vector2 _activePosition;
    private Vector2 _inActivePosition;
    private bool _isAnimation;

    public event Action<bool>? ClickEvent;

    public bool IsActive { get; private set; }

    [Inject]
    public void Construct(SoundService soundService) => _soundService = soundService;

    /// <summary>Sets the state without animation.</summary>
    public void SetActive(bool isActive)
    {
        IsActive = isActive;
        _iconImage.Color = isActive ? _activeColor : _inActiveColor;
        (_activeObject.IsActive, _inActiveObject.IsActive) = (isActive, !isActive);
        // Both positions are zero until OnCreate records them, so an earlier SetActive leaves the
        // knobs where they were laid out instead of moving them to the origin.
        if (_activePosition != _inActivePosition)
        {
            (_activeObject.LocalPosition, _inActiveObject.LocalPosition) = (_activePosition, _inActivePosition);
        }
    }

    void IClickHandler.OnPointerClick(Touch touch)
    {
        if (_isAnimation)
        {
            return;
        }

        IsActive = !IsActive;
        (IsActive ? Active() : InActive()).Forget();

        // The new setting is stored before the click is played, so switching the sound off is silent.
        ClickEvent?.Invoke(IsActive);
        _soundService.PlaySFX(SoundName.DefaultClick);
    }

    protected override void OnCreate() =>
        (_activePosition, _inActivePosition) = (_activeObject.LocalPosition, _inActiveObject.LocalPosition);

    /// <summary>
    /// The target is the resting place of the arriving knob, and the leaving knob heads there too.
    /// </summary>
    private Task Active() => Slide(_inActiveObject, _activeObject, _activePosition, _activeColor);

    private Task InActive() => Slide(_activeObject, _inActiveObject, _inActivePosition, _inActiveColor);

    private async Task Slide(Node leaving, Node arriving, Vector2 position, Color color)
    {
        _isAnimation = true;
        // The leaving knob is sent the whole way in 0.3 seconds but hidden after 0.15; the
        // arriving knob covers the rest in the other 0.15.
        _ = leaving.MoveLocalTo(position, 2 * HalfSlideSeconds);
        await Wait.Seconds(HalfSlideSeconds, Node.Lifetime);

        // Taking over the leaving knob's position before the swap makes the two look like one
        // moving knob.
        arriving.LocalPosition = leaving.LocalPosition;
        (arriving.IsActive, leaving.IsActive) = (true, false);
        _ = _iconImage.TintTo(color, HalfSlideSeconds);
        await arriving.MoveLocalTo(position, HalfSlideSeconds);
        _isAnimation = false;
    }
}
