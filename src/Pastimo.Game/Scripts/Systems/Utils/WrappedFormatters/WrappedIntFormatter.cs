using Pastimo.Systems.Utils.ByteUtility;

namespace Pastimo.Systems.Utils.WrappedFormatters;

/// <summary>Stores an integer in a node of its own.</summary>
internal sealed class WrappedIntFormatter() : NodeFormatter(typeof(int), "WrappedInt")
{
    protected override void WriteContent(TaggedWriter writer, object value) => writer.Write(name: null, (int)value);

    protected override object ReadContent(Entry node) => node.Content.ValueOf<int>(Tag.Int32);
}
