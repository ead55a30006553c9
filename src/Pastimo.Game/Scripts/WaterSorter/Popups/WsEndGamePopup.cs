using Pastimo.Global.UI.Buttons;
using Pastimo.Systems.Services.Popup;
using Pastimo.Systems.Utils.Review;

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
    SimpleButton skipLevelButton) : Popup(closeButton, isCloseOnOutsideClick: false)
{
    private readonly IReadOnlyList<Label> _levelNumberTexts = levelNumberTexts;
    private readonly Node _win = win;
    private readonly Node _lose = lose;
    private readonly SimpleButton _homeButton = homeButton;
    private readonly SimpleButton _nextLevelButton = nextLevelButton;
    private readonly SimpleButton _restartButton = restartButton;
    private readonly SimpleButton _skipLevelButton = skipLevelButton;

    public event Action HomeButtonClicked { add => Attach(value); remove => Detach(value); }
    public event Action SkipLevelButtonClicked { add => Attach(value); remove => Detach(value); }
    public event Action NextLevelButtonClicked { add => Attach(value); remove => Detach(value); }
    public event Action PlayAgainButtonClicked { add => Attach(value); remove => Detach(value); }

    public void Init(bool isWin, int levelNumber, bool levelsFinished)
    {
        (_win.IsActive, _lose.IsActive) = (isWin, !isWin);
        PlayOpenAnimation(isWin);
        foreach (var text in _levelNumberTexts)
        {
            text.Text = levelNumber.ToString();
        }

        _nextLevelButton.Node.IsActive = isWin && !levelsFinished;
        _restartButton.Node.IsActive = !isWin;
        _skipLevelButton.Node.IsActive = !isWin && !levelsFinished;

        ReviewService.CooldownStep();
        if (isWin)
        {
            ReviewService.RequestReview();
        }
    }

    public void PlayOpenAnimation(bool isWin) => DoAnimation(isWin ? "WinOpen" : "LoseOpen").Forget();

    protected override void Subscribe()
    {
        _homeButton.ClickEvent += OnHomeButtonClicked;
        _skipLevelButton.ClickEvent += OnSkipLevelButtonClicked;
        _nextLevelButton.ClickEvent += OnNextLevelButtonClicked;
        _restartButton.ClickEvent += OnPlayAgainButtonClicked;
    }

    protected override void UnSubscribe()
    {
        _homeButton.ClickEvent -= OnHomeButtonClicked;
        _skipLevelButton.ClickEvent -= OnSkipLevelButtonClicked;
        _nextLevelButton.ClickEvent -= OnNextLevelButtonClicked;
        _restartButton.ClickEvent -= OnPlayAgainButtonClicked;
        NullifyEvents();
    }

    protected override Task DoShowAnimation() => Task.CompletedTask;

    private void OnHomeButtonClicked() => Choose(nameof(HomeButtonClicked));

    private void OnSkipLevelButtonClicked() => Choose(nameof(SkipLevelButtonClicked));

    private void OnNextLevelButtonClicked() => Choose(nameof(NextLevelButtonClicked));

    private void OnPlayAgainButtonClicked() => Choose(nameof(PlayAgainButtonClicked));

    private void Choose(string eventName)
    {
        Raise(eventName);
        Close();
    }
}
