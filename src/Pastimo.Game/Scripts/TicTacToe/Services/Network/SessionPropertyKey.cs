namespace Pastimo.TicTacToe.Services.Network;

/// <summary>The keys of the properties that a session carries and matchmaking compares.</summary>
public static class SessionPropertyKey
{
    public const string GameName = nameof(GameName);
    public const string Version = nameof(Version);
    public const string GameMode = nameof(GameMode);
    public const string FieldType = nameof(FieldType);
}
