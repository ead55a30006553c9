/*
 * Looks up the formatter for a .NET type or for a stored node by searching one fixed array in
 * order, where the first match wins. FormatterOf throws if the type is not listed. Read goes by
 * the name in the node, or by the requested type if the node has no name.
 */
using Pastimo.Systems.Services.Global.Saves;
using Pastimo.TicTacToe;

namespace Pastimo.Systems.Utils.ByteUtility;

/// <summary>Every type that bytes can ask for. The names are in players' files and on the wire: never change one.</summary>
internal static class TypeTable
{
    private static readonly NodeFormatter[] Formatters =
    [
        new ObjectFormatter<GlobalSaveData>("GlobalSaveData"),
        new ObjectFormatter<TicTacToeSaveData>("TicTacToeSaveData"),
        new ObjectFormatter<WaterSorterSaveData>("WaterSorterSaveData"),
        new ObjectFormatter<PoolSaveData>("PoolSaveData"),
        new RecordMapFormatter("RecordMap"),
        new ObjectFormatter<CellPosition>("CellPosition"),
    ];

    public static NodeFormatter FormatterOf(Type type) =>
        Array.Find(Formatters, formatter => formatter.ValueType == type)
        ?? throw new NotSupportedException($"{type} is not in the type table.");

    public static T Read<T>(Entry node)
    {
        var formatter = node.TypeName is null
            ? Array.Find(Formatters, formatter => formatter.ValueType == typeof(T))
            : Array.Find(Formatters, formatter => formatter.TypeName == node.TypeName);

        // The name comes from the bytes, so the type is checked before reading: a CellPosition
        // node asked for as GlobalSaveData ends in a RecordReadException, not a failed cast.
        return formatter is not null && formatter.ValueType.IsAssignableTo(typeof(T))
            ? (T)formatter.Read(node)
            : throw new RecordReadException($"The bytes do not hold a {typeof(T).Name}.");
    }
}
