namespace Pastimo.WaterSorter.LevelsEditor;

/// <summary>A coloured cell: one segment of an editor flask, or a swatch.</summary>
public class Water1(Graphic waterImage) : Component
{
    private readonly Graphic _waterImage = waterImage;

    public string PresetName { get; private set; } = "";

    /// <summary>The cell's place in its flask, from the bottom.</summary>
    public int Index { get; set; }

    public int ColorId { get; protected set; }
    public FlaskController1 FlaskController { get; private set; } = null!;

    /// <summary>None in a preview.</summary>
    public ColorsOnLevelCounter? ColorsOnLevelCounter { get; private set; }

    public Color WaterColor => _waterImage.Color;

    public void Init(Color waterColor) => _waterImage.Color = waterColor;

    public void Init(
        ColorsOnLevelCounter? colorsOnLevelCounter,
        FlaskController1 flaskController,
        int index,
        Color waterColor,
        int colorId,
        string presetName,
        float x,
        float y,
        float width,
        float height)
    {
        (ColorsOnLevelCounter, FlaskController) = (colorsOnLevelCounter, flaskController);
        (Index, ColorId, PresetName) = (index, colorId, presetName);
        Init(waterColor);
        (_waterImage.Node.LocalPosition, _waterImage.Node.Size) = (new Vector2(x, y), new Vector2(width, height));
    }
}
