/*
 * Presents a finished game and turns the player's answer into one of two events. Init chooses the
 * result panel, the buttons and the animation, while SetProfiles fills in both players from the
 * looks of their sides. Each button closes the popup through CloseWith, naming the event that goes
 * with it. Close takes the home route too, so code that closes the popup, as the online mode does
 * when the peer leaves, also sends the player home.
 */
using Pastimo.Global.Popup;
using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;
using Pastimo.Pastimo;

namespace Pastimo.TicTacToe.Popups;

/// <summary>A game's result as the device's own player sees it. Every way of closing it but a rematch leads home.</summary>
public sealed class EndGamePopup(
    SimpleButton closeButton,
    (Node Win, Node Lose, Node Draw) panels,
    IReadOnlyList<ProfileAvatarView> firstProfileViews,
    IReadOnlyList<ProfileAvatarView> secondProfileViews,
    IReadOnlyList<Graphic> firstProfileColoredPlates,
    SimpleButton restartButton,
    SimpleButton homeButton,
    SideLook crosses,
    SideLook noughts) : ResultPopup(closeButton)
{
    private readonly Node _win = panels.Win;
    private readonly Node _lose = panels.Lose;
    private readonly Node _draw = panels.Draw;
    private readonly IReadOnlyList<ProfileAvatarView> _firstProfileViews = firstProfileViews;
    private readonly IReadOnlyList<ProfileAvatarView> _secondProfileViews = secondProfileViews;
    private readonly IReadOnlyList<Graphic> _firstProfileColoredPlates = firstProfileColoredPlates;
    private readonly SimpleButton _restartButton = restartButton;
    private readonly SimpleButton _homeButton = homeButton;
    private readonly SideLook _crosses = crosses;
    private readonly SideLook _noughts = noughts;

    /// <summary>
    /// Both events keep their handlers in the base class through Attach and Detach; the closing
    /// methods below refer to them by name.
    /// </summary>
    public event Action HomeClickEvent { add => Attach(value); remove => Detach(value); }
    public event Action RestartClickEvent { add => Attach(value); remove => Detach(value); }

    /// <param name="playerNumber">The winner; none for a draw.</param>
    public void Init(bool isWin, PlayerNumber playerNumber, GameModeType gameModeType)
    {
        // A draw outranks isWin: with None and isWin true, only the draw panel is shown. Exactly
        // one of the three panels is active for any input.
        var isDraw = playerNumber == PlayerNumber.None;
        (_draw.IsActive, _win.IsActive, _lose.IsActive) = (isDraw, !isDraw && isWin, !isDraw && !isWin);
        PlayOpenAnimation(isDraw, isWin);
        // A rematch is offered only where the mode can restart; Restart does nothing in these two
        // modes.
        _restartButton.Node.IsActive = gameModeType is not (GameModeType.Network or GameModeType.NetworkBot);
        // Reads the panel's state rather than isWin, so a draw is passed on as false. It must
        // therefore follow the assignment above.
        CountTowardReview(_win.IsActive);
    }

    /// <param name="playerNumber">The side of the device's own player, who is shown first.</param>
    public void SetProfiles(PlayerNumber playerNumber, Sprite firstSprite, string firstName, Sprite secondSprite, string secondName)
    {
        // Looks follow the side, not the position: if the own player is Player2, the first profile
        // gets the noughts and the second the crosses.
        var other = playerNumber.OtherPlayer();
        ShowProfile(_firstProfileViews, firstSprite, firstName, (GetPlayerFigureSprite(playerNumber), GetPlayerFrameColor(playerNumber)));
        ShowProfile(_secondProfileViews, secondSprite, secondName, (GetPlayerFigureSprite(other), GetPlayerFrameColor(other)));
        foreach (var plate in _firstProfileColoredPlates)
        {
            plate.Color = GetPlayerPlateColor(playerNumber);
        }
    }

    public override void Close() => HomeButtonOnClick();

    protected override void Subscribe()
    {
        Wire(_restartButton, RestartButtonOnClick);
        Wire(_homeButton, HomeButtonOnClick);
    }

    private Sprite GetPlayerFigureSprite(PlayerNumber playerNumber) => LookOf(playerNumber).Figure;

    private Color GetPlayerFrameColor(PlayerNumber playerNumber) => LookOf(playerNumber).FrameColor;

    private Color GetPlayerPlateColor(PlayerNumber playerNumber) => LookOf(playerNumber).PlateColor;

    /// <summary>
    /// Anything but Player1 gets the noughts, None included.
    /// </summary>
    private SideLook LookOf(PlayerNumber playerNumber) => playerNumber == PlayerNumber.Player1 ? _crosses : _noughts;

    /// <summary>
    /// Tests for a draw first, in step with the panels. The clip is not awaited, so Init returns
    /// while it may still be playing.
    /// </summary>
    private void PlayOpenAnimation(bool isDraw, bool isWin) => DoAnimation(isDraw ? DrawClip : isWin ? WinClip : LoseClip).Forget();

    private void HomeButtonOnClick() => CloseWith(nameof(HomeClickEvent));

    private void RestartButtonOnClick() => CloseWith(nameof(RestartClickEvent));
}
