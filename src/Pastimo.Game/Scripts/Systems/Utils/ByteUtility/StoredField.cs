/*
 * Ties one member of a record to one named entry of the stream. ObjectFormatter calls AllOf once
 * when it is built, then Write and Read for each object. The entry carries the member's own name,
 * so after a rename the old entry is no longer found and the member stays zero.
 */
using System.Reflection;
using Pastimo.Systems.Utils.WrappedFormatters;

namespace Pastimo.Systems.Utils.ByteUtility;

/// <summary>A public field, or a settable property such as those of a record struct, with the formatter of its kind.</summary>
internal sealed class StoredField(MemberInfo member, Type type, Func<object, object?> get, Action<object, object?> set)
{
    private static readonly IFormatter[] PlainKinds =
    [
        new PlainFormatter<bool>(Tag.Boolean, (writer, name, value) => writer.Write(name, value)),
        new PlainFormatter<int>(Tag.Int32, (writer, name, value) => writer.Write(name, value)),
        new PlainFormatter<string>(Tag.String, (writer, name, value) => writer.Write(name, value)),
        new DateTimeFormatter(),
    ];

    private static readonly IFormatter[] WrappedKinds =
    [
        new WrappedIntFormatter(),
        new WrappedStringFormatter(),
        new WrappedFloatFormatter(),
        new WrappedBoolFormatter(),
        new ListFormatter<int>("WrappedIntList", new WrappedIntFormatter()),
    ];

    /// <summary>
    /// The declared type must match a kind exactly, and the two tables do not back each other up: a
    /// List&lt;int&gt; without WrappedAttribute throws. That happens while AllOf runs, before
    /// anything is written or read.
    /// </summary>
    private readonly IFormatter _formatter =
        Array.Find(member.IsDefined(typeof(WrappedAttribute)) ? WrappedKinds : PlainKinds, kind => kind.ValueType == type)
        ?? throw new NotSupportedException($"{member.DeclaringType}.{member.Name} is of a kind that cannot be stored.");

    public string Name => member.Name;

    /// <summary>The stored fields of a type, in declaration order.</summary>
    public static StoredField[] AllOf(Type owner)
    {
        // Reflection promises no order, hence the sorting by metadata token below; fields come
        // before properties.
        const BindingFlags Stored = BindingFlags.Public | BindingFlags.Instance;
        return
        [
            .. owner.GetFields(Stored).OrderBy(field => field.MetadataToken)
                .Select(field => new StoredField(field, field.FieldType, field.GetValue, field.SetValue)),
            .. owner.GetProperties(Stored).Where(property => property.CanWrite).OrderBy(property => property.MetadataToken)
                .Select(property => new StoredField(property, property.PropertyType, property.GetValue, property.SetValue)),
        ];
    }

    public void Write(TaggedWriter writer, object owner)
    {
        if (get(owner) is { } value)
        {
            _formatter.Write(writer, Name, value);
        }
        else
        {
            writer.WriteNull(Name);
        }
    }

    /// <summary>
    /// A null entry clears a reference-type member. For a value type it goes on to the formatter,
    /// whose tag check rejects it. A struct owner must come in boxed, so that the change lands in
    /// the caller's box.
    /// </summary>
    public void Read(Entry entry, object owner) => set(owner, entry.Tag == Tag.Null && !type.IsValueType ? null : _formatter.Read(entry));
}
