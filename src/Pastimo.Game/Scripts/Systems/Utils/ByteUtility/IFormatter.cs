namespace Pastimo.Systems.Utils.ByteUtility;

/// <summary>Turns a value of one kind into one entry, and back.</summary>
internal interface IFormatter
{
    Type ValueType { get; }

    void Write(TaggedWriter writer, string? name, object value);

    object Read(Entry entry);
}
