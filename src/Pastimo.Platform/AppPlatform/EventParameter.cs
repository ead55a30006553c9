namespace Pastimo.Platform.AppPlatform;

/// <summary>A named value of a usage event: a text, a 64-bit integer or a floating-point number.</summary>
public sealed record EventParameter
{
    public EventParameter(string name, string value) => (Name, Value) = (name, value);

    public EventParameter(string name, long value) => (Name, Value) = (name, value);

    public EventParameter(string name, double value) => (Name, Value) = (name, value);

    public string Name { get; }

    public object Value { get; }
}
