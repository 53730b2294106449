using Facility.Engine.Timing;

namespace Facility.Game.GameScene.Scripts.Qors;

/// <summary>
/// The pulse cycles one creature runs at once, in a fixed number of places; a place frees itself when its
/// cycle ends. Cycles start at least a share of one cycle apart (the cycle split evenly over the places),
/// so each bites in its own part of the cycle: started a frame apart, they would all switch the zone on
/// together and bite once.
/// </summary>
public sealed class PulseLoops
{
    private readonly RoutineHandle[] _running;
    private readonly float _spacing;
    private float _lastStart = float.NegativeInfinity;

    public PulseLoops(int places)
    {
        _running = new RoutineHandle[places];
        _spacing = ZonePulse.CycleSeconds / places;
    }

    /// <summary>Whether a cycle may start at game time <paramref name="now"/> (seconds).</summary>
    public bool HasRoom(float now) => now - _lastStart >= _spacing - 1e-4f && FreePlace() >= 0;

    /// <summary>Keeps the cycle just started; the first always finds a place.</summary>
    public void Add(RoutineHandle cycle, float now)
    {
        var place = FreePlace();
        if (place >= 0)
        {
            _running[place] = cycle;
            _lastStart = now;
        }
    }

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
