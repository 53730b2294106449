using Facility.Engine.Timing;

namespace Facility.Game.GameScene.Scripts.Qors;

/// <summary>
/// The pulse cycles one creature runs at once, in a fixed number of places; a place frees itself when its
/// cycle ends. Each place owns its share of the cycle (the cycle split evenly over the places, counted from
/// the first start), and a cycle started later waits for its place's share to come round, so each bites in
/// its own part of the cycle: started at any moment, two would switch the zone on together and bite once.
/// </summary>
public sealed class PulseLoops
{
    private readonly RoutineHandle[] _running;
    private readonly float _spacing;
    private float? _origin;

    public PulseLoops(int places)
    {
        _running = new RoutineHandle[places];
        _spacing = ZonePulse.CycleSeconds / places;
    }

    public bool HasRoom => FreePlace() >= 0;

    /// <summary>Starts a cycle in the first free place, if there is one: <paramref name="cycleAfter"/> is given
    /// the seconds the cycle waits before its first step, to fall in its place's share.</summary>
    public void Start(float now, Func<float, RoutineHandle> cycleAfter)
    {
        var place = FreePlace();
        if (place < 0)
        {
            return;
        }
        _origin ??= now;
        var phase = (now - _origin.Value - place * _spacing) % ZonePulse.CycleSeconds;
        phase = phase < 0f ? phase + ZonePulse.CycleSeconds : phase;
        var wait = phase < 1e-4f || ZonePulse.CycleSeconds - phase < 1e-4f ? 0f : ZonePulse.CycleSeconds - phase;
        _running[place] = cycleAfter(wait);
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
