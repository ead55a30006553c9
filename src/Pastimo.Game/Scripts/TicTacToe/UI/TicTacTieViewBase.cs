using Pastimo.Global.UI;

namespace Pastimo.TicTacToe.UI;

/// <summary>A screen of the tic-tac-toe scene.</summary>
public abstract class TicTacTieViewBase : ViewBase<GameController>;
