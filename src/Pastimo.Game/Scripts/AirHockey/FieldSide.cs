namespace Pastimo.AirHockey;

/// <summary>The top and the bottom half of the table.</summary>
public enum FieldSide
{
    Top = 0,
    Bot = 1,
}
