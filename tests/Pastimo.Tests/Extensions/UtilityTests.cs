/*
 * Pins down the edge cases of small helpers: random draws, number and rectangle arithmetic, a
 * dictionary stored as two lists, and the splitting of long log lines. The tests share no state,
 * and each compares results with values worked out by hand.
 */
using Pastimo.Extensions;
using Pastimo.Systems.Log;

namespace Pastimo.Tests.Extensions;

public sealed class UtilityTests
{
    [Fact]
    public void Draws_cover_their_ranges_and_a_shuffle_reaches_every_order_evenly()
    {
        using var app = new Driver();
        static int[] Seen(Func<int> draw) => [.. Enumerable.Range(0, 500).Select(_ => draw()).Distinct().Order()];
        static string Shuffled()
        {
            List<char> letters = ['a', 'b', 'c'];
            letters.Shuffle();
            return string.Concat(letters);
        }

        // The lower bound can be drawn and the upper cannot.
        Assert.Equal([1, 2], Seen(() => Rnd.Random(1, 3)));
        Assert.Equal([0, 2], Seen(() => Rnd.Random(0, 3, except: 1)));
        Assert.Equal([-2, 0, 2], Seen(() => Rnd.RandomEven(-3, 4)));
        Assert.Equal([1, 3], Seen(() => Rnd.RandomOdd(0, 5)));
        var orders = Enumerable.Range(0, 6000).CountBy(_ => Shuffled()).ToList();
        Assert.Equal(6, orders.Count);
        // An even shuffle gives about 6000 / 6 = 1000 of each order, with a standard deviation
        // near 29.
        Assert.All(orders, order => Assert.InRange(order.Value, 900, 1100));
    }

    [Fact]
    public void The_unusual_numeric_rules_hold()
    {
        // These results match adding 0.5 and cutting off the fraction: -1.2 becomes -0.7 and then
        // 0.
        Assert.Equal([0, -1, 2], new[] { -1.2f, -1.7f, 1.5f }.Select(value => value.Round()));
        // int.MinValue has no positive counterpart in int, so taking Math.Abs of it would throw.
        Assert.Equal([1, 1, 2, 4, 10], new[] { 0, 9, 10, -1000, int.MinValue }.Select(value => value.Digits()));
        // The pivot (1, 0) holds the right edge at 10 and the bottom at 0 while the size grows to
        // 20 by 30, so x becomes 10 - 20 = -10.
        Assert.Equal(new Rect(-10, 0, 20, 30), new Rect(0, 0, 10, 10).Expand(new Vector2(2, 3), new Vector2(1, 0), multiplicative: true));
    }

    [Fact]
    public void An_editable_dictionary_keeps_the_last_duplicate_and_drops_the_unpaired_tail()
    {
        // The second "a" overwrites 1 with 3, and "c" has no fourth value to go with it.
        var map = new EditableDictionary<string, int> { keyData = { "a", "b", "a", "c" }, valueData = { 1, 2, 3 } };

        map.OnAfterDeserialize();
        map.OnBeforeSerialize();

        Assert.Equal([("a", 3), ("b", 2)], map.keyData.Zip(map.valueData));
    }

    [Theory]
    [InlineData(DeviceKind.Android, 882, 1)]
    [InlineData(DeviceKind.Android, 883, 2)]
    [InlineData(DeviceKind.Ios, 2000, 3)]
    [InlineData(DeviceKind.Desktop, 20000, 1)]
    public void Long_log_lines_are_continued_only_where_the_platform_would_drop_them(DeviceKind device, int length, int lines)
    {
        const string Prefix = "kemby::$t:#Debug# ";
        using var app = new Driver(new DriverOptions { Host = host => host.Device = device });
        var message = new string('x', length);

        CustomLogger.GetInstance(LogLayer.Debug).Info(message);

        Assert.Equal(lines, app.LogLines.Count());
        Assert.Equal(Prefix + message, string.Concat(app.LogLines)
            .Replace($"{Prefix}<continuation of previous message>{Environment.NewLine}", ""));
    }
}
