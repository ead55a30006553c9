namespace Pastimo.Extensions;

/// <summary>Parses an enum value by its name or number; a failure gives the zero value.</summary>
public static class EnumExt
{
    public static bool TryParse<T>(string? text, out T value) where T : struct, Enum => TryParse(text, false, out value);

    public static bool TryParse<T>(string? text, bool ignoreCase, out T value) where T : struct, Enum =>
        Enum.TryParse(text, ignoreCase, out value);
}
