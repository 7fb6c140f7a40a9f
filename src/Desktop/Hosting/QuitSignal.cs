using System.Runtime.InteropServices;

namespace PortKelm.Desktop.Hosting;

/// <summary>
/// Turns SIGTERM and SIGINT into a quit request that the main loop serves at the end of a frame. The signals do
/// not reach SDL's event queue under .NET, so they are caught here.
/// </summary>
internal sealed class QuitSignal : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private int requested;

    public QuitSignal() =>
        registrations = [Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGINT)];

    public bool IsRequested => Volatile.Read(ref requested) != 0;

    public void Request() => Interlocked.Exchange(ref requested, 1);

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    private PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        Request();
    });
}
