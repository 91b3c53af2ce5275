using System.Runtime.InteropServices;

namespace GroceryStore.Running;

/// <summary>
/// Ctrl+C in the terminal the game was started from, or a SIGTERM (a logout, a <c>kill</c>), ends the run as the
/// pause menu's Quit does: the frame in progress finishes, the window closes and the exit is 0, instead of the
/// process dying wherever it happened to be.
/// </summary>
public static class StopSignals
{
    public static IDisposable QuitOnStop(Engine engine)
    {
        void Quit(PosixSignalContext context)
        {
            context.Cancel = true;
            engine.Quit();
        }
        return new Registrations(PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit), PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit));
    }

    private sealed class Registrations(params PosixSignalRegistration[] all) : IDisposable
    {
        public void Dispose()
        {
            foreach (var registration in all) registration.Dispose();
        }
    }
}
