/*
 * Lets the player choose size and difficulty, and reports the start through StartEvent. The size
 * selector writes its choice to the controller at each step, so the event carries only the
 * difficulty. Subscribers are dropped at each hide and must subscribe again for the next visit.
 */
using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;

namespace Pastimo.TicTacToe.UI;

/// <summary>Sets up a game against the bot: the board size and the difficulty.</summary>
public sealed class VsBotParametersView(
    FieldSizeSelector fieldSizeSelector,
    SimpleButton backButton,
    SimpleButton playButton,
    DifficultySelector difficultySelector) : TicTacTieViewBase
{
    private readonly FieldSizeSelector _fieldSizeSelector = fieldSizeSelector;
    private readonly SimpleButton _backButton = backButton;
    private readonly SimpleButton _playButton = playButton;
    private readonly DifficultySelector _difficultySelector = difficultySelector;

    /// <summary>Its handlers are dropped when the screen hides.</summary>
    public event Action<BotType>? StartEvent;

    protected override void OnShow()
    {
        _fieldSizeSelector.Initialize(Controller);
        // Each visit begins at Medium, whatever was chosen before.
        _difficultySelector.Initialize(BotType.Medium);
        _backButton.ClickEvent += BackButtonOnClick;
        _playButton.ClickEvent += PlayButtonOnClick;
    }

    protected override void OnHide()
    {
        _fieldSizeSelector.Dispose();
        _difficultySelector.Dispose();
        _backButton.ClickEvent -= BackButtonOnClick;
        _playButton.ClickEvent -= PlayButtonOnClick;
        StartEvent = null;
    }

    private void BackButtonOnClick() => Controller.ViewService.ShowView<MainView>();

    /// <summary>
    /// The difficulty is read at the press, so the last choice counts.
    /// </summary>
    private void PlayButtonOnClick() => StartEvent?.Invoke(_difficultySelector.DifficultyType);
}
