using Pastimo.Bench;
using Pastimo.Bench.Frames;

var benchmarks = new SortedDictionary<string, Action>
{
    ["bot"] = BotBench.Run,
    ["catalog"] = CatalogBench.Run,
    ["frames"] = FramesBench.Run,
    ["hockey"] = HockeyBench.Run,
    ["ludo"] = LudoBench.Run,
    ["pool"] = PoolBench.Run,
    ["relay"] = RelayBench.Run,
    ["soak"] = SoakBench.Run,
};

if (args is not [var name] || !benchmarks.TryGetValue(name, out var run))
{
    Console.Error.WriteLine($"Name one benchmark: {string.Join(", ", benchmarks.Keys)}.");
    return 2;
}

run();
return 0;
