/*
 * Measures the generated clips of SoundBank as sample data, without playing them. Names, kinds and
 * loop flags come from the bank's own static lists, so a newly listed clip is picked up by the
 * general checks. Loudness does the listening: momentary loudness for the mix order, treble share
 * for audibility and a seam measure for loops. The remaining tests pin clip lengths, the two
 * footsteps, caching within a bank and the handling of unknown names.
 */
using Facility.Engine.Diagnostics;
using Facility.Game.Content.Sounds;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Content;

public class SoundBankTests
{
    public static TheoryData<string> AllNames => new(SoundBank.Names);

    /// <summary>
    /// Music is joined to the loops because it repeats too and must pass the same seam checks.
    /// </summary>
    public static TheoryData<string> LoopNames => new([.. SoundNames.Loops, .. SoundNames.Music]);

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_is_mono_pcm_at_its_kind_s_loudness_under_the_peak_ceiling(string name)
    {
        var clip = new SoundBank().Get(name)!;
        var kind = SoundBank.KindOf(name);

        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.LengthSeconds, 0.03f, 16f);
        // The loop flag goes along with the samples so that a repeating clip is measured as one.
        var loudness = Loudness.LoudestMomentary(Floats(clip), clip.SampleRate, SoundBank.IsLoop(name));
        Assert.InRange(loudness, SoundKinds.Target(kind) - 2, SoundKinds.Target(kind) + 2);
        // The cast to int matters: Math.Abs on a short of -32768 throws, since +32768 does not
        // fit. The extra 1 leaves room for rounding to whole samples.
        Assert.True(clip.Samples.Max(s => Math.Abs((int)s)) <= SoundKinds.PeakCeiling * short.MaxValue + 1, $"{name} passes the ceiling");
        Assert.Equal(kind == SoundKind.Music, clip.IsMusic);
    }

    [Fact]
    public void Kinds_stand_in_order_flashbang_shots_cues_interface_beds()
    {
        var bank = new SoundBank();
        // Collects the loudness of each clip under its kind. A kind named in the order below but
        // without clips would fail at the dictionary lookup.
        var byKind = SoundBank.Names.GroupBy(SoundBank.KindOf).ToDictionary(
            g => g.Key,
            g => g.Select(n => Loudness.LoudestMomentary(Floats(bank.Get(n)!), 44100, SoundBank.IsLoop(n))).ToList());
        SoundKind[] order = [SoundKind.Flashbang, SoundKind.PlayerShot, SoundKind.GuardShot, SoundKind.Cue, SoundKind.Ui, SoundKind.Bed];

        for (var i = 1; i < order.Length; i++)
        {
            // Compares the quietest clip of the louder kind with the loudest of the next, so
            // neighbouring kinds may not overlap at all. Clips at -10 and -12 above ones at -13
            // and -15 pass, because -12 is greater than -13.
            Assert.True(byKind[order[i - 1]].Min() > byKind[order[i]].Max(), $"{order[i - 1]} is not above {order[i]}");
        }
        Assert.True(byKind[SoundKind.PlayerShot].Min() >= byKind[SoundKind.GuardShot].Max() - 0.5, "a guard's shot is more present than the player's");
        // The narrowest gap between a guard's shot and a bed: at least 10 so that action stands
        // out, at most 20 so that the beds are not lost beneath it.
        var underAction = byKind[SoundKind.GuardShot].Min() - byKind[SoundKind.Bed].Max();
        Assert.InRange(underAction, 10, 20);
        // Music is not part of the order above, so its place is checked here against the cues
        // alone.
        Assert.True(byKind[SoundKind.Music].Max() < byKind[SoundKind.Cue].Min(), "music stands over the cues");
    }

    public static TheoryData<string, double> Bright() => new()
    {
        { SoundNames.PistolShot, 0.2 },
        { SoundNames.RifleShot, 0.2 },
        { SoundNames.Footsteps, 0.15 },
        { SoundNames.Ambience, 0.1 },
        { SoundNames.Heartbeat, 0.08 },
    };

    [Theory]
    [MemberData(nameof(Bright))]
    public void Clips_that_lived_in_the_bass_carry_above_1_kHz(string name, double share)
    {
        var clip = new SoundBank().Get(name)!;
        Assert.True(Loudness.ShareAbove1K(Floats(clip), clip.SampleRate) >= share, $"{name} is nearly all bass");
    }

    [Theory]
    [InlineData(SoundNames.PistolShot, 0.3f, 0.8f)]
    [InlineData(SoundNames.Reload, 2.6f, 3.4f)]
    [InlineData(SoundNames.Footsteps, 0.85f, 0.95f)]
    [InlineData(SoundNames.UiClick, 0.03f, 0.12f)]
    public void Core_clips_have_their_lengths(string name, float min, float max) =>
        Assert.InRange(new SoundBank().Get(name)!.LengthSeconds, min, max);

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void Loops_meet_at_the_seam_without_a_pinch_or_a_jump(string name)
    {
        var s = new SoundBank().Get(name)!.Samples;

        // The steps on either side of the seam, going round, against the loop's own largest step.
        const int Around = 12;
        // The modulo closes the loop: for the last index it measures the jump from the last sample
        // back to the first, which is the seam itself.
        int Step(int i) => Math.Abs(s[(i + 1) % s.Length] - s[i % s.Length]);
        // Covers 24 steps, from index Length - 12 to Length + 11; those past the end wrap round to
        // 0 to 11.
        var seam = Enumerable.Range(s.Length - Around, 2 * Around).Max(Step);
        // Runs from index 12 to Length - 25, so no step measured at the seam can raise the limit
        // it is held to.
        var body = Enumerable.Range(Around, s.Length - 3 * Around).Max(Step);
        // The floor of 64 keeps a very smooth or quiet loop from failing over a step of a few
        // sample units.
        Assert.True(seam <= Math.Max(64, body), $"{name} jumps {seam} at the seam, its largest step elsewhere is {body}");
        // A drone pinched to silence at its ends ticks there, high above anything else it holds.
        var clip = new SoundBank().Get(name)!;
        var click = Loudness.SeamClick(Floats(clip), clip.SampleRate);
        Assert.True(click <= 1, $"{name} ticks at the seam, {click:0.0} dB above its own brightest moment");
    }

    [Fact]
    public void Footsteps_hold_two_separate_steps()
    {
        var s = new SoundBank().Footsteps.Samples;
        var half = s.Length / 2;
        // Squares are summed as double because LINQ's int Sum throws on overflow, which a few loud
        // samples would reach.
        double Energy(int from, int to) => Enumerable.Range(from, to - from).Sum(i => (double)s[i] * s[i]);

        var first = Energy(0, half);
        var second = Energy(half, s.Length);
        Assert.InRange(first / second, 0.5, 2.5);
        // The last 2000 samples of the first half, about 45 ms at 44100 Hz, may hold under 2 % of
        // that half's energy.
        Assert.True(Energy(half - 2000, half) < first * 0.02, "the first step still rings when the second lands");
    }

    /// <summary>
    /// Scales 16-bit samples to the range from -1 to just below 1: -32768 becomes -1 and 16384
    /// becomes 0.5.
    /// </summary>
    private static float[] Floats(Facility.Engine.Audio.AudioClip clip) => clip.Samples.Select(v => v / 32768f).ToArray();

    [Fact]
    public void A_bank_builds_each_clip_once_and_banks_agree()
    {
        var bank = new SoundBank();
        Assert.Same(bank.PistolShot, bank.Get(SoundNames.PistolShot));
        // Compares the samples one by one, so building a clip must give the same result each time;
        // any randomness in it has to be repeatable.
        Assert.Equal(bank.PistolShot.Samples, new SoundBank().PistolShot.Samples);
        // Separate banks hold separate clip objects, so the cache belongs to the bank and is not
        // shared.
        Assert.NotSame(bank.PistolShot, new SoundBank().PistolShot);
    }

    [Fact]
    public void An_unknown_name_is_logged_not_thrown()
    {
        var log = new DebugLog();
        Assert.Null(new SoundBank(log).Get("kazoo"));
        Assert.True(log.Contains("kazoo"));
    }
}
