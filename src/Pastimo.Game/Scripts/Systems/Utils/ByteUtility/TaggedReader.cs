/*
 * Reads what TaggedWriter produces and gives the formatters a tree of Entry objects. ReadRoot
 * makes a new reader for each parse; ReadEntry then recurses through nodes and arrays, while Take
 * hands out bytes and moves _position on. Type names and finished nodes are remembered as they are
 * met, because later entries refer to them by id alone, so the stream has to be read strictly from
 * front to back.
 */
using System.Buffers.Binary;
using System.Text;

namespace Pastimo.Systems.Utils.ByteUtility;

/// <summary>Parses untrusted bytes into a tree of entries, believing no length or count until the bytes left bear it out.</summary>
internal sealed class TaggedReader
{
    private const int MaxDepth = 32;

    private readonly byte[] _bytes;
    private readonly Dictionary<int, string> _typeNames = [];
    private readonly Dictionary<int, Entry> _finishedNodes = [];
    /// <summary>
    /// Index of the next unread byte. It never passes the end, because Take checks before it
    /// advances.
    /// </summary>
    private int _position;

    private TaggedReader(byte[] bytes) => _bytes = bytes;

    public static Entry ReadRoot(byte[] bytes) => new TaggedReader(bytes).ReadEntry(depth: 0);

    private Entry ReadEntry(int depth)
    {
        // Each level is a nested call, and a stack overflow would end the process instead of
        // raising an exception. The root is at depth 0, so depth 32 is still read and 33 is
        // refused.
        if (depth > MaxDepth)
        {
            throw new RecordReadException("The entries are nested too deeply.");
        }

        var entry = ReadTagAndName();
        return entry.Tag switch
        {
            Tag.ReferenceNode => ReadReferenceNode(entry, depth),
            Tag.StructNode => entry with { TypeName = ReadTypeName(), Children = ReadUntil(Tag.EndOfNode, depth) },
            Tag.Array => ReadArray(entry, depth),
            Tag.InternalReference => ReadInternalReference(entry),
            _ => entry with { Value = ReadValue(entry.Tag) },
        };
    }

    private Entry ReadTagAndName()
    {
        var tag = (Tag)ReadByte();
        if (Enum.IsDefined(tag))
        {
            return new Entry(tag, Name: null);
        }

        // A named entry has the tag just below its kind's: 0x18 is an unnamed Int32, while 0x17 is
        // undefined, so it is taken as a named Int32 and the name follows at once.
        return Enum.IsDefined(tag + 1) ? new Entry(tag + 1, ReadString()) : throw new RecordReadException($"Unknown tag {tag:X}.");
    }

    private Entry ReadReferenceNode(Entry entry, int depth)
    {
        var typeName = ReadTypeName();
        var id = ReadInt32();
        // The node is filed after its children are read. A reference to an id not yet filed stays
        // a bare InternalReference entry, which fails only when a formatter expects another tag.
        return _finishedNodes[id] = entry with { TypeName = typeName, Children = ReadUntil(Tag.EndOfNode, depth) };
    }

    // Only a finished node can be referred to, so the tree never has a cycle.
    private Entry ReadInternalReference(Entry entry) =>
        _finishedNodes.TryGetValue(ReadInt32(), out var node) ? node with { Name = entry.Name } : entry;

    private Entry ReadArray(Entry entry, int depth)
    {
        // The count is only compared afterwards and never used to reserve memory, so a huge false
        // one costs nothing.
        var count = ReadInt64();
        var elements = ReadUntil(Tag.EndOfArray, depth);
        return elements.Count == count
            ? entry with { Children = elements }
            : throw new RecordReadException("An array's count does not match its elements.");
    }

    private List<Entry> ReadUntil(Tag end, int depth)
    {
        var entries = new List<Entry>();
        while ((Tag)ReadByte() != end)
        {
            // The byte was not the end marker but the tag of the next entry, so it is given back
            // for ReadEntry. A wrong end marker, such as EndOfArray inside a node, is then refused
            // by ReadContentLength.
            _position--;
            entries.Add(ReadEntry(depth + 1));
        }

        return entries;
    }

    /// <summary>
    /// A type's first use gives an id and its name, later ones the id alone. Null means an untyped
    /// node, which NodeFormatter.Read accepts as any type.
    /// </summary>
    private string? ReadTypeName() => (Tag)ReadByte() switch
    {
        Tag.Null => null,
        Tag.TypeName => _typeNames[ReadInt32()] = ReadString(),
        Tag.TypeId => _typeNames.GetValueOrDefault(ReadInt32()) ?? throw new RecordReadException("A type id was never named."),
        _ => throw new RecordReadException("A node has no type entry."),
    };

    private object? ReadValue(Tag tag)
    {
        switch (tag)
        {
            case Tag.Boolean:
                return ReadByte() != 0;
            case Tag.Int32:
                return ReadInt32();
            case Tag.Int64:
                return ReadInt64();
            case Tag.Single:
                return BitConverter.Int32BitsToSingle(ReadInt32());
            case Tag.String or Tag.ExternalString:
                return ReadString();
            default:
                // The content is still consumed, so that the next entry starts at the right byte.
                Take(ReadContentLength(tag));
                return null;
        }
    }

    // No field has one of these kinds, so they are only ever skipped.
    private long ReadContentLength(Tag tag) => tag switch
    {
        Tag.Null => 0,
        Tag.SByte or Tag.Byte => 1,
        Tag.Int16 or Tag.UInt16 or Tag.Char => 2,
        Tag.UInt32 or Tag.ExternalIndex => 4,
        Tag.UInt64 or Tag.Double => 8,
        Tag.Decimal or Tag.Guid or Tag.ExternalGuid => 16,
        Tag.PrimitiveArray => ReadCount() * ReadCount(),
        _ => throw new RecordReadException($"{tag} cannot start an entry."),
    };

    /// <summary>
    /// The count is in characters, not bytes: 01, 02 00 00 00, 48 00 69 00 reads as "Hi".
    /// </summary>
    private string ReadString() => ReadByte() switch
    {
        0 => Encoding.Latin1.GetString(Take(ReadCount())),
        1 => CodeUnits(Take(ReadCount() * sizeof(char))),
        _ => throw new RecordReadException("A string has an unknown character width."),
    };

    // Not an Encoding, which would replace half a surrogate pair.
    private static string CodeUnits(ReadOnlySpan<byte> bytes) => string.Create(bytes.Length / sizeof(char), bytes, static (text, source) =>
    {
        for (var i = 0; i < text.Length; i++)
        {
            text[i] = (char)BinaryPrimitives.ReadUInt16LittleEndian(source[(i * sizeof(char))..]);
        }
    });

    /// <summary>
    /// Returned as long so that callers can multiply without overflow: 2147483647 characters of two
    /// bytes make 4294967294, which as an int would be -2 and slip past the check in Take.
    /// </summary>
    private long ReadCount() => ReadInt32() is >= 0 and var count ? count : throw new RecordReadException("A count is negative.");

    private byte ReadByte() => Take(1)[0];

    private int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    private long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long)));

    private ReadOnlySpan<byte> Take(long length)
    {
        // Expects a length that is not negative. Once it is within the bytes left, it also fits
        // the cast to int.
        if (length > _bytes.Length - _position)
        {
            throw new RecordReadException("The bytes end inside an entry.");
        }

        var taken = _bytes.AsSpan(_position, (int)length);
        _position += taken.Length;
        return taken;
    }
}
