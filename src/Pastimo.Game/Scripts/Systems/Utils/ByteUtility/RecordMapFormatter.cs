/*
 * Stores the map as a node with a null "comparer" entry and an array of untyped struct nodes, one
 * per record. Each pair holds the record's type name under $k and the record itself under $v. On
 * reading, the map key comes from the record that was read, and the stored name only has to agree
 * with it.
 */
using Pastimo.Systems.Services.Global.Saves;

namespace Pastimo.Systems.Utils.ByteUtility;

/// <summary>The save service's whole map, as an array of pairs of record type and record.</summary>
internal sealed class RecordMapFormatter(string typeName) : NodeFormatter(typeof(OrderedDictionary<Type, ISaveData>), typeName)
{
    private const string Key = "$k";
    private const string Value = "$v";

    protected override void WriteContent(TaggedWriter writer, object value)
    {
        // Null stands for the default comparison, the only one that types are compared by.
        writer.WriteNull("comparer");
        writer.WriteArray((OrderedDictionary<Type, ISaveData>)value, pair => writer.WriteStruct(name: null, typeName: null, () =>
        {
            var formatter = TypeTable.FormatterOf(pair.Key);
            writer.WriteReference(Key, "Type", pair.Key, () => writer.Write(name: null, formatter.TypeName));
            formatter.Write(writer, Value, pair.Value);
        }));
    }

    protected override object ReadContent(Entry node)
    {
        var map = new OrderedDictionary<Type, ISaveData>();
        foreach (var pair in node.Child(entry => entry.Tag == Tag.Array).Children)
        {
            var keyName = pair.Child(entry => entry.Name == Key).Content.ValueOf<string>(Tag.String);
            var record = TypeTable.Read<ISaveData>(pair.Child(entry => entry.Name == Value));
            // A pair whose $k names one record type while $v holds another is refused here, and
            // TryAdd refuses the second record of a type instead of replacing the first.
            if (TypeTable.FormatterOf(record.GetType()).TypeName != keyName || !map.TryAdd(record.GetType(), record))
            {
                throw new RecordReadException("A record is stored twice, or under another type.");
            }
        }

        return map;
    }
}
