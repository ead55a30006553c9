namespace Pastimo.TicTacToe.Configs;

/// <summary>The board template of one size.</summary>
public sealed record FieldData(FieldType FieldType, Func<Field> Field);
