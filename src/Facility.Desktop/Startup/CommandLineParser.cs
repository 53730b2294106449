/*
 * Turns the argument list into a LaunchOptions or a single message, stopping at the first problem
 * met. Parse sorts each argument into a flag or a valued option and gathers them by name in a
 * dictionary. Build then converts the values, and Conflict judges combinations last, on the
 * finished record. Bad input is neither printed nor thrown here: it travels back as a ParseResult
 * whose Options is null.
 */
using System.Globalization;
using Facility.Desktop.Replays;

namespace Facility.Desktop.Startup;

/// <summary>The outcome of parsing: options, or the one message that explains what is wrong.</summary>
public readonly record struct ParseResult(LaunchOptions? Options, string? Error)
{
    public bool Ok => Options is not null;
}

public static class CommandLineParser
{
    private static readonly HashSet<string> Flags = ["--mute", "--headless", "--overlay", "--bench-draw", "--help"];

    private static readonly HashSet<string> Valued =
        ["--scene", "--data-dir", "--seed", "--frames", "--screenshot", "--record", "--replay", "--replay-at", "--road-shots", "--log", .. WindowOptions.Names];

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var values = new Dictionary<string, string?>();
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inline) = Split(args[i]);
            if (name is "-h" or "-?")
            {
                // Both short forms become --help before the lookup, so -h followed by --help
                // counts as given twice.
                name = "--help";
            }
            string? value = null;
            if (Flags.Contains(name))
            {
                if (inline is not null)
                {
                    return Fail($"{name} takes no value");
                }
            }
            else if (Valued.Contains(name))
            {
                // An inline value wins; otherwise ++i consumes the next argument, unless that
                // starts with two dashes and so reads as another option. "--seed -5" passes "-5"
                // on for Build to refuse, "--log --mute" fails here, and a value that begins with
                // two dashes has to be written inline, as in --log=--x.
                value = inline ?? (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null);
                if (string.IsNullOrWhiteSpace(value))
                {
                    return Fail($"{name} needs a value");
                }
            }
            else
            {
                return Fail($"unknown argument '{args[i]}'");
            }
            if (!values.TryAdd(name, value))
            {
                return Fail($"{name} is given twice");
            }
        }
        return Build(values);
    }

    private static ParseResult Build(Dictionary<string, string?> v)
    {
        ulong? seed = null;
        if (v.TryGetValue("--seed", out var s))
        {
            // NumberStyles.None takes digits only: a sign, space or separator fails, as does a
            // number above 18446744073709551615.
            if (!ulong.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var parsed))
            {
                return Fail($"--seed needs a whole number of 0 or more, not '{s}'");
            }
            seed = parsed;
        }
        int? frames = null;
        if (v.TryGetValue("--replay-at", out var at) && ReplayScript.Problem(at) is { } badAt)
        {
            return Fail(badAt);
        }
        if (v.TryGetValue("--frames", out var f))
        {
            // 0 parses but fails the second test, and 2147483648 overflows int; both end in the
            // same message.
            if (!int.TryParse(f, NumberStyles.None, CultureInfo.InvariantCulture, out var parsed) || parsed < 1)
            {
                return Fail($"--frames needs a whole number of 1 or more, not '{f}'");
            }
            frames = parsed;
        }
        var window = WindowOptions.Read(v);
        if (window.Error is { } bad)
        {
            return Fail(bad);
        }
        // Checked on the typed names, because the finished options hold window settings whether or
        // not any were given. The name reported is the first in WindowOptions.Names order, not
        // command line order. Help lifts this check and those in Conflict, but a malformed value
        // above still fails beside --help.
        if (v.ContainsKey("--headless") && !v.ContainsKey("--help") && WindowOptions.Names.FirstOrDefault(v.ContainsKey) is { } windowOnly)
        {
            return Fail($"{windowOnly} sets up a window; leave out --headless");
        }
        var options = new LaunchOptions
        {
            Scene = v.GetValueOrDefault("--scene"),
            DataDir = v.GetValueOrDefault("--data-dir"),
            Mute = v.ContainsKey("--mute"),
            Seed = seed,
            Frames = frames,
            Screenshot = v.GetValueOrDefault("--screenshot"),
            Record = v.GetValueOrDefault("--record"),
            Replay = v.GetValueOrDefault("--replay"),
            ReplayAt = v.GetValueOrDefault("--replay-at"),
            RoadShots = v.GetValueOrDefault("--road-shots"),
            LogFile = v.GetValueOrDefault("--log"),
            Headless = v.ContainsKey("--headless"),
            Overlay = v.ContainsKey("--overlay"),
            Window = window.Settings!,
            BenchDraw = v.ContainsKey("--bench-draw"),
            Help = v.ContainsKey("--help"),
        };
        var conflict = Conflict(options);
        return conflict is null ? new ParseResult(options, null) : Fail(conflict);
    }

    /// <summary>
    /// Returns the first rule the combination breaks, or null. Launcher lets a recording's seed and
    /// scene override the options without a word, so that clash has to be caught here.
    /// </summary>
    private static string? Conflict(LaunchOptions o)
    {
        if (o.Help)
        {
            return null;
        }
        if (o.Headless && o.Replay is null && o.Frames is null)
        {
            return "--headless needs --replay or --frames, or it would never end";
        }
        if (o.Headless && o.Screenshot is not null)
        {
            return "--screenshot needs a window; leave out --headless";
        }
        if (o.Screenshot is not null && !o.Screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            return $"--screenshot writes a PNG; give it a .png file name, not '{o.Screenshot}'";
        }
        if (o.RoadShots is not null && (o.Replay is null || o.Headless))
        {
            return "--road-shots photographs a replayed road in a window: give it --replay, and leave out --headless";
        }
        if (o.Replay is not null && (o.Seed is not null || o.Scene is not null))
        {
            return "--replay takes its seed and scene from the recording; leave out --seed and --scene";
        }
        return null;
    }

    private static (string Name, string? Inline) Split(string arg)
    {
        // Only the first equals sign cuts, so --log=a=b.txt gives --log and a=b.txt. Text without
        // the leading dashes stays whole.
        var eq = arg.IndexOf('=', StringComparison.Ordinal);
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 0 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    private static ParseResult Fail(string message) => new(null, message);
}
