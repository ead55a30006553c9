using System.Runtime.CompilerServices;

namespace Pastimo.Systems.Utils.ByteUtility;

/// <summary>A record or a struct as one named entry for each of its <see cref="StoredField"/>s.</summary>
internal sealed class ObjectFormatter<T>(string typeName) : NodeFormatter(typeof(T), typeName)
{
    private readonly StoredField[] _fields = StoredField.AllOf(typeof(T));

    protected override void WriteContent(TaggedWriter writer, object value)
    {
        foreach (var field in _fields)
        {
            field.Write(writer, value);
        }
    }

    protected override object ReadContent(Entry node)
    {
        // No constructor runs: a field that has no entry stays zero.
        var value = RuntimeHelpers.GetUninitializedObject(typeof(T));
        foreach (var field in _fields)
        {
            if (node.Children.LastOrDefault(entry => entry.Name == field.Name) is { } stored)
            {
                field.Read(stored, value);
            }
        }

        return value;
    }
}
