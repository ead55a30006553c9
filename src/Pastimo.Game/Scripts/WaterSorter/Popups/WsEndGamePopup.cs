/*
 * Presents the result of a level and turns its buttons into events. Init picks the win or lose
 * part, writes the level number and decides which buttons are on offer. Subscribe wires each
 * button to a handler, which passes the name of its event to CloseWith, so the owner listens to
 * the events and not to the buttons.
 */
using Pastimo.Global.Popup;
using Pastimo.Global.UI.Buttons;

namespace Pastimo.WaterSorter.Popups;

/// <summary>The end of a level: on to the next after a win; once more, or past it, after a loss.</summary>
public sealed class WsEndGamePopup(
    SimpleButton closeButton,
    IReadOnlyList<Label> levelNumberTexts,
    Node win,
    Node lose,
    SimpleButton homeButton,
    SimpleButton nextLevelButton,
    SimpleButton restartButton,
    SimpleButton skipLevelButton) : ResultPopup(closeButton)
{
    private readonly IReadOnlyList<Label> _levelNumberTexts = levelNumberTexts;
    private readonly Node _win = win;
    private readonly Node _lose = lose;
    private readonly SimpleButton _homeButton = homeButton;
    private readonly SimpleButton _nextLevelButton = nextLevelButton;
    private readonly SimpleButton _restartButton = restartButton;
    private readonly SimpleButton _skipLevelButton = skipLevelButton;

    /// <summary>
    /// Handlers go to the inherited Attach and Detach instead of a field here; the button handlers
    /// below refer to the events with nameof, which keeps the names in step when an event is
    /// renamed.
    /// </summary>
    public event Action HomeButtonClicked { add => Attach(value); remove => Detach(value); }
    public event Action SkipLevelButtonClicked { add => Attach(value); remove => Detach(value); }
    public event Action NextLevelButtonClicked { add => Attach(value); remove => Detach(value); }
    public event Action PlayAgainButtonClicked { add => Attach(value); remove => Detach(value); }

    public void Init(bool isWin, int levelNumber, bool levelsFinished)
    {
        ShowOutcome(isWin, _win, _lose);
        // The number is repeated on several labels, so all of them are set.
        foreach (var text in _levelNumberTexts)
        {
            text.Text = levelNumber.ToString();
        }

        // A win offers the next level and a loss a restart; next and skip both need a further
        // level. A loss with levels left thus shows restart and skip, and hides next.
        _nextLevelButton.Node.IsActive = isWin && !levelsFinished;
        _restartButton.Node.IsActive = !isWin;
        _skipLevelButton.Node.IsActive = !isWin && !levelsFinished;
    }

    protected override void Subscribe()
    {
        Wire(_homeButton, OnHomeButtonClicked);
        Wire(_skipLevelButton, OnSkipLevelButtonClicked);
        Wire(_nextLevelButton, OnNextLevelButtonClicked);
        Wire(_restartButton, OnPlayAgainButtonClicked);
    }

    private void OnHomeButtonClicked() => CloseWith(nameof(HomeButtonClicked));

    private void OnSkipLevelButtonClicked() => CloseWith(nameof(SkipLevelButtonClicked));

    private void OnNextLevelButtonClicked() => CloseWith(nameof(NextLevelButtonClicked));

    private void OnPlayAgainButtonClicked() => CloseWith(nameof(PlayAgainButtonClicked));
}
