namespace Holdout.Engine;

/// <summary>How many handlers listen to each pointer event.</summary>
public readonly record struct PointerHandlerCounts(int Down, int Update, int Up, int Tap, int Wheel, int Secondary);
