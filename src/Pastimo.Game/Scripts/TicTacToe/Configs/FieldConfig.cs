/*
 * Searches the templates in order and returns the first of the requested size, or null if none has
 * it.
 */
namespace Pastimo.TicTacToe.Configs;

/// <summary>The board templates.</summary>
public sealed class FieldConfig(IReadOnlyList<FieldData> fields)
{
    private readonly IReadOnlyList<FieldData> _fields = fields;

    public FieldData? GetField(FieldType fieldType) => _fields.FirstOrDefault(data => data.FieldType == fieldType);
}
