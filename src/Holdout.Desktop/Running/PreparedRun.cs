using Holdout.Desktop.Replays;
using Holdout.Engine;

namespace Holdout.Desktop.Running;

/// <summary>A run's engine and what it does with replays, made together and released together.</summary>
internal sealed record PreparedRun(GameEngine Engine, RunTape Tape) : IDisposable
{
    public void Dispose()
    {
        Tape.Dispose();
        Engine.Dispose();
    }
}
