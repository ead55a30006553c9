/*
 * Runs the benchmark named by the first argument and hands it the rest as options; the exit code
 * is 0 if it ran and 2 if the name or options were refused.
 */
using Pastimo.Bench;
using Pastimo.Bench.Frames;

var benchmarks = new SortedDictionary<string, Func<string[], bool>>
{
    ["bot"] = WithoutOptions(BotBench.Run),
    ["catalog"] = WithoutOptions(CatalogBench.Run),
    ["frames"] = WithoutOptions(FramesBench.Run),
    ["hockey"] = HockeyBench.Run,
    ["ludo"] = WithoutOptions(LudoBench.Run),
    ["pool"] = WithoutOptions(PoolBench.Run),
    ["relay"] = WithoutOptions(RelayBench.Run),
    ["soak"] = WithoutOptions(SoakBench.Run),
};

if (args is not [var name, .. var options] || !benchmarks.TryGetValue(name, out var run))
{
    Console.Error.WriteLine($"Name one benchmark: {string.Join(", ", benchmarks.Keys)}.");
    return 2;
}

return run(options) ? 0 : 2;

// Gives a plain method the shape the table needs, and refuses options before anything runs.
static Func<string[], bool> WithoutOptions(Action run) => options =>
{
    if (options.Length > 0)
    {
        Console.Error.WriteLine("This benchmark takes no options.");
        return false;
    }

    run();
    return true;
};
