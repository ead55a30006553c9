namespace Pastimo.Protocol;

/// <summary>A session, from its master's arrival until either player leaves.</summary>
internal sealed class Session(SessionKey key, string name, Seat master)
{
    public SessionKey Key => key;

    public string Name => name;

    public Seat Master => master;
}
