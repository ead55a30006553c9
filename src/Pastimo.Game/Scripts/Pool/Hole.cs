namespace Pastimo.Pool;

/// <summary>Marks a trigger as a pocket.</summary>
public sealed class Hole : Component;
