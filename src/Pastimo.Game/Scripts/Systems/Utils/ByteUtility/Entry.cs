namespace Pastimo.Systems.Utils.ByteUtility;

/// <summary>One entry of a tagged stream as it was read, with everything that it contains.</summary>
internal sealed record Entry(Tag Tag, string? Name)
{
    /// <summary>Set for the plain kinds that a field can have.</summary>
    public object? Value { get; init; }

    public string? TypeName { get; init; }

    public IReadOnlyList<Entry> Children { get; init; } = [];

    /// <summary>The content of a node that holds exactly one entry.</summary>
    public Entry Content => Children is [var only] ? only : throw new RecordReadException("A node does not hold exactly one entry.");

    public Entry Expect(Tag tag) => Tag == tag ? this : throw new RecordReadException($"Expected {tag}, found {Tag}.");

    public T ValueOf<T>(Tag tag) => (T)Expect(tag).Value!;

    public Entry Child(Func<Entry, bool> match) =>
        Children.FirstOrDefault(match) ?? throw new RecordReadException("A node lacks an entry that it must hold.");
}
