using System.Text;
using Facility.Desktop.Recording;

namespace Facility.Desktop.Replays;

/// <summary>
/// One attempt held in memory: its header, then every frame's time step and input. The arrays are made
/// room for once and reused by the next attempt, so recording costs a write into them and nothing more;
/// a run past <see cref="MaxFrames"/> is no longer kept.
/// </summary>
public sealed class RunRecording
{
    /// <summary>Twelve minutes at 60 frames a second before the arrays must grow.</summary>
    public const int ReservedFrames = 12 * 60 * 60;

    /// <summary>Two hours at 144 frames a second: an attempt longer than that is not worth a file.</summary>
    public const int MaxFrames = 2 * 60 * 60 * 144;

    private float[] _steps;
    private int[] _firstEvent;
    private InputEvent[] _events;

    public RunRecording(int reservedFrames = ReservedFrames)
    {
        _steps = new float[reservedFrames];
        _firstEvent = new int[reservedFrames + 1];
        _events = new InputEvent[reservedFrames];
    }

    public ulong Seed { get; private set; }

    public string Scene { get; private set; } = "";

    public RunHeader Header { get; set; } = new();

    public int FrameCount { get; private set; }

    public int EventCount { get; private set; }

    /// <summary>Set when the run outgrew <see cref="MaxFrames"/>; it is then not kept.</summary>
    public bool Overflowed { get; private set; }

    public void Begin(ulong seed, string scene, RunHeader header)
    {
        (Seed, Scene, Header) = (seed, scene, header);
        (FrameCount, EventCount, Overflowed) = (0, 0, false);
        _firstEvent[0] = 0;
    }

    public void AddFrame(float deltaSeconds)
    {
        if (FrameCount == MaxFrames)
        {
            Overflowed = true;
            return;
        }
        if (FrameCount == _steps.Length)
        {
            Array.Resize(ref _steps, _steps.Length * 2);
            Array.Resize(ref _firstEvent, _steps.Length + 1);
        }
        _steps[FrameCount] = deltaSeconds;
        FrameCount++;
        _firstEvent[FrameCount] = EventCount;
    }

    /// <summary>Input handed over before the frame added last ran; input before any frame has no place and is left out.</summary>
    public void AddEvent(in InputEvent e)
    {
        if (FrameCount == 0 || Overflowed)
        {
            return;
        }
        if (EventCount == _events.Length)
        {
            Array.Resize(ref _events, _events.Length * 2);
        }
        _events[EventCount++] = e;
        _firstEvent[FrameCount] = EventCount;
    }

    public float Step(int frame) => _steps[frame];

    public ReadOnlySpan<InputEvent> Events(int frame) => _events.AsSpan(_firstEvent[frame], _firstEvent[frame + 1] - _firstEvent[frame]);

    /// <summary>Seconds of real time from the start to <paramref name="frame"/>, as the frames were played.</summary>
    public double RealSeconds(int frame)
    {
        var sum = 0.0;
        for (var i = 0; i < frame && i < FrameCount; i++)
        {
            sum += _steps[i];
        }
        return sum;
    }

    /// <summary>The recording as a file holds it.</summary>
    public byte[] ToBytes()
    {
        var text = new StringBuilder(64 + FrameCount * 24 + EventCount * 24);
        text.Append(RecordingFormat.RunHeaderText(Seed, Scene, Header)).Append('\n');
        for (var f = 0; f < FrameCount; f++)
        {
            text.Append(RecordingFormat.Frame(_steps[f])).Append('\n');
            foreach (var e in Events(f))
            {
                text.Append(RecordingFormat.Event(e)).Append('\n');
            }
        }
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    /// <summary>Every frame of <paramref name="replay"/>, read whole.</summary>
    /// <exception cref="InvalidDataException">A line of it is broken.</exception>
    public static RunRecording From(InputReplay replay)
    {
        var run = new RunRecording(1024);
        run.Begin(replay.Seed, replay.Scene, replay.Run);
        while (replay.NextFrame() is { } frame && !run.Overflowed)
        {
            run.AddFrame(frame.DeltaSeconds);
            foreach (var e in frame.Events)
            {
                run.AddEvent(e);
            }
        }
        return run;
    }
}
