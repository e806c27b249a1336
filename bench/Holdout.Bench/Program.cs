using Holdout.Bench;

// One entry per benchmark, chosen by the first argument; each prints "name value" lines.
var benchmarks = new Dictionary<string, Action>(StringComparer.Ordinal)
{
    ["tweens"] = TweenBenchmark.Run,
};

if (args.Length == 0 || !benchmarks.TryGetValue(args[0], out var run))
{
    Console.Error.WriteLine($"usage: Holdout.Bench <{string.Join('|', benchmarks.Keys)}>");
    return 2;
}
run();
return 0;
