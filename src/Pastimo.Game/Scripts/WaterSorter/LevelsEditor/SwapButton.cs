namespace Pastimo.WaterSorter.LevelsEditor;

/// <summary>Tells which flask a button belongs to.</summary>
public sealed class SwapButton(FlaskController1 flask) : Component
{
    public FlaskController1 GetFlask { get; } = flask;
}
