namespace Pastimo.Systems.Services.Global.RemoteConfig;

/// <summary>The keys of the remote values.</summary>
public static class RemoteConfigKey
{
    /// <summary>The plays that must have been counted before the first interstitial.</summary>
    public const string games_to_iv = nameof(games_to_iv);

    /// <summary>The seconds without interstitials after a rewarded video.</summary>
    public const string iv_after_rv = nameof(iv_after_rv);

    /// <summary>The seconds without interstitials after an interstitial.</summary>
    public const string iv_timer = nameof(iv_timer);

    /// <summary>The most interstitials in one run.</summary>
    public const string max_iv = nameof(max_iv);

    /// <summary>Whether a search for a random opponent gives a bot straight away.</summary>
    public const string is_bot_only = nameof(is_bot_only);

    /// <summary>Whether consent is gathered before ads.</summary>
    public static readonly string is_ump_on = nameof(is_ump_on);

    /// <summary>The region that the ads' black list is tested against.</summary>
    public static readonly string region = nameof(region);
}
