namespace Pastimo.Platform.Store;

/// <summary>The store's permission to launch one review prompt.</summary>
public sealed record ReviewTicket(int Number);
