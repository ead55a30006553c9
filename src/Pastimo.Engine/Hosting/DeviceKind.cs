namespace Pastimo.Engine.Hosting;

/// <summary>The kind of system that a host stands for.</summary>
public enum DeviceKind
{
    Desktop,
    Editor,
    Android,
    Ios,
}
