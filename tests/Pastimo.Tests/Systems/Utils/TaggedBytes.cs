using System.Text;

namespace Pastimo.Tests.Systems.Utils;

/// <summary>Spells out a tagged stream by hand, independently of the writer.</summary>
internal static class TaggedBytes
{
    /// <summary>Bytes in hex. Between single quotes stands a two-byte string, which gets its flag and its count.</summary>
    public static byte[] Parse(string text) =>
    [
        .. text.Split('\'').SelectMany((piece, index) => index % 2 == 0
            ? Convert.FromHexString(string.Concat(piece.Where(character => !char.IsWhiteSpace(character))))
            : [1, .. BitConverter.GetBytes(piece.Length), .. Encoding.Unicode.GetBytes(piece)]),
    ];
}
