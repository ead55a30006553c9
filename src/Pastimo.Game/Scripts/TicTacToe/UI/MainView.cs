/*
 * Offers the play modes as buttons and passes the chosen one to the controller. ShowPage alone
 * decides which buttons are seen and which can be used, from the page and the network status, and
 * runs again when either changes. A press on a network mode that is disabled fades in a bubble,
 * and Update fades it out at the next press. Handlers added in OnShow are taken off in OnHide, so
 * the two must stay in step.
 */
using Pastimo.Global.UI.Buttons;
using Pastimo.Pastimo;
using Pastimo.Systems.Services;

namespace Pastimo.TicTacToe.UI;

/// <summary>The menu of play modes, in two pages: the start menu and the friend choices. Without a network the online modes pale.</summary>
public sealed class MainView(
    GameModeSimpleButtonDictionary gameModeButtons,
    FieldSizeSelector fieldSizeSelector,
    SimpleButton backButton,
    Fader bubble,
    FailureNotice failureNotice) : TicTacTieViewBase, IUpdatable, IResting
{
    private const float BubbleFadeSeconds = 0.5f;

    private readonly GameModeSimpleButtonDictionary _gameModeButtons = gameModeButtons;
    private readonly FieldSizeSelector _fieldSizeSelector = fieldSizeSelector;
    private readonly SimpleButton _backButton = backButton;
    private readonly Fader _bubbleCanvasGroup = bubble;
    private readonly FailureNotice _failureNotice = failureNotice;
    private CheckInternetConnectService _checkInternetConnectService = null!;
    private GameModeType _gameModeType;
    private bool _isStartView = true;
    /// <summary>
    /// Set when the fade-in has ended and cleared when the fade-out has, so a press during the
    /// fade-in does not close the bubble.
    /// </summary>
    private bool _isBubbleShow;
    private Tween? _bubbleFade;

    [Inject]
    public void Construct(CheckInternetConnectService internet) => _checkInternetConnectService = internet;

    public void SetGameMode(GameModeType type)
    {
        _gameModeType = type;
        Controller.MainViewOnStartGameEvent(type);
    }

    public void SetDefaultButton() => ShowPage(isStartView: true);

    /// <summary>Says for a few seconds why the last online game was broken off.</summary>
    public void ShowFailure(string term) => _failureNotice.Show(term);

    public void SetFriendButton() => ShowPage(isStartView: false);

    /// <summary>It answers the pointer, which comes with frames of its own.</summary>
    public bool IsResting => true;

    public void Update()
    {
        if (_isBubbleShow && App.Input.PointerDown)
        {
            HideBubble();
        }
    }

    protected override void OnShow()
    {
        foreach (var (type, button) in _gameModeButtons)
        {
            button.ClickEvent += () => SetGameMode(type);
            // Adding null to a delegate changes nothing, so modes that work offline get no bubble.
            button.DisableClickEvent += NeedsNetwork(type) ? () => ShowBubble(button.Node) : null;
        }

        _backButton.ClickEvent += BackButtonOnClick;
        Controller.InputService.HardBackButtonPressEvent += BackButtonOnClick;
        _checkInternetConnectService.ChangeNetworkStatusEvent += OnNetworkStatusChanged;
        _fieldSizeSelector.Initialize(Controller);
        // Reads the network status afresh, which catches up on changes that came while the screen
        // was hidden and not listening.
        SetDefaultButton();
    }

    protected override void OnHide()
    {
        foreach (var button in _gameModeButtons.Values)
        {
            // The handlers are lambdas to which no reference is kept, so they cannot be removed
            // one by one. Without this, each visit would add another start of the game to every
            // click.
            button.ClickEvent = button.DisableClickEvent = null;
        }

        _backButton.ClickEvent -= BackButtonOnClick;
        Controller.InputService.HardBackButtonPressEvent -= BackButtonOnClick;
        _checkInternetConnectService.ChangeNetworkStatusEvent -= OnNetworkStatusChanged;
        _fieldSizeSelector.Dispose();
        _failureNotice.Hide();
        SetDefaultButton();
    }

    // The scene is left with this screen still shown.
    protected override void OnDestroy() => _checkInternetConnectService.ChangeNetworkStatusEvent -= OnNetworkStatusChanged;

    private static bool NeedsNetwork(GameModeType type) => type is GameModeType.Network or GameModeType.FriendNetwork;

    private void ShowPage(bool isStartView)
    {
        _isStartView = isStartView;
        var isOffline = _checkInternetConnectService.CurrentNetworkStatus == NetworkReachability.NotReachable;
        foreach (var (type, button) in _gameModeButtons)
        {
            // True when exactly one side holds. On the start page FriendNetwork gives true !=
            // true, so it is hidden; on the friend page it gives false != true, so it is shown.
            var isShown = isStartView != (type is GameModeType.FriendOneDevice or GameModeType.FriendNetwork);
            button.Node.IsActive = isShown;
            // A button is disabled only while it is shown, offline and in need of a network;
            // hidden ones stay enabled.
            button.IsInteractable = !(isShown && isOffline && NeedsNetwork(type));
        }
    }

    /// <summary>
    /// The page follows the mode last chosen: the friend choices after Friend, otherwise the start
    /// menu.
    /// </summary>
    private void OnNetworkStatusChanged(NetworkReachability status) => ShowPage(isStartView: _gameModeType != GameModeType.Friend);

    /// <summary>
    /// Leaves the game from the start menu, but only goes back one page from the friend choices.
    /// </summary>
    private void BackButtonOnClick()
    {
        if (Controller.PopupService.IsAnyPopup)
        {
            return;
        }

        if (_isStartView)
        {
            Controller.CloseGame();
        }
        else
        {
            // Or the next change of the network status would bring the friend choices back.
            _gameModeType = GameModeType.None;
            SetDefaultButton();
        }
    }

    private void ShowBubble(Node target)
    {
        // During the fade-in the flag is still false, so a click on another disabled button moves
        // the bubble there and starts the fade again. Once the bubble is up, or fading out, clicks
        // are ignored.
        if (!_isBubbleShow)
        {
            _bubbleCanvasGroup.Node.IsActive = true;
            _bubbleCanvasGroup.Node.Position = target.Position;
            FadeBubble(1).Then(() => _isBubbleShow = true);
        }
    }

    /// <summary>
    /// The node stays active until the fade has ended, or the bubble would vanish at once.
    /// </summary>
    private void HideBubble() => FadeBubble(0).Then(() => _bubbleCanvasGroup.Node.IsActive = _isBubbleShow = false);

    private Tween FadeBubble(float alpha)
    {
        // One fade runs at a time; two would pull the alpha in opposite directions.
        _bubbleFade?.Kill();
        return _bubbleFade = _bubbleCanvasGroup.FadeTo(alpha, BubbleFadeSeconds);
    }
}
