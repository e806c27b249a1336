using Holdout.Bench;
using Holdout.Bench.Drawing;

// One entry per benchmark, chosen by name; with no name all run. Each prints "name value" lines.
// "--screenshot file.png" saves the drawing benchmark's scene as drawn, to check its look.
var names = args.ToList();
// The frame benchmark starts this program again with tiered compilation on, to measure the steady frames' bytes.
if (names is [FrameBenchmark.SteadyBytesArgument])
{
    FrameBenchmark.RunSteadyBytes();
    return 0;
}

var screenshotAt = names.IndexOf("--screenshot");
string? screenshot = null;
if (screenshotAt >= 0)
{
    if (screenshotAt + 1 >= names.Count)
    {
        Console.Error.WriteLine("--screenshot needs a file name");
        return 2;
    }
    screenshot = names[screenshotAt + 1];
    names.RemoveRange(screenshotAt, 2);
}

var benchmarks = new Dictionary<string, Action>(StringComparer.Ordinal)
{
    ["core"] = CoreBenchmark.Run,
    ["tweens"] = TweenBenchmark.Run,
    ["physics"] = PhysicsBenchmark.Run,
    ["frame"] = FrameBenchmark.Run,
    ["scale"] = ScaleBenchmark.Run,
    ["startup"] = StartupBenchmark.Run,
    ["search"] = SearchBenchmark.Run,
    ["published"] = PublishedBuildBenchmark.Run,
    ["editor"] = EditorBenchmark.Run,
    ["draw"] = () => DrawBenchmark.Run(screenshot),
};

var chosen = names.Count == 0 ? benchmarks.Keys.ToArray() : names.ToArray();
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
