/*
 * Lets each seat be set on its own and allows a round once at least two seats are taken. Colours
 * and first types are given once, on the first showing. After that, a change in a selector calls
 * OnPlayersSelectorChanged, which works out the counters and the state of the play button. Play
 * hands over the data of all seats, empty ones included.
 */
using Pastimo.Global.UI.Buttons;
using Pastimo.Ludo.Round;

namespace Pastimo.Ludo.UI.Views.VsPlayerView;

/// <summary>The setup in which each seat is set freely to a person, a bot or nobody.</summary>
public sealed class VsPlayerView(
    List<PlayerTypeSelector> playerSelectors, Label piecesCounterText, Label botCounterText, SimpleButton playButton) : LudoViewBase
{
    private readonly List<PlayerTypeSelector> _playerSelectors = playerSelectors;
    private readonly Label _piecesCounterText = piecesCounterText;
    private readonly Label _botCounterText = botCounterText;
    private readonly SimpleButton _playButton = playButton;
    private ColorSettings _colorSettings = null!;
    private bool _isInited;
    private int _playerCounter;

    public override bool IsBackButtonVisible => true;

    /// <summary>
    /// People and bots count alike, so two bots without a person are enough.
    /// </summary>
    private bool CanPlay => _playerCounter > 1;

    [Inject]
    public void Construct(ColorSettings colorSettings) => _colorSettings = colorSettings;

    public override void BackButtonOnClick() => UIController.ShowView(LudoViewType.Main);

    protected override void OnShow()
    {
        if (!_isInited)
        {
            Initialize();
        }

        _playButton.ClickEvent += PlayButtonOnClick;
        _playerSelectors.ForEach(selector => selector.OnShow());
        // Called by hand so that the labels and the button match the seats before anything is
        // changed.
        OnPlayersSelectorChanged();
    }

    protected override void OnHide()
    {
        _playButton.ClickEvent -= PlayButtonOnClick;
        _playerSelectors.ForEach(selector => selector.OnHide());
    }

    private void Initialize()
    {
        _isInited = true;
        foreach (var (seat, selector) in _playerSelectors.Index())
        {
            // Even seats start as people and odd ones as bots.
            var type = seat % 2 == 0 ? PlayerControllerType.Device : PlayerControllerType.Bot;
            // Looked up by seat, so there must be at least as many colour schemes as selectors.
            selector.SetupColorScheme(_colorSettings.ColorSchemes[seat]);
            selector.Initialize(OnPlayersSelectorChanged, type, isDeviceBotOnly: false);
        }
    }

    private void OnPlayersSelectorChanged()
    {
        // Counted afresh from the selectors instead of adjusted by one, so the numbers can't
        // drift. Device, Bot, Device and an empty seat give 2 people and 1 bot, a total of 3.
        var (people, bots) = (Count(PlayerControllerType.Device), Count(PlayerControllerType.Bot));
        _playerCounter = people + bots;
        (_piecesCounterText.Text, _botCounterText.Text) = (people.ToString(), bots.ToString());
        _playButton.IsInteractable = CanPlay;
    }

    private int Count(PlayerControllerType type) => _playerSelectors.Count(selector => selector.CurrentPlayerType == type);

    private void PlayButtonOnClick()
    {
        // Checked again, so that starting a round does not rest on the button's state alone.
        if (CanPlay)
        {
            UIController.GameController.LoadNewRound(_playerSelectors.ConvertAll(selector => selector.PlayerData), isVsBot: false);
        }
    }
}
