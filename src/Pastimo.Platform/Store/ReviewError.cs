namespace Pastimo.Platform.Store;

/// <summary>How a step of the review prompt ended.</summary>
public enum ReviewError
{
    None,
    StoreUnreachable,
}
