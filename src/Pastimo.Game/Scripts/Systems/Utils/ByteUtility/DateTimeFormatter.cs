namespace Pastimo.Systems.Utils.ByteUtility;

/// <summary>A date as its 64-bit form: the ticks, with the kind in the top two bits.</summary>
internal sealed class DateTimeFormatter() : NodeFormatter(typeof(DateTime), "DateTime")
{
    protected override void WriteContent(TaggedWriter writer, object value) => writer.Write(name: null, ((DateTime)value).ToBinary());

    protected override object ReadContent(Entry node)
    {
        try
        {
            return DateTime.FromBinary(node.Content.ValueOf<long>(Tag.Int64));
        }
        catch (ArgumentException exception)
        {
            throw new RecordReadException("A date is out of range.", exception);
        }
    }
}
