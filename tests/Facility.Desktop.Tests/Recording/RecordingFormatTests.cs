/*
 * Checks the recording text format from both sides: what InputRecorder writes must come back
 * unchanged through InputReplay, and text that is edited, broken, cut short or endless must be
 * handled in a defined way. Most tests parse text held in memory; one reads from a stream without
 * end and one names a file that does not exist. The header is read when a replay is opened, but
 * frames only as ReadFrames is enumerated, so tests must walk the frames before they judge errors
 * or cut warnings in them.
 */
using System.Numerics;
using Facility.Desktop.Recording;
using Facility.Desktop.Tests.Support;

namespace Facility.Desktop.Tests.Recording;

public class RecordingFormatTests
{
    /// <summary>
    /// The values are picked to strain a text format: fractions, a negative, a number small enough
    /// for an exponent, and typed text with spaces and a letter outside ASCII.
    /// </summary>
    private static readonly InputEvent[] EveryKind =
    [
        new(InputKind.Down, 0, new Vector2(640.25f, 359.999f)),
        new(InputKind.Move, 11, new Vector2(-3.5f, 1e-7f)),
        new(InputKind.Up, 0, new Vector2(1280f, 720f)),
        new(InputKind.Press, Action: "walk-left"),
        new(InputKind.Release, Action: "walk-left"),
        new(InputKind.Begin, 2, new Vector2(700.125f, 300f), "aim"),
        new(InputKind.Type, Action: "4 2 č"),
        new(InputKind.Backspace),
        new(InputKind.Submit),
        new(InputKind.EndTyping),
    ];

    [Fact]
    public void A_recording_reads_back_exactly_what_was_written()
    {
        var text = new StringWriter();
        var passed = new CallLog();
        // The largest ulong, a scene name with spaces and JSON with a space in a key must all
        // survive. The block closes the recorder before the text is read, so anything written on
        // disposal is included.
        using (var recorder = new InputRecorder(text, passed, seed: 18446744073709551615, scene: "VS classD Scene", settings: "{\"ints\":{\"a b\":1},\"floats\":{}}", failed: _ => { }))
        {
            recorder.BeginFrame(1f / 60f);
            foreach (var e in EveryKind)
            {
                e.SendTo(recorder);
            }
            // Two frames without input follow, the last with a zero delta, which must be kept as a
            // frame of its own.
            recorder.BeginFrame(0.1234567f);
            recorder.BeginFrame(0f);
        }

        using var replay = InputReplay.Parse(text.ToString(), "test");
        var frames = replay.ReadFrames().ToList();

        Assert.Equal(ulong.MaxValue, replay.Seed);
        Assert.Equal("VS classD Scene", replay.Scene);
        Assert.Equal("{\"ints\":{\"a b\":1},\"floats\":{}}", replay.Settings);
        // Compared without tolerance: each float must be written with enough digits to parse back
        // to the same value.
        Assert.Equal([1f / 60f, 0.1234567f, 0f], frames.Select(f => f.DeltaSeconds));
        Assert.Equal(EveryKind, frames[0].Events);
        Assert.Empty(frames[1].Events);
        Assert.Null(replay.CutWarning);
        // The recorder passes every call on, unchanged and in order.
        Assert.Equal(EveryKind, passed.Events);
    }

    [Fact]
    public void A_recording_edited_by_hand_reads_despite_stray_spaces_blank_lines_and_windows_line_ends()
    {
        // Spaces around a line and between its words are dropped, yet those inside the scene name
        // stay. Version 2 is older than the current one and is still read.
        var text = "facility-recording 2\r\nseed  5 \r\nscene VS classD Scene  \r\n\r\nframe   0.25\r\n  press   shoot \r\n\r\nframe 0.5\r\n";

        using var replay = InputReplay.Parse(text, "edited.rec");
        var frames = replay.ReadFrames().ToList();

        Assert.Equal((5ul, "VS classD Scene"), (replay.Seed, replay.Scene));
        Assert.Equal([0.25f, 0.5f], frames.Select(f => f.DeltaSeconds));
        Assert.Equal([new InputEvent(InputKind.Press, Action: "shoot")], frames[0].Events);
    }

    [Theory]
    [InlineData("", "line 1: not a Facility recording")]
    [InlineData("\0\0\0", "line 1: not a Facility recording")]
    [InlineData("hello", "line 1: not a Facility recording")]
    [InlineData("facility-recording 2", "line 2: the recording ends early")]
    [InlineData("facility-recording 1\nseed 1\nscene a", "line 1: made by recording version 1; this game plays version 4")]
    [InlineData("facility-recording 5\nseed 1\nscene a", "line 1: made by recording version 5; this game plays version 4")]
    [InlineData("facility-recording 3\nseed 1\nscene a\nstart 1 2 3", "line 4: 'start' needs 44 numbers, not 3")]
    [InlineData("facility-recording 3\nseed 1\nscene a\noutcome won", "line 4: 'won' is not an outcome")]
    [InlineData("facility-recording 3\nseed 1\nscene a\nmade yesterday", "line 4: 'yesterday' is not a date")]
    [InlineData("facility-recording 2\nseed -1\nscene a", "line 2: expected 'seed N'")]
    [InlineData("facility-recording 2\nseed 1\nscena a", "line 3: expected 'scene NAME'")]
    [InlineData("facility-recording 2\nseed 1\nscene a\npress shoot", "line 4: input before the first frame")]
    [InlineData("facility-recording 2\nseed 1\nscene a\nframe x", "line 4: 'x' is not a number")]
    [InlineData("facility-recording 2\nseed 1\nscene a\nframe NaN", "line 4: 'NaN' is not a number")]
    [InlineData("facility-recording 2\nseed 1\nscene a\nframe 0.1\ndown 0 1", "line 5: 'down' needs an id, x and y")]
    [InlineData("facility-recording 2\nseed 1\nscene a\nframe 0.1\n\njump now", "line 6: 'jump now' is not an input line")]
    public void A_broken_recording_names_its_line(string text, string message)
    {
        // The added line end keeps the last line from counting as cut off. ToList is needed
        // because a fault in a frame only surfaces once that frame is read.
        var error = Assert.Throws<InvalidDataException>(() => InputReplay.Parse(text + "\n", "rec.txt").ReadFrames().ToList());

        Assert.Contains($"rec.txt {message}", error.Message);
    }

    [Fact]
    public void A_recording_is_read_a_frame_at_a_time_so_an_endless_one_plays_as_far_as_asked()
    {
        using var replay = InputReplay.Open(new EndlessRecording(), "endless");

        // Take stops the enumeration after 10,000 frames; a reader that loaded everything first
        // would never get here.
        var frames = replay.ReadFrames().Take(10_000).ToList();

        Assert.Equal(10_000, frames.Count);
        Assert.Equal(new InputEvent(InputKind.Press, Action: "shoot"), Assert.Single(frames[^1].Events));
    }

    /// <summary>
    /// A last line without its line end may be incomplete, so the frame it belongs to is dropped:
    /// 'frame 0.5' could have been the start of a longer number, and 'press sho' takes its whole
    /// second frame with it. With the line end present, both frames count.
    /// </summary>
    [Theory]
    [InlineData("frame 0.25\npress shoot\nframe 0.5", 1)]
    [InlineData("frame 0.25\npress shoot\nframe 0.5\npress sho", 1)]
    [InlineData("frame 0.25\npress shoot\nframe 0.5\n", 2)]
    public void A_recording_cut_in_a_line_plays_its_whole_frames_and_says_it_was_cut(string frames, int whole)
    {
        using var replay = InputReplay.Parse($"facility-recording {RecordingFormat.Version}\nseed 1\nscene a\n{frames}", "cut.rec");

        // Counting comes first because it reads to the end, where the cut is found; CutWarning is
        // null when there was none.
        Assert.Equal(whole, replay.ReadFrames().Count());
        Assert.Equal(!frames.EndsWith('\n'), replay.CutWarning?.StartsWith("cut.rec was cut off in line", StringComparison.Ordinal) ?? false);
    }

    [Fact]
    public void A_missing_recording_file_is_invalid_data_not_a_crash()
    {
        // Assert.Throws accepts only this exact type, so a file system exception let through by
        // Load would fail the test.
        var error = Assert.Throws<InvalidDataException>(() => InputReplay.Load("/nonexistent/dir/rec.txt"));

        Assert.Contains("cannot read recording /nonexistent/dir/rec.txt", error.Message);
    }

    /// <summary>A header, then frames for ever: reading it whole would never end.</summary>
    private sealed class EndlessRecording : Stream
    {
        private readonly byte[] _header = System.Text.Encoding.UTF8.GetBytes($"facility-recording {RecordingFormat.Version}\nseed 1\nscene a\n");
        private readonly byte[] _frame = System.Text.Encoding.UTF8.GetBytes("frame 0.016666668\npress shoot\n");
        private long _position;

        public override bool CanRead => true;

        /// <summary>
        /// Not seekable and without a length, so a reader that needs to know the size up front
        /// fails here.
        /// </summary>
        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => _position; set => throw new NotSupportedException(); }

        /// <summary>
        /// Fills the whole request each time and so does not return 0 for a non-empty one, which is
        /// how a stream reports its end.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count)
        {
            for (var i = 0; i < count; i++, _position++)
            {
                // The header is served once, then the frame bytes repeat. With a 36-byte header
                // and a 30-byte frame, position 36 gives frame byte 0, 65 gives byte 29 and 66
                // gives byte 0 again.
                buffer[offset + i] = _position < _header.Length ? _header[_position] : _frame[(_position - _header.Length) % _frame.Length];
            }
            return count;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
