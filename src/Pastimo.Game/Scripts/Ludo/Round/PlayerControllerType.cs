namespace Pastimo.Ludo.Round;

/// <summary>Who sits on a seat.</summary>
public enum PlayerControllerType
{
    /// <summary>Nobody.</summary>
    Null = 0,

    /// <summary>A person on this device.</summary>
    Device = 1,
    Bot = 2,
}
