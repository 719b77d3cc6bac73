/*
 * Signal handlers only set a flag, which the splash and frame loops poll through Requested, so the
 * shutdown itself runs on the window's thread.
 */
using System.Runtime.InteropServices;

namespace ThreeKeys.Desktop.Window;

/// <summary>Turns a termination signal (SIGTERM, Ctrl+C) into a request to close the window cleanly.</summary>
internal sealed class CloseRequest : IDisposable
{
    private readonly PosixSignalRegistration _terminate;
    private readonly PosixSignalRegistration _interrupt;
    private volatile bool _requested;

    public CloseRequest()
    {
        _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Request);
        _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Request);
    }

    public bool Requested => _requested;

    private void Request(PosixSignalContext context)
    {
        // Cancelling the signal's default handling keeps the process alive until a loop sees the
        // flag and leaves normally.
        context.Cancel = true;
        _requested = true;
    }

    public void Dispose()
    {
        _terminate.Dispose();
        _interrupt.Dispose();
    }
}
