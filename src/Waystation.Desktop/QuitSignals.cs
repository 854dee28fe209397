using System.Runtime.InteropServices;
using Waystation.Engine.Core;

namespace Waystation.Desktop;

/// <summary>
/// Turns the system's requests to stop (Ctrl+C, a kill's SIGTERM, a closed terminal's SIGHUP) into
/// the game's own quit, in the window and headless alike: the signal is held off, the next frame
/// ends the loop, and the quit saves as closing the window does. The first signal asks; later ones
/// while the quit runs change nothing, so a save is never cut short by an impatient second press.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Handled = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> registrations = [];
    private int received;

    public QuitSignals(Kernel kernel)
    {
        foreach (var signal in Handled)
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    if (Interlocked.Exchange(ref received, 1) == 0)
                        kernel.MainThread.Post(kernel.RequestQuit);
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every system has every signal (Windows has no SIGHUP of its own); the rest still save.
            }
        }
    }

    /// <summary>Whether a stop was asked for.</summary>
    public bool Received => Volatile.Read(ref received) != 0;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
        registrations.Clear();
    }
}
