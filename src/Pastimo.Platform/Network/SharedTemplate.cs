namespace Pastimo.Platform.Network;

/// <summary>A kind of object that can be spawned. Only the id travels, so it must mean the same on every device.</summary>
public sealed record SharedTemplate(byte Id, Func<SharedObject> Create);
