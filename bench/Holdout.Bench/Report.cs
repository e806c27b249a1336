using System.Globalization;

namespace Holdout.Bench;

/// <summary>One figure a line, name then value, so that runs can be compared and read by a script.</summary>
internal static class Report
{
    public static void Line(string name, double value) =>
        Console.WriteLine($"{name} {value.ToString("0.####", CultureInfo.InvariantCulture)}");
}
