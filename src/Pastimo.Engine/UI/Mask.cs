namespace Pastimo.Engine.UI;

/// <summary>Cuts an interface subtree off at the node's rectangle, for the eye and for the pointer.</summary>
public sealed class Mask : Component;
