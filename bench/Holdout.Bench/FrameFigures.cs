/*
 * Carries one measurement's results, times in milliseconds, from FrameTimer to its caller.
 */
namespace Holdout.Bench;

internal readonly record struct FrameFigures(double MedianMs, double P99Ms, double MaxMs, double AllocatedBytesPerRun);
