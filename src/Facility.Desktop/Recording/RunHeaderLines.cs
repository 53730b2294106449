/*
 * Converts a RunHeader to header lines and back. Write emits a line for each part that is present,
 * and RecordingFormat puts the result straight after the scene line. Read takes one line at a time
 * and returns a copy of the header with that line's values added; InputReplay keeps passing lines
 * in until Read returns null, which marks the start of the frames. The two Start methods share one
 * fixed order of numbers, so a change to either needs the same change in the other.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Timing;
using Facility.Game.Replays;

namespace Facility.Desktop.Recording;

/// <summary>The optional header lines of a recording, each a word and its values, in any order before the first frame.</summary>
internal static class RunHeaderLines
{
    /// <summary>
    /// Twelve single values, then one row per layer: 44 words with the 32 rows of the format's
    /// example.
    /// </summary>
    private const int StartNumbers = 12 + PhysicsWorld.LayerCount;

    /// <summary>
    /// Each line starts with its break and the last has none after it, since the text is appended
    /// to the scene line and the recorder's WriteLine ends it. An empty header gives an empty
    /// string.
    /// </summary>
    public static string Write(RunHeader run)
    {
        var text = new StringBuilder();
        if (run.Made is { } made)
        {
            text.Append("\nmade ").Append(made.ToString("O", CultureInfo.InvariantCulture));
        }
        if (run.Start is { } start)
        {
            text.Append("\nstart ").Append(Start(start));
            // Marks and held keys must follow the start line, because Read adds them to the Start
            // it has already built and throws when there is none.
            if (start.Marks.Count > 0)
            {
                text.Append("\nmarks ").Append(string.Join(' ', start.Marks));
            }
            if (start.KeysDown.Count > 0)
            {
                text.Append("\nheld ").Append(string.Join(' ', start.KeysDown));
            }
        }
        // Seconds and the end frame are written only along with an outcome.
        if (run.Outcome is { } outcome)
        {
            text.Append("\noutcome ").Append(Name(outcome));
            if (run.Seconds is { } seconds)
            {
                text.Append(' ').Append(RecordingFormat.Number(seconds));
            }
            if (run.EndFrame is { } frame)
            {
                text.Append("\nended ").Append(frame.ToString(CultureInfo.InvariantCulture));
            }
        }
        if (run.Settings is { } settings)
        {
            text.Append('\n').Append(RecordingFormat.SettingsPrefix).Append(settings);
        }
        if (run.Options is { } options)
        {
            text.Append('\n').Append(RecordingFormat.OptionsPrefix).Append(options);
        }
        return text.ToString();
    }

    /// <summary>
    /// Null means the line is no header line, not that it is broken: the caller keeps it as the
    /// first frame's line. A known word with bad values throws FormatException, which InputReplay
    /// reports with the line number.
    /// </summary>
    public static RunHeader? Read(string line, RunHeader run)
    {
        // JSON may hold spaces, so settings and options are taken whole before the line is split
        // into words.
        if (line.StartsWith(RecordingFormat.SettingsPrefix, StringComparison.Ordinal))
        {
            return run with { Settings = line[RecordingFormat.SettingsPrefix.Length..].Trim() };
        }
        if (line.StartsWith(RecordingFormat.OptionsPrefix, StringComparison.Ordinal))
        {
            return run with { Options = line[RecordingFormat.OptionsPrefix.Length..].Trim() };
        }
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The word count is part of each match: "outcome died 41.25" sets outcome and seconds,
        // "outcome died" leaves the seconds as they were, and a fourth word gives null.
        return words switch
        {
            ["made", var date] => run with
            {
                Made = DateTimeOffset.TryParseExact(date, "O", CultureInfo.InvariantCulture, DateTimeStyles.None, out var made)
                    ? made
                    : throw new FormatException($"'{date}' is not a date"),
            },
            ["start", .. var numbers] => run with { Start = Start(numbers) },
            ["marks", .. var marks] => run with
            {
                Start = (run.Start ?? throw new FormatException("'marks' before 'start'")) with { Marks = marks },
            },
            ["held", .. var keys] => run with
            {
                Start = (run.Start ?? throw new FormatException("'held' before 'start'")) with { KeysDown = keys },
            },
            ["ended", var frame] => run with { EndFrame = checked((int)Whole(frame)) },
            ["outcome", var name] => run with { Outcome = Outcome(name) },
            ["outcome", var name, var seconds] => run with { Outcome = Outcome(name), Seconds = RecordingFormat.Float(seconds) },
            _ => null,
        };
    }

    public static string Name(RunOutcome outcome) => outcome.ToString().ToLowerInvariant();

    /// <summary>
    /// FirstOrDefault gives the enum's zero value when nothing matches, so the name is compared
    /// again to tell that from a real match. Case counts: "Died" is refused.
    /// </summary>
    private static RunOutcome Outcome(string name) =>
        Enum.GetValues<RunOutcome>().FirstOrDefault(o => Name(o) == name) is var outcome && Name(outcome) == name
            ? outcome
            : throw new FormatException($"'{name}' is not an outcome");

    /// <summary>
    /// Words 0 to 7 are the clock, 8 the random state, 9 the banked physics time, 10 and 11
    /// gravity, and the rest the layer rows in hex.
    /// </summary>
    private static string Start(EngineStart start)
    {
        var c = start.Clock;
        var words = new List<string>
        {
            Double(c.Time), Double(c.UnscaledTime), c.FrameCount.ToString(CultureInfo.InvariantCulture),
            RecordingFormat.Number(c.FrameDeltaTime), RecordingFormat.Number(c.UnscaledDeltaTime), RecordingFormat.Number(c.TimeScale),
            RecordingFormat.Number(c.FixedDeltaTime), RecordingFormat.Number(c.MaximumDeltaTime),
            start.RandomState.ToString(CultureInfo.InvariantCulture), RecordingFormat.Number(start.PhysicsBanked), RecordingFormat.Number(start.Gravity.X), RecordingFormat.Number(start.Gravity.Y),
        };
        words.AddRange(start.IgnoredLayers.Select(row => row.ToString("x", CultureInfo.InvariantCulture)));
        return string.Join(' ', words);
    }

    private static EngineStart Start(string[] n)
    {
        // Checked first, so the fixed indexes below cannot run past the end.
        if (n.Length != StartNumbers)
        {
            throw new FormatException($"'start' needs {StartNumbers} numbers, not {n.Length}");
        }
        var clock = new ClockState(DoubleOf(n[0]), DoubleOf(n[1]), Whole(n[2]), RecordingFormat.Float(n[3]), RecordingFormat.Float(n[4]),
            RecordingFormat.Float(n[5]), RecordingFormat.Float(n[6]), RecordingFormat.Float(n[7]));
        if (!clock.IsValid)
        {
            throw new FormatException("'start' holds a clock no game keeps");
        }
        var random = ulong.TryParse(n[8], NumberStyles.None, CultureInfo.InvariantCulture, out var r) ? r : throw new FormatException($"'{n[8]}' is not a random state");
        // ToArray parses the rows now, so a bad one throws while its line is still the one being
        // read.
        var rows = n[12..].Select(w => uint.TryParse(w, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var row) ? row : throw new FormatException($"'{w}' is not a layer row")).ToArray();
        return new EngineStart(clock, random, RecordingFormat.Float(n[9]), new Vector2(RecordingFormat.Float(n[10]), RecordingFormat.Float(n[11])), rows);
    }

    /// <summary>
    /// Digits only: a sign or a space is refused, so the result is never negative.
    /// </summary>
    private static long Whole(string text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : throw new FormatException($"'{text}' is not a frame count");

    private static string Double(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// TryParse accepts "NaN" and "Infinity", hence the finite check.
    /// </summary>
    private static double DoubleOf(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? value
            : throw new FormatException($"'{text}' is not a number");
}
