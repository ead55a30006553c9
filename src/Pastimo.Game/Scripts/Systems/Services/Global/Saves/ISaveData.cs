namespace Pastimo.Systems.Services.Global.Saves;

/// <summary>A record that is kept between runs: a class of public fields, stored in a file of its own.</summary>
public interface ISaveData
{
    /// <summary>A new record of the same type, holding the defaults.</summary>
    ISaveData GetNew();
}
