using System.Runtime.InteropServices;

namespace Holdout.Desktop.Running;

/// <summary>
/// Ctrl+C or a termination signal asks the run to end after its frame, as closing the window does, so that a
/// recording still gets its last line. A second signal ends the program at once, and so does a frame that has not
/// ended <see cref="Grace"/> after the first: a stop is never left waiting on a frame that takes minutes.
/// </summary>
internal sealed class StopSignal : IDisposable
{
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(3);

    private const int InterruptNumber = 2;
    private const int TerminateNumber = 15;

    private readonly PosixSignalRegistration[] _registrations;
    private readonly Timer _overdue;
    private readonly TimeSpan _grace;
    private volatile bool _requested;
    private int _exitCode;

    public StopSignal() : this(Environment.Exit, Grace)
    {
    }

    /// <summary>With what ends the program and how long a frame may take, for a test that cannot be ended.</summary>
    internal StopSignal(Action<int> exit, TimeSpan grace)
    {
        _grace = grace;
        _overdue = new Timer(_ => exit(_exitCode));
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, context => Handle(context, InterruptNumber)),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => Handle(context, TerminateNumber)),
        ];
    }

    public bool IsRequested => _requested;

    private void Handle(PosixSignalContext context, int signalNumber)
    {
        if (_requested) return;
        context.Cancel = true;
        Request(signalNumber);
    }

    /// <summary>The first signal: the run is to end after its frame, and at the latest after the grace.</summary>
    internal void Request(int signalNumber)
    {
        _requested = true;
        // What the shell reports for a process the signal ended: 128 and the signal's number.
        _exitCode = 128 + signalNumber;
        _overdue.Change(_grace, Timeout.InfiniteTimeSpan);
    }

    /// <summary>The run has ended its frames: nothing is overdue any more.</summary>
    public void Dispose()
    {
        _overdue.Dispose();
        foreach (var registration in _registrations) registration.Dispose();
    }
}
