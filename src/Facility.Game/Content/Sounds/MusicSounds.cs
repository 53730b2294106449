namespace Facility.Game.Content.Sounds;

/// <summary>
/// The score: a theme for the menu, a bed per level with a tense layer that shares its key and tempo
/// (played together, the layer faded in while a hostile is on to the player), and a driving piece for
/// the speed run. Every piece is four bars that wrap, so notes ring across the seam.
/// </summary>
internal static class MusicSounds
{
    /// <summary>The four levels in order: the security wing, the dark holding wing, the research
    /// wing where the doctor waits, the last floor and its bomb.</summary>
    public static readonly ScoreStyle[] Levels =
    [
        new(73.42f, 84f, [0, 8, 3, 7], [12, 15, 19, 17, 15, 12, 10, 12], 0x5c01),
        new(69.3f, 72f, [0, 1, 0, 5], [13, 12, 8, 7, 8, 12, 13, 7], 0x5c02),
        new(82.41f, 66f, [0, 3, 8, 7], [19, 22, 24, 19, 26, 24, 22, 19], 0x5c03),
        new(87.31f, 96f, [0, 5, 8, 7], [12, 15, 12, 19, 17, 15, 14, 12], 0x5c04),
    ];

    private static readonly ScoreStyle Menu = new(55f, 70f, [0, 8, 5, 7], [24, 27, 31, 29, 27, 24, 22, 19], 0x5c00);

    private static readonly ScoreStyle SpeedRun = new(82.41f, 132f, [0, 0, 8, 7, 5, 5, 3, 7], [24, 27, 31, 27, 29, 27, 24, 22], 0x5c05);

    /// <summary>Wide, slow chords under a far-off bell.</summary>
    public static Synth MenuTheme()
    {
        var s = Loop(Menu);
        Drone(s, Menu, 0.2f);
        Pads(s, Menu, 0.16f, harmonics: 4);
        Bells(s, Menu, 0.12f, everyBeats: 2);
        return s;
    }

    /// <summary>A low drone, slow pads and a soft pulse: the facility waiting.</summary>
    public static Synth LevelBed(ScoreStyle style)
    {
        var s = Loop(style);
        Drone(s, style, 0.22f);
        Pads(s, style, 0.12f, harmonics: 3);
        for (var beat = 0; beat < style.Bars.Length * ScoreStyle.BeatsPerBar; beat += 2)
        {
            s.Tone(beat * style.Beat, 0.8f, style.Note(0), style.Note(0) * 0.9f, 0.3f, 0.12f, attack: 0.01f);
        }
        Bells(s, style, 0.05f, everyBeats: 4);
        return s;
    }

    /// <summary>Over the bed: eighth-note stabs on each chord's root, a ticking hat and a rising scrape.</summary>
    public static Synth LevelTense(ScoreStyle style)
    {
        var s = Loop(style);
        var eighth = style.Beat / 2f;
        for (var bar = 0; bar < style.Bars.Length; bar++)
        {
            for (var e = 0; e < ScoreStyle.BeatsPerBar * 2; e++)
            {
                var at = (bar * ScoreStyle.BeatsPerBar * 2 + e) * eighth;
                var accent = e % 2 == 0 ? 1f : 0.6f;
                s.Buzz(at, eighth * 0.8f, style.Note(style.Bars[bar] + 12), style.Note(style.Bars[bar] + 12), 0.22f * accent, 5, attack: 0.004f, release: eighth * 0.5f);
                s.NoiseBurst(at, 0.05f, 12000f, 0.12f * accent, 0.015f, attack: 0.001f, lowCutHz: 6000f);
            }
            // A minor second grinding up through the bar.
            var start = bar * ScoreStyle.BeatsPerBar * style.Beat;
            s.Buzz(start, ScoreStyle.BeatsPerBar * style.Beat, style.Note(style.Bars[bar] + 25), style.Note(style.Bars[bar] + 26), 0.05f, 3, attack: 1.5f, release: 0.3f);
        }
        return s;
    }

    /// <summary>Kick, snare and hats under an eighth-note bass and a bright arpeggio: against the clock.</summary>
    public static Synth SpeedRunTheme()
    {
        var style = SpeedRun;
        var s = Loop(style);
        var eighth = style.Beat / 2f;
        var beats = style.Bars.Length * ScoreStyle.BeatsPerBar;
        for (var beat = 0; beat < beats; beat++)
        {
            var at = beat * style.Beat;
            s.Tone(at, 0.45f, 110f, 42f, 0.9f, 0.08f, attack: 0.001f);
            if (beat % 2 == 1)
            {
                s.NoiseBurst(at, 0.18f, 6000f, 0.45f, 0.05f, attack: 0.001f, lowCutHz: 900f);
            }
        }
        for (var e = 0; e < beats * 2; e++)
        {
            var at = e * eighth;
            var chord = style.Bars[e / (ScoreStyle.BeatsPerBar * 2)];
            s.NoiseBurst(at, 0.04f, 14000f, e % 2 == 0 ? 0.12f : 0.2f, 0.01f, attack: 0.001f, lowCutHz: 7000f);
            s.Buzz(at, eighth * 0.9f, style.Note(chord), style.Note(chord), 0.3f, 6, attack: 0.003f, release: eighth * 0.4f);
            var arp = style.Note(chord + 24 + (e % 4 == 0 ? 0 : e % 4 == 1 ? 3 : e % 4 == 2 ? 7 : 12));
            s.Tone(at, eighth * 4f, arp, arp, 0.12f, eighth * 0.6f, attack: 0.002f);
        }
        return s;
    }

    private static Synth Loop(ScoreStyle style) => new(style.Seconds, style.Seed) { Wraps = true };

    /// <summary>The root and its fifth, held the whole loop in whole cycles.</summary>
    private static void Drone(Synth s, ScoreStyle style, float gain)
    {
        s.Buzz(0f, s.Seconds, style.Whole(style.Note(0)), style.Whole(style.Note(0)), gain, 4, attack: 0f, release: 0f);
        s.Buzz(0f, s.Seconds, style.Whole(style.Note(7)), style.Whole(style.Note(7)), gain * 0.4f, 3, attack: 0f, release: 0f);
    }

    /// <summary>A minor chord a bar, swelling in and dying into the next.</summary>
    private static void Pads(Synth s, ScoreStyle style, float gain, int harmonics)
    {
        var bar = ScoreStyle.BeatsPerBar * style.Beat;
        for (var i = 0; i < style.Bars.Length; i++)
        {
            foreach (var interval in new[] { 12, 15, 19 })
            {
                var hz = style.Note(style.Bars[i] + interval);
                s.Buzz(i * bar, bar * 1.25f, hz, hz, gain, harmonics, attack: bar * 0.4f, release: bar * 0.6f);
            }
        }
    }

    /// <summary>The melody's notes as struck bells, one every few beats.</summary>
    private static void Bells(Synth s, ScoreStyle style, float gain, int everyBeats)
    {
        var beats = style.Bars.Length * ScoreStyle.BeatsPerBar;
        for (int beat = 0, n = 0; beat < beats; beat += everyBeats, n++)
        {
            var hz = style.Note(style.Melody[n % style.Melody.Length]) * 2f;
            s.Tone(beat * style.Beat, 5.5f, hz, hz, gain, 0.9f, attack: 0.003f);
            s.Tone(beat * style.Beat, 2f, hz * 2.76f, hz * 2.76f, gain * 0.3f, 0.3f, attack: 0.002f);
        }
    }
}
