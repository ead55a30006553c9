namespace Pastimo.Systems.Services.Global.Saves;

/// <summary>A save file could not be written. The place is the file, or the folder when that takes no new file at all.</summary>
public sealed class SaveWriteException(string place, Exception cause) : IOException($"{place} cannot be written: {cause.Message}", cause)
{
    public string Place { get; } = place;
}
