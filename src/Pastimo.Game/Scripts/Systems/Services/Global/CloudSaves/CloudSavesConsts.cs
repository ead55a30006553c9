namespace Pastimo.Systems.Services.Global.CloudSaves;

/// <summary>The cloud copy's name, and the time limits of reaching it, in seconds.</summary>
public static class CloudSavesConsts
{
    public const string SAVE_NAME = "profile";

    /// <summary>No new sign-in attempt starts after this.</summary>
    public const float AUTH_TIME_MAX = 10;

    /// <summary>How long one sign-in attempt is waited for.</summary>
    public const float AUTH_DELAY_TIME = 3;

    /// <summary>No load is started or waited for after this.</summary>
    public const float LOADING_TIME_MAX = 12;
}
