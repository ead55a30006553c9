namespace Pastimo.Systems.Utils.ByteUtility;

/// <summary>A list as a node that holds one array of unnamed elements.</summary>
internal sealed class ListFormatter<T>(string typeName, IFormatter elements) : NodeFormatter(typeof(List<T>), typeName) where T : notnull
{
    protected override void WriteContent(TaggedWriter writer, object value) =>
        writer.WriteArray((List<T>)value, element => elements.Write(writer, name: null, element));

    protected override object ReadContent(Entry node) =>
        node.Content.Expect(Tag.Array).Children.Select(element => (T)elements.Read(element)).ToList();
}
