namespace Pastimo.Engine.Animation;

/// <summary>Names a trigger of a <see cref="StateAnimator"/>.</summary>
public readonly record struct TriggerId(string Name);
