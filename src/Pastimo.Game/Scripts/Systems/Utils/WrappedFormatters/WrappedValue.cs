namespace Pastimo.Systems.Utils.WrappedFormatters;

/// <summary>A plain value together with the node that a save file keeps it in.</summary>
public readonly record struct WrappedValue<T>(T Value);
