namespace Pastimo.Engine.UI;

/// <summary>A component whose node's rectangle, under an overlay, takes the pointer away from everything beneath.</summary>
public interface IPointerTarget;
