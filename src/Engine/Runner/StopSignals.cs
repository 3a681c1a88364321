using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP end the run after the current frame instead of killing the process, so the profile is
/// written on the way out. A second signal while the first is being handled does what it always does.
/// </summary>
public sealed class StopSignals : IDisposable
{
    readonly List<PosixSignalRegistration> registrations = new();

    public StopSignals(Host host)
    {
        foreach (var (signal, number) in new[] { (PosixSignal.SIGTERM, 15), (PosixSignal.SIGINT, 2), (PosixSignal.SIGHUP, 1) })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    if (host.StopSignal != 0) return;
                    context.Cancel = true;
                    host.RequestStop(number);
                }));
            }
            catch (PlatformNotSupportedException) { }
        }
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
