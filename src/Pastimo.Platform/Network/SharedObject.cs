using Pastimo.Protocol;

namespace Pastimo.Platform.Network;

/// <summary>A component that exists on both devices of a session. Its owner writes its properties; anybody may call it.</summary>
public abstract class SharedObject : Component
{
    private Replicator? _replicator;

    /// <summary>The index of the player who spawned it; 0 for an object that is placed in the scene.</summary>
    public int Owner { get; private set; }

    /// <summary>Built with the scene on both devices instead of being spawned. Such an object carries calls, but no properties.</summary>
    public bool IsPlacedInScene { get; init; }

    /// <summary>A scene object that takes part in the session although the game switches it on only later.</summary>
    public bool IsActivatedByGame { get; init; }

    public bool IsSpawned => _replicator is { IsOpen: true };

    internal int Slot { get; private set; }

    internal byte TemplateId { get; set; }

    internal void Attach(Replicator replicator, int owner, int slot) => (_replicator, Owner, Slot) = (replicator, owner, slot);

    /// <summary>Writes the shared properties.</summary>
    protected internal virtual void WriteState(BinaryWriter writer)
    {
    }

    /// <summary>Reads what the owner's <see cref="WriteState"/> wrote. The bytes come from the other device: trust none of them.</summary>
    protected internal virtual void ReadState(BinaryReader reader)
    {
    }

    /// <summary>The body of a call, on the caller's device and on the other. The relay vouches for the sender.</summary>
    protected internal virtual void OnCall(int sender, byte[] payload)
    {
    }

    protected bool IsLocal(int player) => player == _replicator?.LocalPlayer;

    /// <summary>Sends a call to the other player, if the connection stands, and runs it here at once.</summary>
    protected void CallEveryone(byte[] payload)
    {
        if (_replicator is null || payload.Length > RelayLimits.MaxPayloadBytes)
        {
            App.Log.Error($"A call of {payload.Length} bytes on {GetType().Name} was dropped: too long, or made outside a session.");
            return;
        }

        _replicator.SendCall(this, payload);
        OnCall(_replicator.LocalPlayer, payload);
    }

    protected T GetShared<T>(T value) =>
        IsSpawned ? value : throw new InvalidOperationException($"{GetType().Name} is not in a running session.");

    protected void SetShared<T>(ref T current, T value)
    {
        if (!IsSpawned || !IsLocal(Owner))
        {
            throw new InvalidOperationException($"Only its owner can change {GetType().Name}, and only in a running session.");
        }

        current = value;
        _replicator!.MarkChanged();
    }
}
