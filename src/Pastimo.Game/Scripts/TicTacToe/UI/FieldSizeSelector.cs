/*
 * Holds the chosen board size as an index into the size texts. The arrows and Initialize all end
 * in SetFieldSize, which updates the labels, then the controller, then raises SizeChanged.
 * Initialize must come first, because it supplies the controller, and needs a Dispose before it is
 * called again, or one click would step twice.
 */
using Pastimo.Systems.Services.Sound;

namespace Pastimo.TicTacToe.UI;

/// <summary>Steps through the board sizes with two arrows, wrapping at both ends. The controller follows every step.</summary>
public sealed class FieldSizeSelector(IReadOnlyList<string> sizesTexts, Button leftButton, Button rightButton, IReadOnlyList<Label> texts)
    : Component
{
    private readonly IReadOnlyList<string> _sizesTexts = sizesTexts;
    private readonly Button _leftButton = leftButton;
    private readonly Button _rightButton = rightButton;
    private readonly IReadOnlyList<Label> _texts = texts;
    private SoundService _soundService = null!;
    private GameController _gameController = null!;

    public event Action? SizeChanged;

    public int SelectedFieldNumber { get; private set; }

    /// <summary>
    /// The last index, not the count. The texts must stand in the order of FieldByOrder, since one
    /// index serves both.
    /// </summary>
    public int MaxSize => _sizesTexts.Count - 1;

    public FieldType FieldType => FieldTypeExtension.FieldByOrder(SelectedFieldNumber);

    [Inject]
    public void Construct(SoundService soundService) => _soundService = soundService;

    /// <summary>Shows the controller's size, and wires the arrows until <see cref="Dispose"/>.</summary>
    public void Initialize(GameController gameController)
    {
        _gameController = gameController;
        _leftButton.Clicked += OnLeftClick;
        _rightButton.Clicked += OnRightClick;
        SetFieldSize(gameController.CurrentFieldType.ToOrderedValue());
    }

    /// <summary>
    /// The index must lie between 0 and MaxSize; wrapping is done by the click handlers.
    /// </summary>
    public void SetFieldSize(int index)
    {
        SelectedFieldNumber = index;
        foreach (var text in _texts)
        {
            text.Text = _sizesTexts[index];
        }

        _gameController.SetFieldModeType(FieldType);
        SizeChanged?.Invoke();
    }

    public void Dispose()
    {
        _leftButton.Clicked -= OnLeftClick;
        _rightButton.Clicked -= OnRightClick;
    }

    /// <summary>
    /// With three sizes, left from 0 gives 2, and right from 2 gives 0.
    /// </summary>
    private void OnLeftClick() => StepTo(SelectedFieldNumber > 0 ? SelectedFieldNumber - 1 : MaxSize);

    private void OnRightClick() => StepTo(SelectedFieldNumber < MaxSize ? SelectedFieldNumber + 1 : 0);

    private void StepTo(int index)
    {
        _soundService.PlaySFX(SoundName.DefaultClick2);
        SetFieldSize(index);
    }
}
