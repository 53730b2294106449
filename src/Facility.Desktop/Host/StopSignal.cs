using System.Runtime.InteropServices;

namespace Facility.Desktop.Host;

/// <summary>
/// Ctrl+C in the terminal, or the session ending (SIGTERM), closes the game the way its window's close
/// button does: the frame loop ends, the settings are saved and the recording is finished. A second
/// Ctrl+C is not caught, for a game that no longer answers.
/// </summary>
public sealed class StopSignal : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _requested;

    public StopSignal() =>
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle)];

    public bool Requested => _requested;

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void Handle(PosixSignalContext context)
    {
        context.Cancel = !_requested;
        _requested = true;
    }
}
