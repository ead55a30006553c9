/*
 * Tests whether a text has any characters and joins texts with commas, treating null as empty in
 * both.
 */
using System.Diagnostics.CodeAnalysis;

namespace Pastimo.Extensions;

/// <summary>Shorthands for texts.</summary>
public static class StringExtensions
{
    public static bool HasData([NotNullWhen(true)] this string? text) => !string.IsNullOrEmpty(text);

    public static string ToCommaSeparateList(this IEnumerable<string>? texts) => string.Join(',', texts ?? []);
}
