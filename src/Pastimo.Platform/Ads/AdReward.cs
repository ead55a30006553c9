namespace Pastimo.Platform.Ads;

/// <summary>What watching a video has earned.</summary>
public sealed record AdReward(string Label, int Amount);
