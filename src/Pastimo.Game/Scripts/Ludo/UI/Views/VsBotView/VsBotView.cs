/*
 * Collects the settings of a match against bots and starts it. The first showing initialises the
 * controls; every showing subscribes them and every hide undoes that. A change of amount goes from
 * the panel through OnPiecesAmountChanged to the seat selector. Play reads the seats, writes the
 * difficulty into them and hands them to the GameController.
 */
using Pastimo.Extensions;
using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;
using Pastimo.Ludo.Round;
using Pastimo.Systems.Services.Sound;

namespace Pastimo.Ludo.UI.Views.VsBotView;

/// <summary>The setup against bots: their difficulty, and whether the person plays one colour or two.</summary>
public sealed class VsBotView(
    DifficultySelector difficultySelector,
    PiecesAmountSelectPanel piecesAmountPanel,
    VsBotPlayerSelector vsBotPlayerSelector,
    SimpleButton playButton) : LudoViewBase
{
    private readonly DifficultySelector _difficultySelector = difficultySelector;
    private readonly PiecesAmountSelectPanel _piecesAmountPanel = piecesAmountPanel;
    private readonly VsBotPlayerSelector _vsBotPlayerSelector = vsBotPlayerSelector;
    private readonly SimpleButton _playButton = playButton;
    private ColorSettings _colorSettings = null!;
    private SoundService _soundService = null!;
    private bool _isInited;

    public override bool IsBackButtonVisible => true;

    [Inject]
    public void Construct(ColorSettings colorSettings, SoundService soundService) =>
        (_colorSettings, _soundService) = (colorSettings, soundService);

    public override void BackButtonOnClick() => UIController.ShowView(LudoViewType.Main);

    protected override void OnShow()
    {
        // Initialize sets the defaults, so running it on each showing would throw away the amount
        // and seats chosen before.
        if (!_isInited)
        {
            Initialize();
        }

        _difficultySelector.Show();
        _piecesAmountPanel.OnShow();
        _vsBotPlayerSelector.OnShow();
        _playButton.ClickEvent += PlayButtonOnClick;
    }

    protected override void OnHide()
    {
        _difficultySelector.Hide();
        _piecesAmountPanel.OnHide();
        _vsBotPlayerSelector.OnHide();
        _playButton.ClickEvent -= PlayButtonOnClick;
    }

    private void Initialize()
    {
        _isInited = true;
        _difficultySelector.Initialize(PlayerTypeSelector.DefaultDifficulty);
        // The panel starts at one colour without calling back, and the selector's Initialize below
        // also sets the one-colour pattern, so the two agree from the start.
        _piecesAmountPanel.Initialize(OnPiecesAmountChanged);
        _vsBotPlayerSelector.Initialize(_colorSettings);
    }

    /// <summary>
    /// Also runs for a tap on the amount already chosen, which puts the seats back to the default
    /// pattern of that amount.
    /// </summary>
    private void OnPiecesAmountChanged()
    {
        _soundService.PlaySFX(SoundName.DefaultClick2);
        _vsBotPlayerSelector.SetPieceAmount(_piecesAmountPanel.Amount);
    }

    private void PlayButtonOnClick()
    {
        var seats = _vsBotPlayerSelector.GetPlayersData();
        // One difficulty goes to all seats, whether or not a bot sits there.
        seats.ForEach(seat => seat.BotDifficulty = _difficultySelector.Difficulty);
        UIController.GameController.LoadNewRound(seats, isVsBot: true);
    }
}
