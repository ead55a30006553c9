namespace Pastimo.Platform.Network;

/// <summary>How the players of a session share its state.</summary>
public enum SessionMode
{
    None,

    /// <summary>There is no host: each player owns the objects that it spawns.</summary>
    Shared,
}
