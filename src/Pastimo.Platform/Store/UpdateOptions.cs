namespace Pastimo.Platform.Store;

/// <summary>How an update is to be installed.</summary>
public sealed record UpdateOptions(UpdateFlow Flow, bool MayDeleteAssetPacks);
