namespace Pastimo.Systems.Utils.WrappedFormatters;

/// <summary>Copies collections between wrapped and plain elements, in the source's order. No source gives an empty result.</summary>
public static class WrappedValueConverter
{
    public static List<T> ToPlain<T>(List<WrappedValue<T>>? source) => source?.ConvertAll(element => element.Value) ?? [];

    public static List<WrappedValue<T>> ToWrapped<T>(List<T>? source) => source?.ConvertAll(element => new WrappedValue<T>(element)) ?? [];

    public static Dictionary<TKey, T> ToPlain<TKey, T>(Dictionary<TKey, WrappedValue<T>>? source) where TKey : notnull =>
        source?.ToDictionary(pair => pair.Key, pair => pair.Value.Value) ?? [];

    public static Dictionary<TKey, WrappedValue<T>> ToWrapped<TKey, T>(Dictionary<TKey, T>? source) where TKey : notnull =>
        source?.ToDictionary(pair => pair.Key, pair => new WrappedValue<T>(pair.Value)) ?? [];
}
