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
    private readonly BehaviourOperations _operations;

    // Where Update has got to in _pending, so that a call cancelling an earlier entry skips no later one.
    private int _next = -1;

    public DelayedCalls(Clock clock, BehaviourOperations operations)
    {
        _clock = clock;
        _operations = operations;
    }

    public bool Request(Behaviour owner, string operation, float delaySeconds)
    {
        var call = _operations.Action(owner.GetType(), operation);
        if (call is null)
        {
            owner.Engine.Log.Error($"{owner.GetType().Name} has no operation '{operation}' to call later.");
            return false;
        }
        _pending.Add(new Pending(owner, operation, call, _clock.TimePrecise + Wait.Usable(delaySeconds, owner), _clock.FrameCount));
        return true;
    }

    // Loops rather than predicates: a pooled copy going back cancels its calls, several times a second.
    public void Cancel(Behaviour owner, string? operation)
    {
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i].Is(owner, operation))
            {
                RemoveAt(i);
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
        try
        {
            for (_next = 0; _next < _pending.Count; _next++)
            {
                var call = _pending[_next];
                if (call.Owner.IsDestroyed)
                {
                    RemoveAt(_next);
                    continue;
                }
                if (_clock.FrameCount > call.RequestedInFrame && _clock.TimePrecise + TimeEpsilon >= call.DueAt)
                {
                    RemoveAt(_next);
                    Run(call);
                }
            }
        }
        finally
        {
            _next = -1;
        }
    }

    private static void Run(Pending call)
    {
        try
        {
            call.Call(call.Owner);
        }
        catch (Exception ex)
        {
            call.Owner.Engine.Log.Failure($"Delayed {call.Operation} of {call.Owner.GetType().Name}", ex);
        }
    }

    private void RemoveAt(int index)
    {
        _pending.RemoveAt(index);
        if (index <= _next)
        {
            _next--;
        }
    }

    private readonly record struct Pending(Behaviour Owner, string Operation, Action<Behaviour> Call, double DueAt, long RequestedInFrame)
    {
        public bool Is(Behaviour owner, string? operation) => Owner == owner && (operation is null || Operation == operation);
    }
}
