using Pastimo.Platform;
using Pastimo.Scenes;

namespace Pastimo.Testing;

/// <summary>The circumstances in which the whole game starts.</summary>
public sealed record GameOptions : DriverOptions
{
    /// <summary>The stored answer to the consent form; none makes the form appear.</summary>
    public bool? AllowsAds { get; init; } = false;

    /// <summary>Replaces some of the desktop's outside services.</summary>
    public Func<OutsideServices, OutsideServices>? Services { get; init; }

    public AppContent Content { get; init; } = AppContent.Shipped;
}
