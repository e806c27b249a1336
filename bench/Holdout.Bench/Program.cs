using Holdout.Bench;

// Each benchmark prints one "name value" line per figure; others add theirs to this table.
var benchmarks = new Dictionary<string, Action>
{
    ["physics"] = PhysicsBenchmark.Run,
};

if (args.Length == 0 || !benchmarks.TryGetValue(args[0], out var run))
{
    Console.Error.WriteLine($"usage: Holdout.Bench <{string.Join("|", benchmarks.Keys)}>");
    return 2;
}
run();
return 0;
