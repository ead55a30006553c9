using Pastimo.Systems.Utils.ByteUtility;

namespace Pastimo.Systems.Utils.WrappedFormatters;

/// <summary>Stores a float in a node of its own.</summary>
internal sealed class WrappedFloatFormatter() : NodeFormatter(typeof(float), "WrappedFloat")
{
    protected override void WriteContent(TaggedWriter writer, object value) => writer.Write(name: null, (float)value);

    protected override object ReadContent(Entry node) => node.Content.ValueOf<float>(Tag.Single);
}
