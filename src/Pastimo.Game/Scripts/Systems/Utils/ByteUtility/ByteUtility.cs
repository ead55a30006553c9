namespace Pastimo.Systems.Utils.ByteUtility;

/// <summary>Writes and reads the tagged binary format of save records, the cloud copy and online moves.</summary>
/// <remarks>Only the types listed in <see cref="TypeTable"/> can be written or read.</remarks>
public static class ByteUtility
{
    /// <summary>The bytes name the value's own type, whatever <typeparamref name="T"/> is.</summary>
    public static byte[] Serialize<T>(T value) where T : notnull
    {
        var writer = new TaggedWriter();
        TypeTable.FormatterOf(value.GetType()).Write(writer, name: null, value);
        return writer.ToArray();
    }

    /// <summary>Safe on untrusted bytes.</summary>
    /// <exception cref="RecordReadException">The bytes do not hold a <typeparamref name="T"/>.</exception>
    public static T Deserialize<T>(byte[] bytes) where T : notnull => TypeTable.Read<T>(TaggedReader.ReadRoot(bytes));
}
