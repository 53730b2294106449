using System.Collections;
using Facility.Engine.Core;

namespace Facility.Engine.Timing;

/// <summary>
/// A handle to one run of a timed routine. The record behind it is pooled; the handle's generation
/// tells a stale handle from the run that now reuses the record.
/// </summary>
public readonly struct RoutineHandle
{
    internal RoutineHandle(RoutineRecord record) : this(record, record.Generation) { }

    private RoutineHandle(RoutineRecord record, int generation)
    {
        Record = record;
        Generation = generation;
    }

    internal RoutineRecord? Record { get; }

    internal int Generation { get; }

    /// <summary>True while this run is under way.</summary>
    public bool IsRunning => Record is { } r && r.Generation == Generation && r.Iterator is not null;
}

internal sealed class RoutineRecord
{
    public int Generation;
    public IEnumerator? Iterator;
    public Behaviour? Owner;
    public double ResumeAt;
    public long ResumeAfterFrame;
    public RoutineHandle WaitingFor;

    // The owner's runs, linked through their records.
    public RoutineRecord? NextOfOwner;
    public RoutineRecord? PreviousOfOwner;
}
