namespace Pastimo.TicTacToe.UI;

/// <summary>What the board screen shows of one player.</summary>
/// <param name="plate">Shown while it is this player's turn.</param>
/// <param name="tweenAnimation">Plays <see cref="TurnClip"/> as the turn comes to this player.</param>
public sealed class PlayerPanel(
    Image profileImage,
    Label profileName,
    Node cellTypeRoot,
    Node plate,
    Label timer,
    Label scoreText,
    ClipPlayer tweenAnimation) : Component
{
    public const string TurnClip = "Turn";

    private readonly Image _profileImage = profileImage;
    private readonly Label _profileName = profileName;
    private readonly Node _cellTypeRoot = cellTypeRoot;
    private readonly Node _plate = plate;
    private readonly Label _timer = timer;
    private readonly Label _scoreText = scoreText;
    private readonly ClipPlayer _tweenAnimation = tweenAnimation;
    private int? _shownSeconds;

    public void SetProfile(Sprite? avatar, string name, Node markIcon)
    {
        (_profileImage.Sprite, _profileName.Text) = (avatar, name);
        markIcon.SetParent(_cellTypeRoot);
        markIcon.LocalPosition = Vector2.Zero;
    }

    public void SetScore(int score) => _scoreText.Text = score.ToString();

    public void SetOnTurn(bool isOnTurn)
    {
        _plate.IsActive = isOnTurn;
        if (isOnTurn)
        {
            _tweenAnimation.Play(TurnClip);
        }
    }

    public void SetTimerActive(bool isActive) => _timer.Node.IsActive = isActive;

    public void SetTimerText(string text) => (_timer.Text, _shownSeconds) = (text, null);

    /// <summary>Called every frame, so the text is made only when it changes.</summary>
    public void SetTimerSeconds(int seconds)
    {
        if (seconds != _shownSeconds)
        {
            (_timer.Text, _shownSeconds) = (TimeSpan.FromSeconds(seconds).ToString(@"mm\:ss"), seconds);
        }
    }
}
