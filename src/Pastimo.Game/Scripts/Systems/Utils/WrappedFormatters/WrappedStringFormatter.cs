using Pastimo.Systems.Utils.ByteUtility;

namespace Pastimo.Systems.Utils.WrappedFormatters;

/// <summary>Stores a text in a node of its own.</summary>
internal sealed class WrappedStringFormatter() : NodeFormatter(typeof(string), "WrappedString")
{
    // Two fields may share one string instance, yet each has its own node.
    protected override object IdentityOf(object value) => new WrappedValue<string>((string)value);

    protected override void WriteContent(TaggedWriter writer, object value) => writer.Write(name: null, (string)value);

    protected override object ReadContent(Entry node) => node.Content.ValueOf<string>(Tag.String);
}
