/*
 * Wraps common array and list operations as extension methods, mostly by passing them on to Array
 * or LINQ. Shuffling and random picks share the app's general random source, so they advance the
 * same sequence. Some methods change the collection they are given, while the copying, converting
 * and sub-array ones build a new array.
 */
namespace Pastimo.Extensions;

/// <summary>Shorthands for arrays and lists.</summary>
public static class CollectionExtensions
{
    private static Random Rng => App.Random.General;

    /// <summary>
    /// Swaps a random item of the first count items into the last of those places, then leaves that
    /// place alone. Next excludes count, so an item may be swapped with itself; lists of zero or
    /// one item are left as they are.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var count = list.Count; count > 1; count--)
        {
            var pick = Rng.Next(count);
            (list[pick], list[count - 1]) = (list[count - 1], list[pick]);
        }
    }

    /// <summary>
    /// An empty list throws, because Next(0) gives 0 and there is no item at that index.
    /// </summary>
    public static T RandomElement<T>(this IReadOnlyList<T> list) => list[Rng.Next(list.Count)];

    public static int IndexOf<T>(this T[] array, T item) => Array.IndexOf(array, item);

    /// <summary>
    /// Gives the first index whose item meets the condition, or -1 if none does.
    /// </summary>
    public static int IndexOf<T>(this IReadOnlyList<T> list, Predicate<T> condition) =>
        Enumerable.Range(0, list.Count).FirstOrDefault(index => condition(list[index]), -1);

    public static void Clear<T>(this T[] array) => Array.Clear(array);

    public static void Clear<T>(this T[] array, int index, int length) => Array.Clear(array, index, length);

    public static bool Contains<T>(this T[] array, T item) => Array.IndexOf(array, item) >= 0;

    /// <summary>
    /// Gives the array's own equal element, or the default when there is none; for int, a result of
    /// 0 can therefore also mean not found.
    /// </summary>
    public static T? Find<T>(this T[] array, T item) => Array.Find(array, element => Equals(element, item));

    public static T? Find<T>(this T[] array, Predicate<T> match) => Array.Find(array, match);

    public static TOut[] GetConverted<T, TOut>(this T[] array, Converter<T, TOut> converter) => Array.ConvertAll(array, converter);

    public static T[] GetCopy<T>(this T[] array) => [.. array];

    public static T GetLast<T>(this IReadOnlyList<T> list) => list[^1];

    public static T[] GetSubArray<T>(this IReadOnlyList<T> list, int startIndex) => list.GetSubArray(startIndex, list.Count - startIndex);

    public static T[] GetSubArray<T>(this IReadOnlyList<T> list, int startIndex, int length) =>
        [.. Enumerable.Range(startIndex, length).Select(index => list[index])];

    public static T PullOut<T>(this IList<T> list, int index)
    {
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    public static void Reverse<T>(this T[] array) => Array.Reverse(array);

    public static void Reverse<T>(this T[] array, int index, int length) => Array.Reverse(array, index, length);

    public static void Sort<T>(this T[] array, Comparison<T> comparison) => Array.Sort(array, comparison);
}
