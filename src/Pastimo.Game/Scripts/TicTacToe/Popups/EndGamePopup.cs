using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;
using Pastimo.Pastimo;
using Pastimo.Systems.Services.Popup;
using Pastimo.Systems.Utils.Review;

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
    SideLook noughts) : Popup(closeButton, isCloseOnOutsideClick: false)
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

    public event Action HomeClickEvent { add => Attach(value); remove => Detach(value); }
    public event Action RestartClickEvent { add => Attach(value); remove => Detach(value); }

    /// <param name="playerNumber">The winner; none for a draw.</param>
    public void Init(bool isWin, PlayerNumber playerNumber, GameModeType gameModeType)
    {
        var isDraw = playerNumber == PlayerNumber.None;
        (_draw.IsActive, _win.IsActive, _lose.IsActive) = (isDraw, !isDraw && isWin, !isDraw && !isWin);
        PlayOpenAnimation(isDraw, isWin);
        _restartButton.Node.IsActive = gameModeType is not (GameModeType.Network or GameModeType.NetworkBot);
        ReviewService.CooldownStep();
        if (_win.IsActive)
        {
            ReviewService.RequestReview();
        }
    }

    /// <param name="playerNumber">The side of the device's own player, who is shown first.</param>
    public void SetProfiles(PlayerNumber playerNumber, Sprite firstSprite, string firstName, Sprite secondSprite, string secondName)
    {
        ShowPlayer(_firstProfileViews, firstSprite, firstName, LookOf(playerNumber));
        ShowPlayer(_secondProfileViews, secondSprite, secondName, LookOf(playerNumber.OtherPlayer()));
        foreach (var plate in _firstProfileColoredPlates)
        {
            plate.Color = LookOf(playerNumber).PlateColor;
        }
    }

    public override void Close() => CloseWith(nameof(HomeClickEvent));

    protected override void Subscribe()
    {
        _restartButton.ClickEvent += RestartButtonOnClick;
        _homeButton.ClickEvent += HomeButtonOnClick;
    }

    protected override void UnSubscribe()
    {
        _restartButton.ClickEvent -= RestartButtonOnClick;
        _homeButton.ClickEvent -= HomeButtonOnClick;
        NullifyEvents();
    }

    /// <summary>The opening clip depends on the result, so <see cref="Init"/> starts it.</summary>
    protected override Task DoShowAnimation() => Task.CompletedTask;

    private static void ShowPlayer(IEnumerable<ProfileAvatarView> views, Sprite avatar, string name, SideLook look)
    {
        foreach (var view in views)
        {
            view.Init(avatar, name);
            view.InitFigure(look.Figure, look.FrameColor);
        }
    }

    private SideLook LookOf(PlayerNumber playerNumber) => playerNumber == PlayerNumber.Player1 ? _crosses : _noughts;

    private void PlayOpenAnimation(bool isDraw, bool isWin) => DoAnimation(isDraw ? "DrawOpen" : isWin ? "WinOpen" : "LoseOpen").Forget();

    private void HomeButtonOnClick() => CloseWith(nameof(HomeClickEvent));

    private void RestartButtonOnClick() => CloseWith(nameof(RestartClickEvent));

    private void CloseWith(string eventName)
    {
        if (IsShowing)
        {
            Raise(eventName);
            BaseClose();
        }
    }
}
