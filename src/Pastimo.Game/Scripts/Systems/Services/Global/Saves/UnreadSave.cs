namespace Pastimo.Systems.Services.Global.Saves;

/// <summary>
/// A record that starts from its defaults because its file could not be used: a damaged file, set aside as <paramref name="KeptAs"/>,
/// or one that could not be read, which is left where it is and not written in this run (no <paramref name="KeptAs"/>).
/// </summary>
public sealed record UnreadSave(Type RecordType, string File, string? KeptAs);
