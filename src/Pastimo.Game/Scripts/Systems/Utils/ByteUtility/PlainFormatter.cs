namespace Pastimo.Systems.Utils.ByteUtility;

/// <summary>A kind that has a tag of its own.</summary>
internal sealed class PlainFormatter<T>(Tag tag, Action<TaggedWriter, string?, T> write) : IFormatter where T : notnull
{
    public Type ValueType => typeof(T);

    public void Write(TaggedWriter writer, string? name, object value) => write(writer, name, (T)value);

    public object Read(Entry entry) => entry.ValueOf<T>(tag);
}
