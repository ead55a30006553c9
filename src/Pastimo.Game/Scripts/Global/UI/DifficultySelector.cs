/*
 * Keeps a bot difficulty and shows it through labels, a colour and a sprite. Initialize wires the
 * arrows and sets the first value; an arrow press then goes through Step to SetDifficulty, which
 * redraws and raises OnDifficultyChanged. The sprite list decides how many difficulties there are,
 * so the colour list needs at least as many entries when there is a back image.
 */
using Pastimo.Systems.Services.Sound;
using Pastimo.TicTacToe;

namespace Pastimo.Global.UI;

/// <summary>Steps through the bot difficulties with two arrows, wrapping at both ends.</summary>
public sealed class DifficultySelector(
    IReadOnlyList<Sprite> difficultySprites,
    IReadOnlyList<Color> difficultyColors,
    Image? botImage,
    Graphic? backImage,
    Button leftButton,
    Button rightButton,
    IReadOnlyList<Label> texts) : Component
{
    private readonly IReadOnlyList<Sprite> _difficultySprites = difficultySprites;
    private readonly IReadOnlyList<Color> _difficultyColors = difficultyColors;
    private readonly Image? _botImage = botImage;
    private readonly Graphic? _backImage = backImage;
    private readonly Button _leftButton = leftButton;
    private readonly Button _rightButton = rightButton;
    private readonly IReadOnlyList<Label> _texts = texts;
    private SoundService _soundService = null!;

    public event Action? OnDifficultyChanged;

    /// <summary>Counts from 0.</summary>
    public int Difficulty { get; private set; }

    public int MaxDifficulty => _difficultySprites.Count - 1;

    /// <summary>
    /// BotType runs one ahead of the index: difficulty 0 is the BotType with value 1, and
    /// Initialize(BotType) subtracts that 1 again.
    /// </summary>
    public BotType DifficultyType => (BotType)(Difficulty + 1);

    [Inject]
    public void Construct(SoundService soundService) => _soundService = soundService;

    public void Initialize(BotType botType) => Initialize((int)botType - 1);

    /// <summary>Wires the arrows until <see cref="Dispose"/>.</summary>
    public void Initialize(int difficulty)
    {
        // Clears the arrows first, so that initializing twice does not make one press step twice.
        Dispose();
        _leftButton.Clicked += () => Step(-1);
        _rightButton.Clicked += () => Step(1);
        // Raises OnDifficultyChanged as well, so listeners attached beforehand hear the starting
        // value.
        SetDifficulty(difficulty);
    }

    public void SetDifficulty(int difficulty)
    {
        Difficulty = difficulty;
        foreach (var text in _texts)
        {
            text.Translate("bot_" + DifficultyType.ToString().ToLowerInvariant());
        }

        _backImage?.Color = _difficultyColors[difficulty];
        _botImage?.Sprite = _difficultySprites[difficulty];
        OnDifficultyChanged?.Invoke();
    }

    public void Dispose()
    {
        _leftButton.RemoveAllListeners();
        _rightButton.RemoveAllListeners();
    }

    private void Step(int direction)
    {
        _soundService.PlaySFX(SoundName.DefaultClick2);
        // Adding the count keeps the sum from going negative: with 3 sprites, 0 - 1 + 3 = 2 wraps
        // to the last, and 2 + 1 + 3 = 6 gives 0.
        SetDifficulty((Difficulty + direction + _difficultySprites.Count) % _difficultySprites.Count);
    }
}
