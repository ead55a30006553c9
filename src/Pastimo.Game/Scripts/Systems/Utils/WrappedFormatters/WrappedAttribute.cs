namespace Pastimo.Systems.Utils.WrappedFormatters;

/// <summary>Marks a field whose value (for a list: each element) is stored as a node of its own. In memory it is the plain value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class WrappedAttribute : Attribute;
