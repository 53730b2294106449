using Facility.Engine.Timing;

namespace Facility.Game.GameScene.Scripts.Qors;

/// <summary>A fixed number of places for the extra pulse cycles one creature runs; a place frees itself when
/// its cycle ends.</summary>
public sealed class PulseLoops
{
    private readonly RoutineHandle[] _running;

    public PulseLoops(int places) => _running = new RoutineHandle[places];

    public bool HasRoom => FreePlace() >= 0;

    /// <summary>Keeps the cycle just started in a free place; call only when <see cref="HasRoom"/>.</summary>
    public void Add(RoutineHandle cycle) => _running[FreePlace()] = cycle;

    private int FreePlace()
    {
        for (var i = 0; i < _running.Length; i++)
        {
            if (!_running[i].IsRunning)
            {
                return i;
            }
        }
        return -1;
    }
}
