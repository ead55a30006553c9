/*
 * Shows a level in the editor's list and reports a click with the level's number. Init stores what
 * later redraws need, builds the preview flasks and reads the last edit date from the preferences.
 * After an edit, UpdateButtonState throws the preview away, builds it anew and saves the new date
 * under the level's own key.
 */
using Pastimo.Extensions;
using Pastimo.WaterSorter.Config;

namespace Pastimo.WaterSorter.LevelsEditor;

/// <summary>A level in the editor's list: its number, a preview of its flasks and the date of its last edit.</summary>
public sealed class DebugLevelButton(
    Button button,
    Label levelNumberText,
    Label lastEditDateText,
    Node flasksGroup,
    Func<FlaskController1> flaskTemplate) : Component
{
    private readonly Button _button = button;
    private readonly List<FlaskController1> _flasks = [];
    private ColorsConfig _colorsConfig = null!;
    private string _presetName = "";
    private int _number;
    private Action<int>? _onClick;

    /// <summary>
    /// Depends on _number, so Init must have set that first; level 12 uses the key LevelEditDate12.
    /// </summary>
    private string DateKey => "LevelEditDate" + _number;

    public void Init(ColorsConfig colorsConfig, int number, IReadOnlyList<FlaskConfig> flasks, string presetName, Action<int> onClick)
    {
        (_colorsConfig, _number, _presetName, _onClick) = (colorsConfig, number, presetName, onClick);
        _button.Clicked += OnClick;
        levelNumberText.Text = number.ToString();
        CreateFlasks(flasks, colorsConfig);
        // A level with no saved date shows an empty text.
        lastEditDateText.Text = App.Preferences.Get(DateKey) ?? "";
    }

    public void CreateFlasks(IReadOnlyList<FlaskConfig> flasks, ColorsConfig colorsConfig)
    {
        foreach (var indexes in flasks.Select(flask => flask.ColorsIndexes))
        {
            var colors = colorsConfig.GetColors(_presetName, indexes);
            var flask = flaskTemplate.Install(flasksGroup, worldPositionStays: false);
            // The size is the number of colours, so a flask with three colours gets three cells
            // and shows no free room above them. It gets no colour counter, as a preview takes
            // nothing from the budget.
            flask.Init(null, colors.Count, _presetName, indexes, colors, waterWidth: 45, waterHeight: 35, xDelta: 0, yDelta: -85);
            _flasks.Add(flask);
        }
    }

    /// <summary>Shows the level as it now is, and notes that it was edited just now.</summary>
    public void UpdateButtonState(IReadOnlyList<FlaskConfig> flasks)
    {
        ClearFlasks();
        CreateFlasks(flasks, _colorsConfig);
        // Formatted once and saved as shown, so that Init can later display the stored text
        // without parsing it.
        lastEditDateText.Text = App.Host.UtcNow.ToLocalTime().ToString("MM/dd/yyyy HH:mm:ss");
        App.Preferences.Set(DateKey, lastEditDateText.Text);
    }

    public void ClearFlasks()
    {
        // Destroys the nodes before the list forgets them; otherwise the old preview would stay
        // beside the new one.
        _flasks.ForEach(flask => flask.Node.Destroy());
        _flasks.Clear();
    }

    public void OnClick() => _onClick?.Invoke(_number);
}
