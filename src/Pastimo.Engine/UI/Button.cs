namespace Pastimo.Engine.UI;

/// <summary>The plain button: silent, and dipping under the finger unless told not to.</summary>
public class Button : Component, IClickHandler, IPressHandler
{
    public event Action? Clicked;

    public bool IsInteractable { get; set; } = true;

    /// <summary>The node's scale while the button is held; 1 leaves the scale alone.</summary>
    public float PressedScale { get; init; } = 0.92f;

    /// <summary>Off for a button that does not look like one, such as a backdrop.</summary>
    public bool ShowsHand { get; init; } = true;

    bool IClickHandler.LooksPressable => IsInteractable && ShowsHand;

    public void RemoveAllListeners() => Clicked = null;

    void IClickHandler.OnPointerClick(Touch touch)
    {
        if (IsInteractable)
        {
            OnClick();
        }
    }

    void IPressHandler.OnPointerDown(Touch touch) => Dip(IsInteractable ? PressedScale : 1);

    void IPressHandler.OnPointerUp(Touch touch) => Dip(1);

    protected virtual void OnClick() => Clicked?.Invoke();

    private void Dip(float scale)
    {
        if (PressedScale != 1)
        {
            Node.Scale = new Vector2(scale);
        }
    }
}
