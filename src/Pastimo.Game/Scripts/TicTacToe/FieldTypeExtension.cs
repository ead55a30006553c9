namespace Pastimo.TicTacToe;

/// <summary>Names board sizes.</summary>
public static class FieldTypeExtension
{
    public static string ToAnalyticsParam(this FieldType fieldType) => fieldType switch
    {
        FieldType._3x3 => "3x3",
        FieldType._6x6 => "6x6",
        FieldType._10x10 => "10x10",
        _ => "",
    };
}
