/*
 * Keeps a list of pending calls, each a parameterless method found by name through reflection,
 * with a due time in scaled game time. Request adds an entry, Cancel and IsPending match entries
 * by owner and name, and Update removes and invokes those that are due. Due times and frame
 * numbers come from the shared clock, so its BeginFrame has to run before Update in a frame.
 */
using System.Reflection;
using Facility.Engine.Core;

namespace Facility.Engine.Timing;

/// <summary>
/// Named operations of behaviours called once after a number of seconds of scaled time. They outlive a
/// disabled behaviour and end with a destroyed one.
/// </summary>
internal sealed class DelayedCalls
{
    private const double TimeEpsilon = 1e-6;
    private readonly Clock _clock;
    private readonly List<Pending> _pending = [];
    /// <summary>
    /// A failed search is cached as null, so an unknown name is searched for once per type.
    /// </summary>
    private readonly Dictionary<(Type, string), MethodInfo?> _methods = [];

    public DelayedCalls(Clock clock) => _clock = clock;

    public bool Request(Behaviour owner, string operation, float delaySeconds)
    {
        var method = Resolve(owner.GetType(), operation);
        if (method is null)
        {
            owner.Engine.Log.Error($"{owner.GetType().Name} has no operation '{operation}' to call later.");
            return false;
        }
        _pending.Add(new Pending(owner, method, _clock.TimePrecise + Wait.Usable(delaySeconds, owner), _clock.FrameCount));
        return true;
    }

    // Loops rather than predicates: a pooled copy going back cancels its calls, several times a second.
    public void Cancel(Behaviour owner, string? operation)
    {
        // Backwards, so a removal shifts only entries already checked.
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i].Is(owner, operation))
            {
                _pending.RemoveAt(i);
            }
        }
    }

    public bool IsPending(Behaviour owner, string? operation)
    {
        foreach (var call in _pending)
        {
            if (call.Is(owner, operation))
            {
                return true;
            }
        }
        return false;
    }

    public void Update()
    {
        if (_clock.FrameDeltaTime <= 0f || _pending.Count == 0)
        {
            return;
        }
        for (var i = 0; i < _pending.Count; i++)
        {
            var call = _pending[i];
            if (call.Owner.IsDestroyed)
            {
                _pending.RemoveAt(i--);
                continue;
            }
            // A call requested by a running operation is appended and reached by this same loop;
            // the frame test holds it for a later frame, even with zero delay. The epsilon absorbs
            // rounding: a call due at 2.0 runs at 1.9999995.
            if (_clock.FrameCount > call.RequestedInFrame && _clock.TimePrecise + TimeEpsilon >= call.DueAt)
            {
                // Removed before the invoke, so the operation can request itself again and a throw
                // cannot leave the entry to repeat; i-- makes up for the shift.
                _pending.RemoveAt(i--);
                try
                {
                    call.Method.Invoke(call.Owner, null);
                }
                catch (TargetInvocationException ex)
                {
                    call.Owner.Engine.Log.Error($"Delayed {call.Method.Name} of {call.Owner.GetType().Name} failed: {ex.InnerException}");
                }
            }
        }
    }

    private MethodInfo? Resolve(Type type, string? operation)
    {
        if (operation is null)
        {
            return null;
        }
        if (!_methods.TryGetValue((type, operation), out var method))
        {
            method = FindParameterless(type, operation);
            _methods[(type, operation)] = method;
        }
        return method;
    }

    internal static MethodInfo? FindParameterless(Type type, string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }
        // A lookup on a derived type does not return a base type's private methods, so each level
        // is searched by itself, most derived first.
        for (var t = type; t is not null; t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null)
            {
                return m;
            }
        }
        return null;
    }

    private readonly record struct Pending(Behaviour Owner, MethodInfo Method, double DueAt, long RequestedInFrame)
    {
        /// <summary>
        /// A null operation matches every call of the owner.
        /// </summary>
        public bool Is(Behaviour owner, string? operation) => Owner == owner && (operation is null || Method.Name == operation);
    }
}
