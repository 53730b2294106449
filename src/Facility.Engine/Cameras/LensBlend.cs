/*
 * Advance, called once per frame, snaps to its first target and afterwards eases Current by
 * elapsed time.
 */
namespace Facility.Engine.Cameras;

/// <summary>Eases a lens size towards a target over a fixed time, restarting when the target changes.</summary>
internal sealed class LensBlend
{
    private float _from;
    private float _to;
    private float _elapsed;
    private bool _started;

    public float Current { get; private set; }

    public float Advance(float target, float blendSeconds, float deltaSeconds)
    {
        if (!_started)
        {
            _started = true;
            _from = _to = Current = target;
            return Current;
        }
        if (target != _to)
        {
            // Starting from the size reached so far keeps a change midway from jumping.
            _from = Current;
            _to = target;
            _elapsed = 0f;
        }
        _elapsed += deltaSeconds;
        var t = blendSeconds <= 0f ? 1f : Math.Clamp(_elapsed / blendSeconds, 0f, 1f);
        // Smoothstep, flat at both ends: from 5 to 9 at t = 0.25 gives 5 + 4 * 0.15625 = 5.625.
        Current = _from + (_to - _from) * (t * t * (3f - 2f * t));
        return Current;
    }
}
