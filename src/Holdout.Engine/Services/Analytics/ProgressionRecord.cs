/*
 * Pairs a progression status with its label, compared by value.
 */
namespace Holdout.Engine;

public readonly record struct ProgressionRecord(ProgressionStatus Status, string Label);
