namespace Pastimo.Systems.Utils.ByteUtility;

/// <summary>The first byte of an entry. Most kinds come as a pair: this tag when unnamed, the one before it when named.</summary>
internal enum Tag : byte
{
    ReferenceNode = 0x02,
    StructNode = 0x04,
    EndOfNode = 0x05,
    Array = 0x06,
    EndOfArray = 0x07,
    PrimitiveArray = 0x08,
    InternalReference = 0x0A,
    ExternalIndex = 0x0C,
    ExternalGuid = 0x0E,
    SByte = 0x10,
    Byte = 0x12,
    Int16 = 0x14,
    UInt16 = 0x16,
    Int32 = 0x18,
    UInt32 = 0x1A,
    Int64 = 0x1C,
    UInt64 = 0x1E,
    Single = 0x20,
    Double = 0x22,
    Decimal = 0x24,
    Char = 0x26,
    String = 0x28,
    Guid = 0x2A,
    Boolean = 0x2C,
    Null = 0x2E,
    TypeName = 0x2F,
    TypeId = 0x30,
    ExternalString = 0x33,
}
