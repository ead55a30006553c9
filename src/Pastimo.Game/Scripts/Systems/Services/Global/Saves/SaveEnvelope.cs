using System.Formats.Nrbf;
using Pastimo.Systems.Utils.ByteUtility;

namespace Pastimo.Systems.Services.Global.Saves;

/// <summary>The outer layer of a save file: an [MS-NRBF] stream whose root object is one byte array.</summary>
public static class SaveEnvelope
{
    private const int RootId = 1;
    private const int HeaderId = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;
    private const byte PrimitiveTypeByte = 2;

    public static byte[] Wrap(byte[] content)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((byte)SerializationRecordType.SerializedStreamHeader);
        writer.Write(RootId);
        writer.Write(HeaderId);
        writer.Write(MajorVersion);
        writer.Write(MinorVersion);

        writer.Write((byte)SerializationRecordType.ArraySinglePrimitive);
        writer.Write(RootId);
        writer.Write(content.Length);
        writer.Write(PrimitiveTypeByte);
        writer.Write(content);

        writer.Write((byte)SerializationRecordType.MessageEnd);
        return stream.ToArray();
    }

    /// <exception cref="RecordReadException">The bytes are not such a stream.</exception>
    public static byte[] Unwrap(byte[] file) => Decode(file) is SZArrayRecord<byte> root
        ? root.GetArray()
        : throw new RecordReadException("The envelope's root is not a byte array.");

    private static SerializationRecord Decode(byte[] file)
    {
        try
        {
            return NrbfDecoder.Decode(new MemoryStream(file));
        }
        catch (Exception exception)
        {
            // The decoder reports bad input through half a dozen unrelated exception types.
            throw new RecordReadException("The envelope is damaged.", exception);
        }
    }
}
