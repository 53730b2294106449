using System.Collections;
using Facility.Engine.Core;

namespace Facility.Engine.Timing;

/// <summary>
/// Runs timed routines. A routine's first step runs inside the call that starts it; later steps run once
/// per frame after the every-frame calls, when their wait is over. Nothing resumes while the time scale
/// is 0, so a pause freezes every routine where it stands.
/// </summary>
internal sealed class RoutineScheduler
{
    private const double TimeEpsilon = 1e-6;
    private readonly Clock _clock;
    private readonly List<RoutineRecord> _running = [];
    private readonly Stack<RoutineRecord> _pool = new();

    public RoutineScheduler(Clock clock) => _clock = clock;

    public int RunningCount => _running.Count;

    public RoutineHandle Start(Behaviour owner, IEnumerator iterator)
    {
        var record = _pool.Count > 0 ? _pool.Pop() : new RoutineRecord();
        record.Iterator = iterator;
        record.Owner = owner;
        record.NextOfOwner = owner.FirstRoutine;
        if (owner.FirstRoutine is { } next)
        {
            next.PreviousOfOwner = record;
        }
        owner.FirstRoutine = record;
        var handle = new RoutineHandle(record);
        _running.Add(record);
        Advance(record);
        return handle;
    }

    public void Stop(RoutineHandle handle)
    {
        if (handle.IsRunning)
        {
            Finish(handle.Record!);
        }
    }

    /// <summary>Each behaviour keeps its own runs, so a scene's teardown costs its routines, not their square.</summary>
    public void StopAll(Behaviour owner)
    {
        while (owner.FirstRoutine is { } record)
        {
            Finish(record);
        }
    }

    /// <summary>Resumes every routine whose wait is over; routines started meanwhile wait for the next frame.</summary>
    public void Update()
    {
        // Judged by this frame's game time, not the scale as it stands now: the pause is written mid-frame,
        // and the frame that was already under way still counts.
        if (_clock.FrameDeltaTime <= 0f)
        {
            Compact();
            return;
        }
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var record = _running[i];
            if (record.Iterator is not null && IsDue(record))
            {
                Advance(record);
            }
        }
        Compact();
    }

    private bool IsDue(RoutineRecord record)
    {
        if (_clock.FrameCount <= record.ResumeAfterFrame)
        {
            return false;
        }
        if (record.WaitingFor.Record is not null && record.WaitingFor.IsRunning)
        {
            return false;
        }
        return _clock.TimePrecise + TimeEpsilon >= record.ResumeAt;
    }

    private void Advance(RoutineRecord record)
    {
        var iterator = record.Iterator!;
        bool more;
        try
        {
            more = iterator.MoveNext();
        }
        catch (Exception ex)
        {
            record.Owner?.Engine.Log.Failure($"Routine of {record.Owner.GetType().Name} on '{record.Owner.Object.Name}'", ex);
            more = false;
        }
        if (record.Iterator != iterator)
        {
            return; // stopped from inside its own step
        }
        if (!more)
        {
            Finish(record);
            return;
        }
        record.ResumeAfterFrame = _clock.FrameCount;
        record.WaitingFor = default;
        record.ResumeAt = 0;
        switch (iterator.Current)
        {
            case Wait wait:
                record.ResumeAt = _clock.TimePrecise + Wait.Usable(wait.Duration, record.Owner!);
                break;
            case RoutineHandle other:
                record.WaitingFor = other;
                break;
        }
    }

    private static void Finish(RoutineRecord record)
    {
        Unlink(record);
        record.Iterator = null;
        record.Owner = null;
        record.WaitingFor = default;
        record.Generation++;
    }

    private static void Unlink(RoutineRecord record)
    {
        var owner = record.Owner!;
        if (record.PreviousOfOwner is { } previous)
        {
            previous.NextOfOwner = record.NextOfOwner;
        }
        else
        {
            owner.FirstRoutine = record.NextOfOwner;
        }
        if (record.NextOfOwner is { } next)
        {
            next.PreviousOfOwner = record.PreviousOfOwner;
        }
        record.NextOfOwner = null;
        record.PreviousOfOwner = null;
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _running.Count; read++)
        {
            var record = _running[read];
            if (record.Iterator is null)
            {
                _pool.Push(record);
            }
            else
            {
                _running[write++] = record;
            }
        }
        _running.RemoveRange(write, _running.Count - write);
    }
}
