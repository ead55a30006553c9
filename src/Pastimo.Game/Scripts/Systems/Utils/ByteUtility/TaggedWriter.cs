/*
 * Builds the bytes that TaggedReader parses by appending to one list. Formatters call the Write
 * methods, and nodes take a callback that writes their content between the start and end tags.
 * Type and object ids count up from 0 in order of first use and mean something only within this
 * stream, so one writer must serve a whole value.
 */
namespace Pastimo.Systems.Utils.ByteUtility;

/// <summary>Writes the entries of one tagged stream. A null name makes an unnamed entry.</summary>
internal sealed class TaggedWriter
{
    private const byte TwoBytesPerCharacter = 1;

    private readonly List<byte> _bytes = [];
    private readonly Dictionary<string, int> _typeIds = [];
    /// <summary>
    /// Compared by reference, so two equal but distinct objects each get a node of their own.
    /// </summary>
    private readonly Dictionary<object, int> _referenceIds = new(ReferenceEqualityComparer.Instance);

    public byte[] ToArray() => [.. _bytes];

    public void WriteNull(string? name) => Begin(Tag.Null, name);

    public void Write(string? name, bool value) => Begin(Tag.Boolean, name).Put(value ? 1 : 0, sizeof(bool));

    public void Write(string? name, int value) => Begin(Tag.Int32, name).Put(value, sizeof(int));

    public void Write(string? name, long value) => Begin(Tag.Int64, name).Put(value, sizeof(long));

    public void Write(string? name, float value) => Begin(Tag.Single, name).Put(BitConverter.SingleToInt32Bits(value), sizeof(float));

    public void Write(string? name, string value) => Begin(Tag.String, name).Put(value);

    public void WriteStruct(string? name, string? typeName, Action writeContent)
    {
        Begin(Tag.StructNode, name).PutType(typeName);
        writeContent();
        Begin(Tag.EndOfNode);
    }

    /// <summary>Writes an object's node, or only its id when this stream already holds the object.</summary>
    public void WriteReference(string? name, string typeName, object identity, Action writeContent)
    {
        // Registered before its content is written, so an object met again inside itself becomes
        // an id and not an endless recursion.
        var isNew = _referenceIds.TryAdd(identity, _referenceIds.Count);
        if (!isNew)
        {
            Begin(Tag.InternalReference, name).Put(_referenceIds[identity], sizeof(int));
            return;
        }

        Begin(Tag.ReferenceNode, name).PutType(typeName);
        Put(_referenceIds[identity], sizeof(int));
        writeContent();
        Begin(Tag.EndOfNode);
    }

    /// <summary>
    /// The callback must write exactly one entry per element, because the reader compares this
    /// count with the entries it finds.
    /// </summary>
    public void WriteArray<T>(IReadOnlyCollection<T> elements, Action<T> writeElement)
    {
        Begin(Tag.Array).Put(elements.Count, sizeof(long));
        foreach (var element in elements)
        {
            writeElement(element);
        }

        Begin(Tag.EndOfArray);
    }

    private TaggedWriter Begin(Tag tag, string? name = null)
    {
        // The name goes between tag and content: Write("a", 5) gives 17, then 01, 01 00 00 00, 61
        // 00 for the name, then 05 00 00 00.
        _bytes.Add((byte)(name is null ? tag : tag - 1));
        if (name is not null)
        {
            Put(name);
        }

        return this;
    }

    private void PutType(string? typeName)
    {
        if (typeName is null)
        {
            Begin(Tag.Null);
        }
        else if (_typeIds.TryAdd(typeName, _typeIds.Count))
        {
            // The name is spelled out only this once; the next node of the type writes TypeId and
            // the same number.
            Begin(Tag.TypeName).Put(_typeIds[typeName], sizeof(int));
            Put(typeName);
        }
        else
        {
            Begin(Tag.TypeId).Put(_typeIds[typeName], sizeof(int));
        }
    }

    private void Put(string text)
    {
        _bytes.Add(TwoBytesPerCharacter);
        Put(text.Length, sizeof(int));
        foreach (var character in text)
        {
            Put(character, sizeof(char));
        }
    }

    private void Put(long value, int width)
    {
        // Lowest byte first, as the reader expects: 258 in four bytes is 02 01 00 00. Bits above
        // the width are dropped, which leaves a negative int intact.
        for (var i = 0; i < width; i++)
        {
            _bytes.Add((byte)(value >> (8 * i)));
        }
    }
}
