namespace Facility.Game.Content.Sounds;

/// <summary>What sets one piece of the score apart: its key (the root, in Hz), its tempo, the chord
/// roots of its four bars (semitones over the root, minor chords) and the bright notes over them.</summary>
internal sealed record ScoreStyle(float RootHz, float Bpm, int[] Bars, int[] Melody, ulong Seed)
{
    public const int BeatsPerBar = 4;

    public float Beat => 60f / Bpm;

    public float Seconds => Bars.Length * BeatsPerBar * Beat;

    public float Note(int semitones) => RootHz * MathF.Pow(2f, semitones / 12f);

    /// <summary>The nearest pitch that fits the loop in whole cycles, for drones that never stop.</summary>
    public float Whole(float hz) => MathF.Max(1f, MathF.Round(hz * Seconds)) / Seconds;
}
