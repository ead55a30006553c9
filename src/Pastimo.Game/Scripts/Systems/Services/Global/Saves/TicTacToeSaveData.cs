using Pastimo.Systems.Utils.WrappedFormatters;

namespace Pastimo.Systems.Services.Global.Saves;

/// <summary>How many rounds of tic-tac-toe have been finished.</summary>
public sealed class TicTacToeSaveData : ISaveData
{
    [Wrapped] public int GameCount;

    public ISaveData GetNew() => new TicTacToeSaveData();
}
