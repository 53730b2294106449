/*
 * Checks how the engine mixes: panning and fading by place, limits on voices, random variation,
 * the limiter and the muffling of other floors. The constructor sets up a camera, since placement
 * is judged against its view. The simpler tests read pan, volume, pitch and delay from the calls a
 * recording backend received. The later ones pass those recorded calls to AudioMixdown.Render and
 * measure the resulting samples, so they cover the calls and the rendering together.
 */
using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Hosting;

namespace Facility.Engine.Tests.Audio;

public sealed class MixTests
{
    private readonly RecordingAudioBackend _backend = new();
    private readonly HeadlessHarness _harness;

    public MixTests()
    {
        _harness = new HeadlessHarness(new GameEngine(new EngineOptions { AudioBackend = _backend }));
        // A view 10 m high and about 17.8 m wide around the origin.
        new SceneObject(Engine, "camera").AddComponent<Camera>().OrthographicSize = 5f;
        Engine.FlushCreated();
    }

    private GameEngine Engine => _harness.Engine;

    /// <summary>
    /// Ranges leave room to tune the curves while fixing their shape: full gain near the centre,
    /// less towards the edge, none at 12.5, some 3.6 m past the edge at about 8.9. A height of 4 is
    /// still inside the view, which reaches 5 up, yet counts as another floor and is held to
    /// OtherFloorGain.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, float> Points() => new()
    {
        // where, x, y, pan from, pan to, gain from, gain to
        { "centre", 0f, 0f, 0f, 0f, 1f, 1f },
        { "near left", -2f, 0.5f, -0.3f, -0.1f, 1f, 1f },
        { "near right", 2f, -0.5f, 0.1f, 0.3f, 1f, 1f },
        { "far left, at the screen's edge", -8.8f, 0f, -0.8f, -0.75f, 0.35f, 0.75f },
        { "far right, just on screen", 7.5f, 0f, 0.6f, 0.75f, 0.5f, 0.9f },
        { "past the screen and its margin", 12.5f, 0f, 0.8f, 0.8f, 0f, 0f },
        { "the floor above, straight up", 0f, 4f, 0f, 0f, 0.05f, SoundPlacement.OtherFloorGain },
        { "the floor below, to the left", -3f, -4f, -0.3f, -0.2f, 0.01f, SoundPlacement.OtherFloorGain },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_sound_at_a_point_is_panned_by_its_side_and_faded_by_its_distance(string where, float x, float y, float panFrom, float panTo, float gainFrom, float gainTo)
    {
        var clip = new AudioClip("shot", new short[500], 1000);

        Engine.Audio.PlayClipAtPoint(clip, new Vector2(x, y));

        // Even the sound that is out of earshot is started, at volume 0, so exactly one play is
        // expected for each row.
        var play = _backend.PlaysOf("shot").Single();
        Assert.True(play.Pan >= panFrom - 1e-4f && play.Pan <= panTo + 1e-4f, $"{where}: pan {play.Pan}");
        // Dividing by the bus gain leaves the gain due to placement alone; the slack of 1e-4
        // absorbs float rounding at the ends of a range.
        var gain = play.Volume / AudioMix.EffectsBusGain;
        Assert.True(gain >= gainFrom - 1e-4f && gain <= gainTo + 1e-4f, $"{where}: gain {gain}");
    }

    [Fact]
    public void A_spatial_source_sounds_from_where_its_object_stands_and_a_plain_one_from_the_middle()
    {
        var clip = new AudioClip("groan", new short[500], 1000);
        var spatial = new SceneObject(Engine, "creature").AddComponent<AudioSource>();
        spatial.Spatial = true;
        spatial.Clip = clip;
        var plain = new SceneObject(Engine, "radio").AddComponent<AudioSource>();
        plain.Clip = clip;
        // Both stand at the same spot with the same clip, so Spatial is the one setting that can
        // make them sound different.
        spatial.Transform.Position = plain.Transform.Position = new Vector2(-7f, 0f);
        Engine.FlushCreated();

        spatial.Play();
        plain.PlayOneShot(clip);

        // Plays are listed in the order they were started: the spatial one first, then the plain
        // one.
        var plays = _backend.PlaysOf("groan").ToList();
        Assert.True(plays[0].Pan < -0.5f && plays[0].Volume < AudioMix.EffectsBusGain);
        Assert.Equal((0f, AudioMix.EffectsBusGain), (plays[1].Pan, plays[1].Volume));
    }

    [Fact]
    public void Without_a_camera_a_sound_at_a_point_plays_centred_and_full()
    {
        // The point is far outside the view the camera had, so a placement still worked out from
        // it would show as a pan or a lower gain.
        Engine.MainCamera = null;
        Engine.Audio.PlayClipAtPoint(new AudioClip("shot", new short[500], 1000), new Vector2(50f, 20f));

        var play = _backend.PlaysOf("shot").Single();
        Assert.Equal((0f, AudioMix.EffectsBusGain), (play.Pan, play.Volume));
    }

    [Fact]
    public void A_clip_started_too_often_at_once_is_dropped_and_the_voices_are_capped()
    {
        // Five seconds long, while the loop below runs for 120 frames, or two seconds. No voice
        // ends by itself, so the caps alone keep the counts down.
        var shot = new AudioClip("shot", new short[5000], 1000);
        for (var i = 0; i < 10; i++)
        {
            Engine.Audio.PlayClipAtPoint(shot, Vector2.Zero);
        }
        // All ten come in the same frame; those beyond the window's limit never reach the backend.
        Assert.Equal(AudioMix.MaxStartsPerWindow, _backend.PlaysOf("shot").Count());

        for (var frame = 0; frame < 30; frame++)
        {
            Engine.Audio.PlayClipAtPoint(shot, Vector2.Zero);
            for (var k = 0; k < 3; k++)
            {
                // Each cue has a name of its own, so the limit per clip does not hold it back and
                // the total of voices is what gets pushed.
                Engine.Audio.PlayClipAtPoint(new AudioClip($"cue{frame}-{k}", new short[5000], 1000), Vector2.Zero);
            }
            _harness.Step(4);
            Assert.InRange(_backend.Sounding.Count, 1, AudioMix.MaxVoices);
            // The lower bound matters too: making room for cues must not push out the shots
            // altogether.
            Assert.InRange(_backend.Sounding.Values.Count(n => n == "shot"), 1, AudioMix.MaxInstancesPerClip);
        }
        Assert.Equal(AudioMix.MaxVoices, Engine.Audio.PlayingCount);
    }

    [Fact]
    public void A_varied_clip_spreads_its_loudness_pitch_and_start_and_leaves_play_s_random_stream_alone()
    {
        var shot = new AudioClip("shot", new short[100], 1000) { Varies = true };
        var click = new AudioClip("click", new short[100], 1000);
        // The first value a fresh engine draws. If this test's engine draws the same value at the
        // end, the variation took nothing from the random stream that gameplay uses.
        var untouched = new GameEngine().Random.Value;
        for (var i = 0; i < 40; i++)
        {
            Engine.Audio.PlayClipAtPoint(shot, Vector2.Zero);
            Engine.Audio.PlayClipAtPoint(click, Vector2.Zero);
            // Six frames are 0.1 s, the length of the clips, which keeps the repeats from piling
            // up against the start and voice limits.
            _harness.Step(6);
        }

        var shots = _backend.PlaysOf("shot").ToList();
        // Turns the volume ratio into decibels, where louder and quieter are symmetric: a ratio of
        // 1.12 is about +1 dB and 0.89 about -1 dB.
        var decibels = shots.Select(p => 20f * MathF.Log10(p.Volume / AudioMix.EffectsBusGain)).ToList();
        Assert.All(decibels, db => Assert.InRange(db, -AudioMix.VariationDecibels - 0.01f, AudioMix.VariationDecibels + 0.01f));
        // Staying within the limits would also hold with no variation at all, so a real spread is
        // asked for as well.
        Assert.True(decibels.Max() - decibels.Min() > 2f, "the shots all sound alike");
        Assert.All(shots, p => Assert.InRange(p.Pitch, 1f - AudioMix.VariationPitch, 1f + AudioMix.VariationPitch));
        Assert.All(shots, p => Assert.InRange(p.Delay, 0f, AudioMix.VariationDelaySeconds));
        Assert.True(shots.Select(p => p.Pitch).Distinct().Count() > 30);
        // A clip that does not ask to vary keeps pitch 1 and delay 0, though it is played in the
        // same frames.
        Assert.All(_backend.PlaysOf("click"), p => Assert.Equal((1f, 0f), (p.Pitch, p.Delay)));
        Assert.Equal(untouched, Engine.Random.Value);
    }

    [Fact]
    public void The_limiter_holds_a_pile_of_shots_under_its_ceiling_and_leaves_a_quiet_mix_untouched()
    {
        var loud = Sine("loud", 0.9f);
        var quiet = Sine("quiet", 0.2f);
        for (var i = 0; i < 3; i++)
        {
            Engine.Audio.PlayClipAtPoint(loud, new Vector2(i - 1f, 0f));
        }
        // The loud clips last 0.5 s, which is 30 frames, so the quiet one starts just as they end.
        _harness.Step(30);
        Engine.Audio.PlayClipAtPoint(quiet, Vector2.Zero);
        _harness.Step(30);
        // Plays are made four times louder to drive the sum over the ceiling. The quiet clip is
        // scaled too, which is why the expected level below carries the same factor.
        var calls = _backend.Calls.Select(c => c.Kind == AudioCallKind.Play ? c with { Volume = c.Volume * 4f } : c).ToList();

        var mix = AudioMixdown.Render(calls, 60, _harness.FrameSeconds);

        Assert.True(mix.PeakBeforeLimiter > 1.5f, $"the test's pile peaks at only {mix.PeakBeforeLimiter}");
        Assert.InRange(mix.Peak, 0.5f, AudioMix.OutputCeiling + 1e-6f);
        // Well after the pile, once the limiter has let go.
        var second = mix.Interleaved.AsSpan(2 * (int)(0.85f * 44100), 2000).ToArray();
        // A centred sound gives each side cos 45°, about 0.707 of its level. The 2000 values are
        // 1000 stereo frames, nearly five cycles of the 220 Hz tone, so their maximum is its true
        // peak.
        var expected = 0.2f * AudioMix.EffectsBusGain * 4f * MathF.Cos(MathF.PI / 4f);
        Assert.InRange(second.Max(), expected * 0.98f, expected * 1.02f);
    }

    [Fact]
    public void A_mix_puts_a_sound_on_its_side_and_fades_its_stop()
    {
        var tone = Sine("tone", 0.5f, seconds: 1f);
        Engine.Audio.PlayClipAtPoint(tone, new Vector2(-8f, 0f));
        _harness.Step(20);
        // Stops the sounds that no source owns, which is what a clip played at a point is.
        Engine.Audio.StopUnowned();
        _harness.Step(10);

        var mix = AudioMixdown.Render(_backend.Calls, 30, _harness.FrameSeconds);

        // Sums the squares of one channel over a range of frames. Left and right alternate in the
        // buffer, so frame f has its left value at 2f and its right at 2f + 1.
        double Energy(int channel, int from, int to) => Enumerable.Range(from, to - from).Sum(f => (double)mix.Interleaved[2 * f + channel] * mix.Interleaved[2 * f + channel]);
        Assert.True(Energy(0, 0, 8000) > 20 * Energy(1, 0, 8000), "a sound on the left is not on the left");
        var stopAt = (int)(20 * _harness.FrameSeconds * 44100);
        // Steps between neighbouring left samples, from 10 before the stop to 10 past the fade.
        // The tone itself moves at most 0.5 × 2π × 220 / 44100, about 0.016 a sample before gain,
        // so a step of 0.05 would mean a cut.
        var steps = Enumerable.Range(stopAt - 10, (int)(AudioMix.StopFadeSeconds * 44100) + 20).Select(f => Math.Abs(mix.Interleaved[2 * f] - mix.Interleaved[2 * f - 2]));
        Assert.True(steps.Max() < 0.05f, "the stop cuts");
        // 2000 frames are about 45 ms after the stop, by when the fade must have reached exact
        // silence.
        Assert.Equal(0f, mix.Interleaved[2 * (stopAt + 2000)]);
    }

    [Fact]
    public void A_sound_from_another_floor_is_muffled_its_highs_gone_its_lows_kept_and_a_muffled_loop_still_meets_itself()
    {
        var low = Sine("low", 0.5f, hz: 110f);
        var high = Sine("high", 0.5f, hz: 5000f);
        double Heard(AudioClip clip, float y)
        {
            var before = _backend.Calls.Count;
            Engine.Audio.PlayClipAtPoint(clip, new Vector2(0f, y));
            // Keeps just the calls this play caused and moves them to frame 0, so each rendering
            // holds one sound from its beginning.
            var calls = _backend.Calls.Skip(before).Select(c => c with { Frame = 0 }).ToList();
            var mix = AudioMixdown.Render(calls, 20, _harness.FrameSeconds);
            // Its loudness against its gain, so only the filter counts.
            var rms = Math.Sqrt(mix.Interleaved.Skip(2000).Take(20000).Average(v => (double)v * v));
            return rms / calls[0].Volume;
        }

        Assert.Equal((false, true), (Place(0f).Muffled, Place(4f).Muffled));
        // Each ratio compares the same tone on the other floor and on this one: 110 Hz must keep
        // at least 95% of its level, 5000 Hz at most 20%.
        Assert.InRange(Heard(low, 4f) / Heard(low, 0f), 0.95, 1.0);
        Assert.InRange(Heard(high, 4f) / Heard(high, 0f), 0.05, 0.2);

        // A loop of whole cycles (55 of them), muffled, steps no more at its seam than anywhere in it: the
        // filter lags the drone, so one started cold would jump there.
        var twin = Muffle.Filtered(low.Samples, 44100, loop: true);
        // The largest step between neighbours inside the loop, as the measure for the step from
        // its last sample back to its first.
        var body = Enumerable.Range(1, twin.Length - 1).Max(i => Math.Abs(twin[i] - twin[i - 1]));
        Assert.InRange(Math.Abs(twin[0] - twin[^1]), 0, body);
    }

    /// <summary>
    /// Asks for the placement alone, without starting a sound.
    /// </summary>
    private SoundPlacement Place(float y) => Engine.Audio.PlacementOf(new Vector2(0f, y));

    /// <summary>
    /// The amplitude is a share of full scale, 32767. With the default half second, a whole even
    /// number of hertz gives whole cycles, such as 110 Hz × 0.5 s = 55.
    /// </summary>
    private static AudioClip Sine(string name, float amplitude, float seconds = 0.5f, float hz = 220f) =>
        new(name, Enumerable.Range(0, (int)(44100 * seconds)).Select(i => (short)(amplitude * 32767 * MathF.Sin(i * 2f * MathF.PI * hz / 44100f))).ToArray(), 44100);
}
