namespace Pastimo.Platform.Network;

/// <summary>How the start of a session ended.</summary>
public enum SessionOutcome
{
    Started,
    Refused,
    Unreachable,
    Cancelled,
}
