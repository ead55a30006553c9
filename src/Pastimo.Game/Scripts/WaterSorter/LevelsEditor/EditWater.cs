/*
 * Lets a segment be recoloured or removed by typing. OnStart books the starting colour in the
 * level's budget and finds the flask view above the cell; Update then polls the text field and
 * leads to a removal or to Recolor, which keeps budget, paint, ColorId and the flask's own numbers
 * in step.
 */
using Pastimo.Extensions;
using Pastimo.WaterSorter.Config;
using Pastimo.WaterSorter.Flask;

namespace Pastimo.WaterSorter.LevelsEditor;

/// <summary>A segment that takes the colour whose number is typed into it, as far as the budget allows. Typing -1 removes it.</summary>
public sealed class EditWater(Graphic waterImage, TextField waterColorTextField, ColorsConfig colorsConfig) : Water1(waterImage), IUpdatable
{
    private readonly TextField _waterColorTextField = waterColorTextField;
    private readonly ColorsConfig _colorsConfig = colorsConfig;
    private DebugFlaskUI _debugFlaskUI = null!;
    /// <summary>
    /// The number last reported to the budget; it differs from ColorId while the budget refuses the
    /// typed colour.
    /// </summary>
    private int _prevColorIndex;

    private ColorsOnLevelCounter Budget => ColorsOnLevelCounter ?? throw new InvalidOperationException($"{Node} has no colour budget.");

    public void Update()
    {
        if (!_waterColorTextField.IsEnabled || !int.TryParse(_waterColorTextField.Text, out var typed))
        {
            return;
        }

        if (typed == WaterData.Empty)
        {
            _debugFlaskUI.RemoveColor(this);
        }
        else if (typed >= 0 && typed < _colorsConfig.GetPresets()[PresetName].GetColors().Count)
        {
            // Reached just for numbers the preset has: with 12 colours, 0 to 11.
            Recolor(typed);
        }
    }

    protected override void OnStart()
    {
        Budget.AddAndUseColor(ColorId);
        _waterColorTextField.Text = ColorId.ToString();
        Init(_colorsConfig.GetColor(PresetName, ColorId));
        _debugFlaskUI = Node.GetParent(node => node.Get<DebugFlaskUI>() is not null)!.Get<DebugFlaskUI>()!;
        _prevColorIndex = ColorId;
    }

    private void Recolor(int typed)
    {
        if (typed != _prevColorIndex)
        {
            Budget.AddColor(typed, _prevColorIndex);
            _prevColorIndex = typed;
        }

        // Asked again on each update. If colour 2 is shown and 5 is refused, _prevColorIndex
        // becomes 5 and ColorId stays 2, so 5 is applied once the budget allows it.
        if (typed != ColorId && Budget.CanUseColor(typed))
        {
            Budget.UseColor(typed, ColorId);
            Init(_colorsConfig.GetColor(PresetName, typed));
            ColorId = typed;
            FlaskController.UpdateColorId(Index, typed);
        }
    }
}
