using Pastimo.Systems.Services.Sound;

namespace Pastimo.Global.UI.Buttons;

/// <summary>The app's button: it clicks audibly, dips under the finger, pales when switched off and ignores two fingers at once.</summary>
public class SimpleButton : Component, IClickHandler, IPressHandler
{
    protected const float PressedScale = 0.9f;

    private readonly Dictionary<Graphic, float> _graphics = [];
    private SoundService _soundService = null!;

    public Action? ClickEvent { get; set; }

    /// <summary>Raised in place of <see cref="ClickEvent"/> while the button is not interactable.</summary>
    public Action? DisableClickEvent { get; set; }

    /// <summary>A button always starts out interactable when it first becomes active.</summary>
    public bool IsInteractable
    {
        get;
        set
        {
            if (value)
            {
                FadeOutGraphics();
            }
            else
            {
                FadeInGraphics();
            }

            field = value;
        }
    } = true;

    bool IClickHandler.LooksPressable => IsInteractable;

    protected virtual bool IsAnimated => true;

    private static bool IsSingleTouch => App.Input.Touches.Count <= 1;

    [Inject]
    public void Construct(SoundService soundService) => _soundService = soundService;

    public void OnPointerClick(Touch touch)
    {
        if (!IsSingleTouch)
        {
            return;
        }

        if (!IsInteractable)
        {
            DisableClickEvent?.Invoke();
            return;
        }

        _soundService.PlaySFX(SoundName.DefaultClick);
        ProcessClick();
        ClickEvent?.Invoke();
    }

    public virtual void OnPointerDown(Touch touch)
    {
        if (IsAnimated && IsInteractable && IsSingleTouch)
        {
            Node.Scale = new Vector2(PressedScale);
        }
    }

    // Whatever has happened since the press, a released button does not stay dipped.
    public virtual void OnPointerUp(Touch touch)
    {
        if (IsAnimated)
        {
            Node.Scale = Vector2.One;
        }
    }

    protected virtual void ProcessClick()
    {
    }

    /// <summary>Brings every remembered graphic back to its own alpha.</summary>
    private void FadeOutGraphics() => SetGraphicsShare(1);

    /// <summary>Dims every remembered graphic to half its own alpha; the dimming does not add up.</summary>
    private void FadeInGraphics() => SetGraphicsShare(0.5f);

    private void SetGraphicsShare(float share)
    {
        foreach (var (graphic, alpha) in _graphics)
        {
            graphic.Alpha = alpha * share;
        }
    }

    protected override void OnCreate()
    {
        foreach (var graphic in Node.Children.Prepend(Node).Select(node => node.Get<Graphic>()).OfType<Graphic>())
        {
            _graphics[graphic] = graphic.Alpha;
        }

        IsInteractable = true;
    }
}
