using Pastimo.Systems.Utils.ByteUtility;

namespace Pastimo.Systems.Utils.WrappedFormatters;

/// <summary>Stores a boolean in a node of its own.</summary>
internal sealed class WrappedBoolFormatter() : NodeFormatter(typeof(bool), "WrappedBool")
{
    protected override void WriteContent(TaggedWriter writer, object value) => writer.Write(name: null, (bool)value);

    protected override object ReadContent(Entry node) => node.Content.ValueOf<bool>(Tag.Boolean);
}
