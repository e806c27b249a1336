using Holdout.Bench;

// One entry per benchmark, chosen by name; with no name all run. Each prints "name value" lines.
var benchmarks = new Dictionary<string, Action>(StringComparer.Ordinal)
{
    ["core"] = CoreBenchmark.Run,
    ["tweens"] = TweenBenchmark.Run,
};

var chosen = args.Length == 0 ? benchmarks.Keys.ToArray() : args;
foreach (var name in chosen)
{
    if (!benchmarks.TryGetValue(name, out var run))
    {
        Console.Error.WriteLine($"unknown benchmark '{name}'; choose from: {string.Join(", ", benchmarks.Keys)}");
        return 2;
    }
    run();
}
return 0;
