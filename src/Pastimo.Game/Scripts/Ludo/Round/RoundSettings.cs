using Pastimo.Ludo.Board;

namespace Pastimo.Ludo.Round;

/// <summary>What every match of the scene is made from.</summary>
public sealed record RoundSettings(Func<BoardController> Board, GameParameters GameParameters)
{
    public List<PlayerControllerData> Players { get; init; } = [];
}
