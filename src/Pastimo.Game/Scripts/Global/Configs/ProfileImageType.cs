namespace Pastimo.Global.Configs;

/// <summary>How a player comes by an avatar.</summary>
public enum ProfileImageType
{
    None = 0,
    Free = 1,

    /// <summary>Unlocked by a rewarded video.</summary>
    Ads = 2,
}
