namespace Pastimo.Engine.UI;

/// <summary>A button that flips between on and off, and shows its mark while it is on.</summary>
public sealed class Toggle(Node mark) : Button
{
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => mark.IsActive;
        set
        {
            if (value != IsOn)
            {
                mark.IsActive = value;
                ValueChanged?.Invoke(value);
            }
        }
    }

    protected override void OnClick()
    {
        IsOn = !IsOn;
        base.OnClick();
    }
}
