/*
 * Lets a person choose who takes a seat, and keeps the choice in PlayerData for the match.
 * Initialize sets the callback, the allowed range and the first type; OnShow and OnHide connect
 * and disconnect the arrows. An arrow press goes through StepTo to SetPlayerType, which updates
 * the index, the data and the visuals together, and only then is the callback told.
 */
using Pastimo.Ludo.Round;
using Pastimo.Systems.Services.Sound;

namespace Pastimo.Ludo.UI;

/// <summary>One seat on a setup screen, whose arrows step through nobody, a person and a bot.</summary>
/// <param name="iconSprites">One for each <see cref="PlayerControllerType"/>.</param>
public sealed class PlayerTypeSelector(
    IReadOnlyList<Sprite> iconSprites,
    Image iconImage,
    Graphic backImage,
    Label text,
    Button leftButton,
    Button rightButton,
    Node active,
    Node empty) : Component
{
    /// <summary>
    /// An index into the bot difficulties, so 1 picks the second entry.
    /// </summary>
    public const int DefaultDifficulty = 1;

    private readonly IReadOnlyList<Sprite> _iconSprites = iconSprites;
    private readonly Image _iconImage = iconImage;
    private readonly Graphic _backImage = backImage;
    private readonly Label _text = text;
    private readonly Button _leftButton = leftButton;
    private readonly Button _rightButton = rightButton;
    private readonly Node _activeGO = active;
    private readonly Node _emptyGO = empty;
    private SoundService _soundService = null!;
    private Action? _onValueChange;
    private bool _isDeviceBotOnly;

    /// <summary>The seat, as the match receives it.</summary>
    public PlayerControllerData PlayerData { get; set; } = new();

    public int CurrentTypeIndex { get; set; }
    public ColorSettings.ColorScheme? CurrentColorScheme { get; private set; }

    public PlayerControllerType CurrentPlayerType => (PlayerControllerType)CurrentTypeIndex;
    public int MaxSize => (int)PlayerControllerType.Bot;

    /// <summary>
    /// The lowest type the arrows can reach: 1 when the seat must be filled, otherwise 0.
    /// </summary>
    private int LowestIndex => (int)(_isDeviceBotOnly ? PlayerControllerType.Device : PlayerControllerType.Null);

    [Inject]
    public void Construct(SoundService soundService) => _soundService = soundService;

    /// <param name="onValueChange">Hears only of the changes that the person makes with the arrows.</param>
    public void Initialize(Action onValueChange, PlayerControllerType playerType, bool isDeviceBotOnly)
    {
        _onValueChange = onValueChange;
        SetDeviceBotOnly(isDeviceBotOnly);
        // Set even if the seat is not a bot, so that a later step to Bot already has a difficulty;
        // changing the type leaves it alone.
        PlayerData.BotDifficulty = DefaultDifficulty;
        SetPlayerType(playerType);
    }

    public void SetupColorScheme(ColorSettings.ColorScheme colorScheme) => CurrentColorScheme = colorScheme;

    /// <summary>
    /// Limits only the arrows. A seat that is already empty stays so until it is stepped or set.
    /// </summary>
    public void SetDeviceBotOnly(bool isDeviceBotOnly) => _isDeviceBotOnly = isDeviceBotOnly;

    public void SetPlayerType(int index) => SetPlayerType((PlayerControllerType)index);

    public void SetPlayerType(PlayerControllerType playerType)
    {
        var isOccupied = playerType != PlayerControllerType.Null;
        (CurrentTypeIndex, PlayerData.Type) = ((int)playerType, playerType);
        // The enum value is the index, so the sprites must be in enum order; a value outside the
        // list throws here.
        _iconImage.Sprite = _iconSprites[CurrentTypeIndex];
        _backImage.Alpha = isOccupied ? 1 : 0;
        _text.Bind(GetPlayerTypeString);
        (_activeGO.IsActive, _emptyGO.IsActive) = (isOccupied, !isOccupied);
    }

    public PlayerControllerType GetPlayerType() => CurrentPlayerType;

    public string GetPlayerTypeString() => App.Translator.Translate(CurrentPlayerType switch
    {
        PlayerControllerType.Bot => "bot",
        PlayerControllerType.Device => "player",
        _ => "empty",
    });

    public void OnShow()
    {
        _leftButton.Clicked += LeftButtonOnClick;
        _rightButton.Clicked += RightButtonOnClick;
    }

    /// <summary>
    /// Drops the listeners added by OnShow; otherwise showing the screen again would make one press
    /// step twice.
    /// </summary>
    public void OnHide()
    {
        _leftButton.RemoveAllListeners();
        _rightButton.RemoveAllListeners();
    }

    /// <summary>
    /// Wraps past the end: 0, 1, 2, 0 with every type allowed, or 1, 2, 1 when nobody is ruled out.
    /// </summary>
    public void RightButtonOnClick() => StepTo(CurrentTypeIndex < MaxSize ? CurrentTypeIndex + 1 : LowestIndex);

    /// <summary>
    /// Wraps the other way, so from the lowest type it jumps to Bot, which is 2.
    /// </summary>
    public void LeftButtonOnClick() => StepTo(CurrentTypeIndex > LowestIndex ? CurrentTypeIndex - 1 : MaxSize);

    private void StepTo(int index)
    {
        _soundService.PlaySFX(SoundName.DefaultClick2);
        SetPlayerType(index);
        // Called after the type is set, so the listener reads the new value.
        _onValueChange?.Invoke();
    }
}
