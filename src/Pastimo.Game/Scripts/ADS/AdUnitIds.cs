namespace Pastimo.ADS;

/// <summary>The identifiers of one ad format on the two phone platforms.</summary>
public sealed record AdUnitIds(string Android, string Ios);
