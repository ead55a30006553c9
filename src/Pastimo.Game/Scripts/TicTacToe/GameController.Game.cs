using Pastimo.Global.Popup;
using Pastimo.Pastimo;
using Pastimo.Systems.Services.Sound;
using Pastimo.TicTacToe.GameModes;
using Pastimo.TicTacToe.Popups;
using Pastimo.TicTacToe.UI;

namespace Pastimo.TicTacToe;

// One game: from a new board, move by move, to the result popup.
public sealed partial class GameController
{
    private const float MoveSeconds = 0.1f;

    private readonly Renewable _boardLife = new();
    private readonly Renewable _gameLife = new();
    private int _maxMove;
    private int _moveCount;
    private Line _winLine;
    private CellPosition _firstWinCellPosition;
    private CellPosition _lastWinCellPosition;

    public Field? Field { get; private set; }

    public bool IsInGame { get; private set; }

    /// <summary>Taps on the board are listened to. They make a mark only while <see cref="CanMove"/> holds as well.</summary>
    public bool IsActiveTouch { get; set; }

    /// <summary>From the placing of a mark until the turn has passed, or the game that it decided has ended.</summary>
    public bool IsMoveInProgress { get; private set; }

    /// <summary>A game is running and waits for its next mark.</summary>
    public bool CanMove => IsInGame && !IsMoveInProgress && Field is not null;

    /// <summary>Fires when the running game ends or its board goes: the token of anything that would still make a move.</summary>
    public CancellationToken WhileInGame => _gameLife.Token;

    private bool CanShowResult => PopupService.CurrentPopup is not EndGamePopup && ViewService.CurrentView is UI.FieldView;

    public void StartGame()
    {
        GlobalSaveData.PlaysCount++;
        (IsTimerEnd, IsInGame) = (false, true);
        CreateField();
        FieldView.SetProfile();
        ShowFirstTurn().Forget();
    }

    public void OnRestartEvent()
    {
        // The old game's result may be queued behind the pause popup.
        PopupService.CloseAll();
        if (CurrentGameModeType is not (GameModeType.Network or GameModeType.FriendNetwork))
        {
            AdsIntegration.ShowInterstitial();
        }

        IsInGame = true;
        CreateField();
        Mode.Restart();
        FieldView.SetProfile();
        FieldView.OnSwitchPlayer(Mode.ActivePlayer);
    }

    public void CreateField()
    {
        RemoveField();
        var template = FieldConfig.GetField(CurrentFieldType) ?? throw new InvalidOperationException($"No board {CurrentFieldType}.");
        Field = template.Field();
        Field.Init();
        Field.CellClickEvent += FieldOnCellClickEvent;
        ObjectResolver.InjectTree(Field.Node);
        Field.Node.SetParent(_rootForField);
        (_moveCount, _maxMove, IsActiveTouch) = (0, Field.Fields.Length, true);
    }

    /// <summary>Whatever still waits for this board, be it a move or the end of its game, is dropped with it.</summary>
    public void RemoveField()
    {
        CancelWaitingWork();
        Field?.Node.Destroy();
        Field = null;
        FieldView.DisableWinLine();
    }

    public void FieldOnCellClickEvent(Cell cell)
    {
        if (IsActiveTouch && CanMark(cell))
        {
            Mode.CellClick(cell);
        }
    }

    /// <summary>Applies a move that came over the network, for the side to move.</summary>
    public void NetworkClickEvent(CellPosition position)
    {
        if (Field?.GetCell(position) is { } cell)
        {
            CellClick(cell, Mode.ActivePlayer);
        }
    }

    /// <summary>Applies one move, unless the game is not waiting for one or the cell is taken.</summary>
    public void CellClick(Cell cell, PlayerNumber playerNumber)
    {
        if (CanMark(cell))
        {
            ApplyMove(Field!, cell, playerNumber).Forget();
        }
    }

    /// <summary>Whether the mark just placed wins. If so, its run is kept for <see cref="SetWinLine"/>.</summary>
    public bool CheckWin(CellType[,] grid, CellPosition position, CellType cellType)
    {
        if (WinRule.Find(grid, position, cellType, CurrentFieldType.ToWinCount()) is not { } run)
        {
            return false;
        }

        (_winLine, _firstWinCellPosition, _lastWinCellPosition) = run;
        return true;
    }

    public Task SetWinLine()
    {
        var (first, last) = (Field!.GetCell(_firstWinCellPosition)!, Field.GetCell(_lastWinCellPosition)!);
        SoundService.PlaySFX(SoundName.BlackLineMerge);
        Field.Celebrate(first.Position, last.Position, GlobalAnimationConfig.WinLineAnimationData.Duration);
        return FieldView.SetWinLine(_winLine, (first.Node.Position + last.Node.Position) / 2);
    }

    /// <summary>Ends the running game, once. The task is cancelled if the board goes before the result is due.</summary>
    /// <param name="playerWin">None for a draw.</param>
    public async Task EndGame(PlayerNumber playerWin)
    {
        if (!IsInGame)
        {
            return;
        }

        IsInGame = false;
        CancelMoves();
        if (!CanShowResult)
        {
            return;
        }

        var boardLife = _boardLife.Token;
        await Wait.Seconds(GlobalAnimationConfig.AfterWinDelay, boardLife);
        if (CanShowResult)
        {
            Conclude(playerWin, boardLife);
        }
    }

    /// <summary>Drops the running game without a result: nothing is scored, counted or reported.</summary>
    public void BreakOffGame()
    {
        (IsInGame, IsActiveTouch) = (false, true);
        StopTimer();
        RemoveField();
    }

    public void AddScore(PlayerNumber playerWin) => FieldView.AddScore(playerWin);

    public void DisplayResultPopup(PlayerNumber playerWin)
    {
        var isWin = playerWin == Mode.CurrentPlayer;
        var (sound, status) = playerWin == PlayerNumber.None ? (SoundName.FinalPopupDraw, "draw")
            : isWin ? (SoundName.FinalPopupWin, "win")
            : (SoundName.FinalPopupLose, "lose");
        VibrationService.PlayVibration(HapticPreset.MediumImpact);
        SoundService.PlaySFX(sound);
        TicTacToeSaveData.GameCount++;

        var popup = PopupService.Show<EndGamePopup>();
        popup.Init(isWin, playerWin, CurrentGameModeType);
        popup.SetProfiles(Mode.CurrentPlayer, GetProfileSprite(), GetProfileName(), Mode.SecondProfileSprite!, Mode.SecondProfileName);
        popup.HomeClickEvent += BackButtonOnClick;
        popup.RestartClickEvent += OnRestartEvent;
        AnalyticsService.GameTTTFinish(Mode.Difficulty, Mode.RoundId, CurrentGameModeType, CurrentFieldType, status);
        SaveService.SaveAllDataInBackground();
    }

    private bool CanMark(Cell cell) => CanMove && cell is { CellType: CellType.None, IsDestroyed: false };

    // A mode may choose the sides after the board is made.
    private async Task ShowFirstTurn()
    {
        await Wait.NextFrame(_boardLife.Token);
        FieldView.OnSwitchPlayer(Mode.ActivePlayer);
    }

    private async Task ApplyMove(Field board, Cell cell, PlayerNumber playerNumber)
    {
        VibrationService.PlayVibration(HapticPreset.LightImpact);
        SoundService.PlaySFX(playerNumber == PlayerNumber.Player1 ? SoundName.DrawCross : SoundName.DrawZero);
        (IsActiveTouch, IsMoveInProgress) = (false, true);
        board.SetCell(cell, playerNumber);
        await Wait.Seconds(MoveSeconds, WhileInGame);

        _moveCount++;
        var isWin = CheckWin(board.Fields, cell.Position, cell.CellType);
        if ((isWin || _moveCount == _maxMove) && !await IsFinal(playerNumber))
        {
            // The round is broken off by the mode, once it hears that the connection was lost.
            IsMoveInProgress = false;
        }
        else if (isWin)
        {
            CloseSettings();
            await SetWinLine();
            await EndGame(playerNumber);
        }
        else if (_moveCount == _maxMove)
        {
            CloseSettings();
            await EndGame(PlayerNumber.None);
        }
        else
        {
            (IsActiveTouch, IsMoveInProgress) = (true, false);
            Mode.SwitchPlayer();
            FieldView.OnSwitchPlayer(Mode.ActivePlayer);
        }
    }

    // Online, a result that this device's own move brings is final only once the relay has the move: until then the relay may yet
    // tell the peer that this device has gone, and the peer would win as well.
    private Task<bool> IsFinal(PlayerNumber mover) =>
        CurrentGameMode is OnlineGameMode online && mover == online.CurrentPlayer
            ? online.IsOwnMoveFinal(WhileInGame)
            : Task.FromResult(true);

    private void Conclude(PlayerNumber playerWin, CancellationToken boardLife)
    {
        IsActiveTouch = false;
        Mode.End();
        AddScore(playerWin);
        AdsIntegration.ShowInterstitial(() =>
        {
            if (!boardLife.IsCancellationRequested)
            {
                DisplayResultPopup(playerWin);
            }
        });
    }

    private void CloseSettings() => (PopupService.CurrentPopup as SettingPopup)?.Close();

    private void CancelMoves()
    {
        _gameLife.Cancel();
        IsMoveInProgress = false;
    }

    private void CancelWaitingWork()
    {
        CancelMoves();
        _boardLife.Cancel();
    }
}
