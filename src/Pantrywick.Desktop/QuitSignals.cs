using System.Runtime.InteropServices;

namespace Pantrywick.Desktop;

/// <summary>
/// SIGTERM (a desktop logging out or shutting down), SIGINT and SIGHUP end the game as its Quit dialog does: the
/// signal only marks the request (it arrives on another thread) and the loop runs the quit path between two frames,
/// once however many signals come.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _received;
    private int _taken;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    // The process stays up until the loop has run the quit path.
                    context.Cancel = true;
                    if (Interlocked.Exchange(ref _received, 1) == 0)
                    {
                        Signal = context.Signal;
                    }
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // A platform without this signal ends the game its own way.
            }
        }
    }

    /// <summary>The first signal received, once one has come.</summary>
    public PosixSignal? Signal { get; private set; }

    /// <summary>True once, on the first call after a signal came.</summary>
    public bool TakeRequest() => Volatile.Read(ref _received) == 1 && Interlocked.Exchange(ref _taken, 1) == 0;

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }

        _registrations.Clear();
    }
}
