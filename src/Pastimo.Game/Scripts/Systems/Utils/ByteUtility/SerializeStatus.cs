namespace Pastimo.Systems.Utils.ByteUtility;

/// <summary>How a background read ended.</summary>
public enum SerializeStatus
{
    Idle = 0,
    Ok = 1,
    Error = 2,
    Timeout = 3,
}
