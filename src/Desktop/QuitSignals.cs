using System.Runtime.InteropServices;
using Chromabrawl.Engine;

namespace Chromabrawl.Desktop;

/// <summary>
/// Turns SIGINT (Ctrl+C) and SIGTERM into the game's own quit: the first one cancels <see cref="Token"/>,
/// which the window loop takes as the window closing, so the quit-time saves run as after any quit. A second
/// one while that quit runs is let through to the runtime, which ends the process at once. Dispose to hand
/// the signals back.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    readonly CancellationTokenSource quit = new();
    readonly PosixSignalRegistration[] registrations;
    int received;

    public QuitSignals() =>
        registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle)];

    public CancellationToken Token => quit.Token;

    void Handle(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) > 1)
        {
            Log.Warning($"{context.Signal} again: stopping at once.");
            return;
        }
        context.Cancel = true;
        Log.Info($"{context.Signal} received: quitting (a second one stops at once).");
        quit.Cancel();
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        quit.Dispose();
    }
}
