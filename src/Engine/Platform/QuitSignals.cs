using System.Runtime.InteropServices;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Platform;

/// <summary>
/// A logout, a shutdown or Ctrl+C (SIGTERM, SIGINT) ends the game as closing its window does: the frame under way
/// finishes, everything pending is saved, and the process exits with 0 instead of being cut off.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    readonly List<PosixSignalRegistration> _registrations = new();

    QuitSignals(World world)
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                world.RequestQuit($"Asked to quit ({context.Signal}): saved and closed.");
            }));
        }
    }

    /// <summary>From now until disposed, these signals end <paramref name="world"/>'s run.</summary>
    public static QuitSignals Install(World world) => new(world);

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
