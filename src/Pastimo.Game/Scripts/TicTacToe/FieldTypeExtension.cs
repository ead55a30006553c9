namespace Pastimo.TicTacToe;

/// <summary>What follows from a board's size.</summary>
public static class FieldTypeExtension
{
    /// <summary>How many marks in a row win.</summary>
    public static int ToWinCount(this FieldType fieldType) => fieldType switch
    {
        FieldType._3x3 => 3,
        FieldType._6x6 => 4,
        FieldType._10x10 => 5,
        _ => 0,
    };

    /// <summary>How many marks beyond its own the bot looks ahead.</summary>
    public static int ToMaxDepthCount(this FieldType fieldType) => fieldType switch
    {
        FieldType._3x3 => 7,
        FieldType._6x6 or FieldType._10x10 => 3,
        _ => 0,
    };

    public static string ToAnalyticsParam(this FieldType fieldType) => fieldType switch
    {
        FieldType._3x3 => "3x3",
        FieldType._6x6 => "6x6",
        FieldType._10x10 => "10x10",
        _ => "",
    };

    /// <summary>The size's place in the menu.</summary>
    public static int ToOrderedValue(this FieldType fieldType) => fieldType switch
    {
        FieldType._6x6 => 1,
        FieldType._10x10 => 2,
        _ => 0,
    };

    public static FieldType FieldByOrder(int index) => index switch
    {
        0 => FieldType._3x3,
        1 => FieldType._6x6,
        2 => FieldType._10x10,
        _ => FieldType.None,
    };
}
