/*
 * Passes each value to BitConverter, where the type of the value sets the array's length: two
 * bytes for char and short, four for int and float, eight for long and double. On a little-endian
 * machine the int 1 gives 1, 0, 0, 0.
 */
namespace Pastimo.Extensions;

/// <summary>A number's bytes in the machine's order.</summary>
public static class GetBytesExtensions
{
    public static byte[] GetBytes(this char value) => BitConverter.GetBytes(value);

    public static byte[] GetBytes(this short value) => BitConverter.GetBytes(value);

    public static byte[] GetBytes(this int value) => BitConverter.GetBytes(value);

    public static byte[] GetBytes(this long value) => BitConverter.GetBytes(value);

    public static byte[] GetBytes(this ushort value) => BitConverter.GetBytes(value);

    public static byte[] GetBytes(this uint value) => BitConverter.GetBytes(value);

    public static byte[] GetBytes(this ulong value) => BitConverter.GetBytes(value);

    public static byte[] GetBytes(this float value) => BitConverter.GetBytes(value);

    public static byte[] GetBytes(this double value) => BitConverter.GetBytes(value);
}
