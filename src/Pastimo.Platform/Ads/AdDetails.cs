namespace Pastimo.Platform.Ads;

/// <summary>Describes the ad that an event is about.</summary>
public sealed record AdDetails(string UnitId, string Creative, string Placement = "");
