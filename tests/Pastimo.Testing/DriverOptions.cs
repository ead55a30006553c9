namespace Pastimo.Testing;

/// <summary>The circumstances in which a headless app starts.</summary>
public record DriverOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>A folder to keep across runs; by default each run has a temporary one of its own.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Sets the host up before the app starts.</summary>
    public Action<HeadlessHost>? Host { get; init; }
}
