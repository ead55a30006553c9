/*
 * Collects the figures for a new level and passes them on as one CreateLevelInfo. Init stores the
 * receiver and hooks the button; each click then reads the fields afresh, so nothing is kept
 * between requests. Bad input and a refusal by the receiver end alike, in a log line.
 */
namespace Pastimo.WaterSorter.LevelsEditor;

/// <summary>The form that asks for a new level.</summary>
public sealed class CreateLevel(
    Toggle toggle,
    TextField levelNumber,
    TextField flasksAmount,
    TextField segmentsAmount,
    TextField colorsAmount,
    Button createLevelButton,
    ColorsDropdown dropdown) : Component
{
    private Action<CreateLevelInfo>? _addLevelEvent;

    /// <summary>On, the level is to be filled at random.</summary>
    public Toggle Toggle { get; } = toggle;

    public TextField LevelNumber { get; } = levelNumber;
    public TextField FlasksAmount { get; } = flasksAmount;
    public TextField SegmentsAmount { get; } = segmentsAmount;
    public TextField ColorsAmount { get; } = colorsAmount;
    public Button CreateLevelButton { get; } = createLevelButton;
    public ColorsDropdown Dropdown { get; } = dropdown;

    public void Init(Action<CreateLevelInfo> addLevelEvent)
    {
        _addLevelEvent = addLevelEvent;
        CreateLevelButton.Clicked += OnAddLevel;
    }

    public void OnAddLevel()
    {
        try
        {
            // The arguments are evaluated before the call, and int.Parse throws on empty or
            // non-numeric text, so one bad field means that the receiver is not called.
            _addLevelEvent?.Invoke(new CreateLevelInfo(
                int.Parse(LevelNumber.Text),
                int.Parse(FlasksAmount.Text),
                int.Parse(SegmentsAmount.Text),
                int.Parse(ColorsAmount.Text),
                Dropdown.GetSelectedPresetName,
                Toggle.IsOn));
        }
        catch (Exception)
        {
            // Whoever takes the request refuses numbers by throwing, too.
            App.Log.Info("Wrong parameters");
        }
    }
}
