namespace Pastimo.Engine.UI;

/// <summary>One opacity and one pair of input switches for a whole subtree.</summary>
public sealed class Fader : Component
{
    public float Alpha { get; set => SetVisual(ref field, value); } = 1;

    /// <summary>Off, the elements still take the pointer but do not answer it.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>Off, the pointer passes through the subtree.</summary>
    public bool CatchesPointer { get; set; } = true;
}
