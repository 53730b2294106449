/*
 * Checks the sound clips by measuring their samples: level, length, loop seams and the spacing of
 * footsteps. The theories run over the bank's own name lists, so a newly listed sound is tested
 * without further work. Other tests cover caching within a bank, equal output across banks, and
 * unknown names.
 */
using Facility.Engine.Diagnostics;
using Facility.Game.Content.Sounds;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Content;

public class SoundBankTests
{
    public static TheoryData<string> AllNames => new(SoundBank.Names);

    public static TheoryData<string> LoopNames => new(SoundNames.Loops);

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_is_audible_mono_pcm_that_never_reaches_full_scale(string name)
    {
        var clip = new SoundBank().Get(name)!;

        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.LengthSeconds, 0.03f, 4f);
        // Widened to int first, because Math.Abs on a short throws for −32768.
        var peak = clip.Samples.Max(s => Math.Abs((int)s));
        var rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        // The upper limit is 32767 − 1000 = 31767, which leaves headroom below full scale.
        Assert.InRange(peak, 8000, short.MaxValue - 1000);
        Assert.True(rms > 200, $"{name} is nearly silent (rms {rms:F0})");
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
    public void Loops_meet_at_the_seam(string name)
    {
        var s = new SoundBank().Get(name)!.Samples;

        // The jump across the seam is no bigger than an ordinary step between neighbouring samples.
        var seam = Math.Abs(s[0] - s[^1]);
        // This is the largest step between neighbours, and the seam may reach a quarter of it.
        // With a largest step of 1000 the limit is 250; with 100 it would be 25, so the floor of
        // 64 applies and quiet loops are not failed over tiny jumps.
        var typical = Enumerable.Range(1, s.Length - 1).Max(i => Math.Abs(s[i] - s[i - 1]));
        Assert.True(seam <= Math.Max(64, typical / 4), $"{name} jumps {seam} at the seam");
    }

    [Fact]
    public void Footsteps_hold_two_separate_steps()
    {
        var s = new SoundBank().Footsteps.Samples;
        var half = s.Length / 2;
        // Sums squared samples from the first index up to, but not including, the second.
        double Energy(int from, int to) => Enumerable.Range(from, to - from).Sum(i => (double)s[i] * s[i]);

        var first = Energy(0, half);
        var second = Energy(half, s.Length);
        Assert.InRange(first / second, 0.5, 2.5);
        // The last 2000 samples before the midpoint, about 45 ms at 44100 Hz, may hold under 2% of
        // the first half's energy.
        Assert.True(Energy(half - 2000, half) < first * 0.02, "the first step still rings when the second lands");
    }

    [Fact]
    public void A_bank_builds_each_clip_once_and_banks_agree()
    {
        var bank = new SoundBank();
        Assert.Same(bank.PistolShot, bank.Get(SoundNames.PistolShot));
        // Compares sample values between two separate banks, so any noise in a clip has to come
        // out the same on each build.
        Assert.Equal(bank.PistolShot.Samples, new SoundBank().PistolShot.Samples);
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
