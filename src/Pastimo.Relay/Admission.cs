namespace Pastimo.Relay;

/// <summary>A connection that the <see cref="Doorkeeper"/> let in, while it counts among those waiting for a seat.</summary>
internal sealed class Admission(Doorkeeper doorkeeper)
{
    /// <summary>Changed under the doorkeeper's lock only.</summary>
    public bool IsWaiting { get; set; } = true;

    /// <summary>Tells the doorkeeper that the connection holds a seat, so that it waits no longer.</summary>
    public void TakeSeat() => doorkeeper.StopWaiting(this);
}
