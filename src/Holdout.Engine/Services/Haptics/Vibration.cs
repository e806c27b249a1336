/*
 * Holds one vibration's duration and amplitude as given, without range checks.
 */
namespace Holdout.Engine;

public readonly record struct Vibration(int Milliseconds, int Amplitude);
