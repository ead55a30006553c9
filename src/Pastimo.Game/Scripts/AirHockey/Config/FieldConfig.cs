namespace Pastimo.AirHockey.Config;

/// <summary>The share of the screen that the table takes. Play does not depend on it.</summary>
public sealed record FieldConfig(float HeightScreenPercent, float WidthScreenPercent)
{
    public float GetHeightScreenPercent => HeightScreenPercent;
    public float GetWidthScreenPercent => WidthScreenPercent;
}
