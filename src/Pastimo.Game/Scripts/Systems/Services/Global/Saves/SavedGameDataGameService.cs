namespace Pastimo.Systems.Services.Global.Saves;

/// <summary>Describes a saved game that a phone's game service holds.</summary>
public sealed class SavedGameDataGameService
{
    public string? deviceName;
    public string? name;
    public double modificationDate;
}
