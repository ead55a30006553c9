namespace Pastimo.Systems.Utils.ByteUtility;

/// <summary>A kind that is stored as a node: a struct node for a value type, a reference node for a class.</summary>
internal abstract class NodeFormatter(Type valueType, string typeName) : IFormatter
{
    public Type ValueType => valueType;

    public string TypeName => typeName;

    public void Write(TaggedWriter writer, string? name, object value)
    {
        if (valueType.IsValueType)
        {
            writer.WriteStruct(name, typeName, () => WriteContent(writer, value));
        }
        else
        {
            writer.WriteReference(name, typeName, IdentityOf(value), () => WriteContent(writer, value));
        }
    }

    public object Read(Entry entry) => entry.TypeName is null || entry.TypeName == typeName
        ? ReadContent(entry.Expect(valueType.IsValueType ? Tag.StructNode : Tag.ReferenceNode))
        : throw new RecordReadException($"Expected a node of type {typeName}.");

    protected virtual object IdentityOf(object value) => value;

    protected abstract void WriteContent(TaggedWriter writer, object value);

    protected abstract object ReadContent(Entry node);
}
