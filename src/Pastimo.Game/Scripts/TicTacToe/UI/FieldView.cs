/*
 * Runs the screen around the board: marks, names, scores, timers, win line and back button.
 * Showing it clears the last visit, wires the handlers and reads the controller's mode, so a mode
 * must be set before that. Mode.CurrentPlayer is read as this device's side, not as the side to
 * move, and player numbers are compared with it to choose between the two panels. The scores are
 * counted here and last for one visit.
 */
using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;
using Pastimo.Pastimo;
using Pastimo.TicTacToe.Configs;
using Pastimo.TicTacToe.GameModes;

namespace Pastimo.TicTacToe.UI;

/// <summary>The screen around the board. The first player is the device's own, the second the opponent.</summary>
public sealed class FieldView(
    SimpleButton backButton,
    Node scoreRoot,
    WinStroke winLine,
    DifficultySelector difficultySelector,
    PlayerPanel first,
    PlayerPanel second,
    Node cross,
    Node nought) : TicTacTieViewBase
{
    private const string Timer = "30";

    private readonly SimpleButton _backButton = backButton;
    private readonly Node _scoreRoot = scoreRoot;
    private readonly WinStroke _winLine = winLine;
    private readonly DifficultySelector _difficultySelector = difficultySelector;
    private readonly PlayerPanel _first = first;
    private readonly PlayerPanel _second = second;
    private readonly Node _cross = cross;
    private readonly Node _nought = nought;
    private GlobalAnimationConfig _globalAnimationConfig = null!;
    private int _firstScore;
    private int _secondScore;
    private BotGameMode? _botGameMode;
    private Tween? _winLineGrowth;

    private IGameMode Mode => Controller.CurrentGameMode!;

    [Inject]
    public void Construct(GlobalAnimationConfig globalAnimationConfig) => _globalAnimationConfig = globalAnimationConfig;

    public void SetProfile()
    {
        // Player1 has the cross. There is one node of each mark, and the panels take them as
        // children, so a change of sides moves the marks across rather than making new ones.
        var (ownMark, otherMark) = Mode.CurrentPlayer == PlayerNumber.Player1 ? (_cross, _nought) : (_nought, _cross);
        _first.SetProfile(Controller.GetProfileSprite(), Controller.GetProfileName(), ownMark);
        _second.SetProfile(Mode.SecondProfileSprite, Mode.SecondProfileName, otherMark);
        UpdateScoreView(_firstScore, _secondScore);
    }

    /// <param name="currentPlayer">The side to move.</param>
    public void OnSwitchPlayer(PlayerNumber currentPlayer)
    {
        // If this device is Player2 and Player2 is to move, the two values are equal and the first
        // panel lights up.
        _first.SetOnTurn(currentPlayer == Mode.CurrentPlayer);
        _second.SetOnTurn(currentPlayer != Mode.CurrentPlayer);
    }

    /// <summary>Shows one side's timer and hides the other's.</summary>
    public void SetTimer(PlayerNumber playerNumber, int seconds)
    {
        var (shown, hidden) = playerNumber == Mode.CurrentPlayer ? (_first, _second) : (_second, _first);
        shown.SetTimerSeconds(seconds);
        shown.SetTimerActive(true);
        hidden.SetTimerActive(false);
    }

    public void ResetTimer()
    {
        // SetTimerText also forgets the seconds last shown, so the next SetTimerSeconds writes its
        // text even when the number is the same as before the reset.
        _first.SetTimerText(Timer);
        _second.SetTimerText(Timer);
    }

    public void AddScore(PlayerNumber playerWin)
    {
        // Each side is tested by itself, so a value that matches neither leaves both scores as
        // they are.
        _firstScore += playerWin == Mode.CurrentPlayer ? 1 : 0;
        _secondScore += playerWin == Mode.CurrentPlayer.OtherPlayer() ? 1 : 0;
        UpdateScoreView(_firstScore, _secondScore);
    }

    /// <summary>
    /// Writes the labels only. The kept totals do not change, and the next AddScore shows those
    /// again.
    /// </summary>
    public void UpdateScoreView(int firstScore, int secondScore)
    {
        _first.SetScore(firstScore);
        _second.SetScore(secondScore);
    }

    /// <summary>A <see cref="SetWinLine"/> that is still drawing is cancelled.</summary>
    public void DisableWinLine()
    {
        // The growth is stopped first, or it would go on writing Fill after the reset to 0.
        _winLineGrowth?.Kill();
        (_winLine.Node.IsActive, _winLine.Fill) = (false, 0);
    }

    /// <summary>
    /// The task is that of the growth, so a caller can wait until the line is drawn. Fill is not
    /// reset here: DisableWinLine must have run since the last line, or there would be nothing left
    /// to grow.
    /// </summary>
    public Task SetWinLine(Line line, Vector2 centerPosition)
    {
        var (node, timing) = (_winLine.Node, _globalAnimationConfig.WinLineAnimationData);
        // A board or line without an entry in the table keeps the node's present scale.
        node.Scale = WinLineScale(line, Controller.CurrentFieldType) ?? node.Scale;
        (node.IsActive, node.Position, node.Rotation) = (true, centerPosition, WinLineAngle(line));
        _winLineGrowth = Tween.To(node, () => _winLine.Fill, fill => _winLine.Fill = fill, 1, timing.Duration).Eased(timing.AnimationCurve);
        return _winLineGrowth.Task;
    }

    protected override void OnShow()
    {
        // Comes before SetProfile, which writes the scores to the panels and would otherwise show
        // those of the last visit.
        ClearVisit();
        _backButton.ClickEvent += BackButtonOnClick;
        Controller.InputService.HardBackButtonPressEvent += BackButtonOnClick;
        _scoreRoot.IsActive = Controller.CurrentGameModeType is not (GameModeType.Network or GameModeType.NetworkBot);
        _first.SetTimerActive(Controller.IsOnlineOpponent);
        _second.SetTimerActive(Controller.IsOnlineOpponent);
        ResetTimer();
        ShowDifficulty();
        SetProfile();
    }

    protected override void OnHide()
    {
        ClearVisit();
        _backButton.ClickEvent -= BackButtonOnClick;
        Controller.InputService.HardBackButtonPressEvent -= BackButtonOnClick;
        // The handler was added only for a bot game; in other modes this removal has no effect.
        _difficultySelector.OnDifficultyChanged -= OnDifficultyChanged;
    }

    /// <summary>The line's thickness and length, as shares of those across the diagonal of the smallest board.</summary>
    private static Vector2? WinLineScale(Line line, FieldType fieldType) => (fieldType, line) switch
    {
        (FieldType._3x3, Line.Horizontal or Line.Vertical) => new Vector2(1, 0.75f),
        (FieldType._3x3, Line.LeftUpDiagonal or Line.LeftDownDiagonal) => new Vector2(1, 1),
        (FieldType._6x6, Line.Horizontal or Line.Vertical) => new Vector2(0.7f, 0.48f),
        (FieldType._6x6, Line.LeftUpDiagonal or Line.LeftDownDiagonal) => new Vector2(0.7f, 0.68f),
        (FieldType._10x10, Line.Horizontal or Line.Vertical) => new Vector2(0.37f, 0.37f),
        (FieldType._10x10, Line.LeftUpDiagonal or Line.LeftDownDiagonal) => new Vector2(0.37f, 0.51f),
        _ => null,
    };

    /// <summary>
    /// The signs of the diagonals follow the steps in WinRule: (1, 1) gives 45 and (1, -1) gives
    /// -45. Horizontal takes the default of 0.
    /// </summary>
    private static float WinLineAngle(Line line) => line switch
    {
        Line.Vertical => 90,
        Line.LeftUpDiagonal => 45,
        Line.LeftDownDiagonal => -45,
        _ => 0,
    };

    private void ClearVisit()
    {
        DisableWinLine();
        (_firstScore, _secondScore) = (0, 0);
    }

    private void ShowDifficulty()
    {
        // Null in every mode but the bot's, which hides the selector and leaves
        // OnDifficultyChanged without a target.
        _botGameMode = Mode as BotGameMode;
        _difficultySelector.Node.IsActive = _botGameMode is not null;
        if (_botGameMode is not null)
        {
            // The selector takes over the mode's difficulty before the handler is added, so this
            // first setting is not written back as a change.
            _difficultySelector.Initialize(_botGameMode.CurrentBotType);
            _difficultySelector.OnDifficultyChanged += OnDifficultyChanged;
        }
    }

    private void OnDifficultyChanged() => _botGameMode?.CurrentBotType = _difficultySelector.DifficultyType;

    /// <summary>
    /// Serves the button on the screen and the device's own back button. While a popup is open,
    /// both are ignored here.
    /// </summary>
    private void BackButtonOnClick()
    {
        if (!Controller.PopupService.IsAnyPopup)
        {
            Controller.BackButtonOnClick();
        }
    }
}
