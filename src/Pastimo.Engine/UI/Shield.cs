namespace Pastimo.Engine.UI;

/// <summary>Swallows the pointer, as the body of a card does.</summary>
public sealed class Shield : Component, IPointerTarget;
