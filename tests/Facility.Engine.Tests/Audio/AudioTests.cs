/*
 * Checks the engine's sound playback without a sound device, by stepping a headless game frame by
 * frame and reading what reached a recording backend. The constructor builds a fresh engine,
 * backend and "speaker" source for each test, so volumes and call counts start clean. Tests start
 * clips through the source or straight through the engine's audio, step a known number of frames,
 * then compare the voices the engine counts with the calls the backend recorded. Clip lengths are
 * chosen as whole frames, so an end can be pinned to one exact step.
 */
using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Hosting;

namespace Facility.Engine.Tests.Audio;

public sealed class AudioTests
{
    // 60 fps frames: a 0.25 s clip lasts 15 frames.
    private static readonly AudioClip Shot = Clip("shot", 0.25f);
    /// <summary>
    /// Lasts 30 frames, twice as long as Shot, so a test can let one end while the other still
    /// sounds.
    /// </summary>
    private static readonly AudioClip Alarm = Clip("alarm", 0.5f);

    private readonly RecordingAudioBackend _backend = new();
    private readonly HeadlessHarness _harness;
    private readonly AudioSource _source;

    public AudioTests()
    {
        // The engine plays through this same backend instance, so what a test reads from _backend
        // is what the engine asked for.
        _harness = new HeadlessHarness(new GameEngine(new EngineOptions { AudioBackend = _backend }));
        var obj = new SceneObject(Engine, "speaker");
        _source = obj.AddComponent<AudioSource>();
        _source.Clip = Shot;
        // New objects load and are enabled at this flush, so the source is ready to play in a
        // test's first line.
        Engine.FlushCreated();
    }

    private GameEngine Engine => _harness.Engine;

    /// <summary>
    /// Muting must not hide a start from listeners. The two clips from the source carry the
    /// source's position, the third carries the point it was given, and the order is that of the
    /// calls.
    /// </summary>
    [Fact]
    public void Every_clip_started_is_told_with_where_it_sounds_muted_or_not()
    {
        var heard = new List<(string, Vector2)>();
        Engine.Audio.Started += (clip, at) => heard.Add((clip.Name, at));
        Engine.Audio.Muted = true;
        _source.Transform.Position = new Vector2(3f, 1f);

        _source.Play();
        _source.PlayOneShot(Alarm);
        Engine.Audio.PlayClipAtPoint(Alarm, new Vector2(-2f, 5f));

        Assert.Equal([("shot", new Vector2(3f, 1f)), ("alarm", new Vector2(3f, 1f)), ("alarm", new Vector2(-2f, 5f))], heard);
    }

    [Fact]
    public void A_clip_ends_by_itself_unless_it_loops()
    {
        _source.Play();
        // 14 frames are about 0.233 s, just short of the 0.25 s clip; the next frame reaches 0.25
        // s and ends it.
        _harness.Step(14);
        Assert.True(_source.IsPlaying);
        _harness.Step(1);
        Assert.False(_source.IsPlaying);
        Assert.False(_backend.IsSounding("shot"));

        _source.Loop = true;
        _source.Play();
        // 100 frames would outlast the clip more than six times over, so only the loop can explain
        // that it still plays.
        _harness.Step(100);
        Assert.True(_source.IsPlaying);
        Assert.True(_backend.PlaysOf("shot").Last().Loop);
    }

    [Fact]
    public void Play_restarts_beside_the_last_one_shot_whose_tail_rings_out_and_Stop_silences()
    {
        _source.Play();
        _harness.Step(10);
        _source.Play();
        Assert.Equal(2, _backend.Sounding.Count);
        // The first voice is now 20 frames old and gone, the second 10 of its 15 frames in.
        // IsPlaying must follow the newer voice and not turn false when the older one ends.
        _harness.Step(10);
        Assert.True(_source.IsPlaying);
        Assert.Equal(2, _backend.PlaysOf("shot").Count());
        Assert.Single(_backend.Sounding);

        // With Loop set, a new Play replaces what the source had going. Otherwise the 5 frames
        // left of the last shot and two endless loops would sound together.
        _source.Loop = true;
        _source.Play();
        _source.Play();
        Assert.Single(_backend.Sounding);
        _source.Stop();
        Assert.False(_source.IsPlaying);
        Assert.Empty(_backend.Sounding);
    }

    [Fact]
    public void Voices_played_again_after_their_clip_ended_each_end_on_their_own_time()
    {
        _source.Play();
        Engine.Audio.PlayClipAtPoint(Alarm, Vector2.Zero);
        // One frame more than the alarm's 30, so both voices are finished and what is played next
        // comes after two ended voices.
        _harness.Step(31);
        Assert.Equal(0, Engine.Audio.PlayingCount);

        Engine.Audio.PlayClipAtPoint(Shot, Vector2.Zero);
        _harness.Step(10);
        Engine.Audio.PlayClipAtPoint(Alarm, Vector2.Zero);
        _source.Play();
        // Ages now: the point shot 16 of 15 frames, the alarm 6 of 30, the source's shot 6 of 15.
        // An end time left over from the earlier round would stop the wrong one.
        _harness.Step(6);

        // The point shot ends at 15 frames; the alarm and the source's clip, started later, sound on.
        Assert.True(_source.IsPlaying);
        Assert.True(_backend.IsSounding("alarm"));
        Assert.Equal(2, Engine.Audio.PlayingCount);
        _harness.Step(30);
        Assert.Equal(0, Engine.Audio.PlayingCount);
        Assert.False(_source.IsPlaying);
    }

    /// <summary>
    /// Voices run on real frame time, not on the scaled game clock: at scale zero the shot still
    /// ends after its 15 frames.
    /// </summary>
    [Fact]
    public void A_time_scale_of_zero_does_not_pause_sound()
    {
        Engine.Clock.TimeScale = 0f;
        _source.Play();

        _harness.Step(15);

        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void One_shots_play_beside_the_clip_and_stop_with_the_source()
    {
        _source.Clip = Alarm;
        _source.Loop = true;
        _source.Volume = 0.5f;
        _source.Play();
        _source.PlayOneShot(Shot, 0.5f);
        // The source's volume and the one-shot's own multiply: 0.5 × 0.5 = 0.25, then the effects
        // bus gain.
        Assert.Equal(0.25f * AudioMix.EffectsBusGain, _backend.PlaysOf("shot").Single().Volume);
        Assert.Equal(2, _backend.Sounding.Count);

        // Deactivating the object must end the loop and the one-shot alike, at once and without a
        // step.
        _source.Object.SetActive(false);

        Assert.Empty(_backend.Sounding);
        Assert.False(_source.IsPlaying);
    }

    /// <summary>
    /// The names select a branch of the switch in the theory below; "destroy" is the one that falls
    /// to its default.
    /// </summary>
    public static TheoryData<string> Silencers() => ["disable", "deactivate parent", "destroy"];

    [Theory]
    [MemberData(nameof(Silencers))]
    public void A_source_stops_when_it_goes_away(string how)
    {
        var parent = new SceneObject(Engine, "parent");
        var child = new SceneObject(Engine, "child", parent);
        var source = child.AddComponent<AudioSource>();
        source.Clip = Alarm;
        // Looping rules out that the alarm merely ran to its end.
        source.Loop = true;
        Engine.FlushCreated();
        source.Play();

        switch (how)
        {
            case "disable": source.Enabled = false; break;
            case "deactivate parent": parent.SetActive(false); break;
            default: parent.Destroy(); break;
        }
        // Destroying an object takes effect at the end of a frame, so that case needs this step;
        // the other two go through it as well.
        _harness.Step();

        Assert.False(source.IsPlaying);
        Assert.False(_backend.IsSounding("alarm"));
    }

    [Fact]
    public void PlayOnEnable_plays_each_time_the_object_is_shown()
    {
        var obj = new SceneObject(Engine, "target-down");
        // Hidden before the flush, so the object does not become active there and nothing plays
        // yet.
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = Alarm;
        source.PlayOnEnable = true;
        Engine.FlushCreated();
        Assert.False(source.IsPlaying);

        obj.SetActive(true);
        Assert.True(source.IsPlaying);
        obj.SetActive(false);
        obj.SetActive(true);
        // Two showings give two plays, each started by SetActive itself with no frame stepped
        // between.
        Assert.Equal(2, _backend.PlaysOf("alarm").Count());
    }

    /// <summary>
    /// Neither call throws or reaches the backend: the missing clip logs one warning and the
    /// disabled source the other.
    /// </summary>
    [Fact]
    public void Playing_a_disabled_source_or_no_clip_is_a_warning()
    {
        _source.Clip = null;
        _source.Play();
        var other = new SceneObject(Engine, "off").AddComponent<AudioSource>();
        other.Enabled = false;
        other.PlayOneShot(Shot);

        Assert.Empty(_backend.Calls);
        Assert.Equal(2, Engine.Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_nan_volume_is_logged_and_the_backend_never_hears_it()
    {
        _source.Volume = 0.5f;
        // The setter refuses NaN and keeps 0.5, which is why the first recorded volume is still
        // half the bus gain. A NaN passed along with a play becomes 0 instead, so that clip starts
        // silent.
        _source.Volume = float.NaN;
        _source.Play();
        _source.PlayOneShot(Alarm, float.NaN);
        Engine.Audio.PlayClipAtPoint(Alarm, Vector2.Zero, float.NaN);

        Assert.Equal([0.5f * AudioMix.EffectsBusGain, 0f, 0f], _backend.Calls.Select(c => c.Volume));
        Assert.Equal(3, Engine.Log.Count(LogLevel.Error));

        Engine.Audio.SetMix(0.5f, 0.5f, 0.5f);
        var before = _backend.Calls.Count;
        // Each NaN argument logs its own error, taking the count from 3 to 5. The voices get no
        // new volume, as the remaining argument is the value already set.
        Engine.Audio.SetMix(float.NaN, 0.5f, float.NaN);
        Assert.Equal(before, _backend.Calls.Count);
        Assert.Equal(5, Engine.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void Muting_silences_the_backend_while_voices_advance()
    {
        Engine.Audio.PlayClipAtPoint(Alarm, new Vector2(3f, 1f), 0.8f);
        Engine.Audio.Muted = true;
        _source.Play();

        // Muting sends volume 0 to the voice already sounding, while a voice started under mute
        // begins at 0.
        Assert.Equal(0f, _backend.Calls.Last(c => c.ClipName == "alarm").Volume);
        Assert.Equal(0f, _backend.PlaysOf("shot").Single().Volume);
        _harness.Step(30);
        Assert.Equal(0, Engine.Audio.PlayingCount);

        _source.Loop = true;
        _source.Play();
        Engine.Audio.Muted = false;
        // Unmuting must send the looping voice its real volume again: source volume 1 times the
        // bus gain.
        Assert.Equal(AudioMix.EffectsBusGain, _backend.Calls[^1].Volume);
    }

    [Fact]
    public void The_player_volumes_scale_what_plays_and_what_starts_music_and_effects_apart()
    {
        var music = new AudioClip("theme", new short[1000], 1000) { IsMusic = true };
        _source.Volume = 0.5f;
        _source.Play();
        Engine.Audio.SetMix(0.5f, 0.2f, 0.8f);
        // Source 0.5 × master 0.5 × effects 0.8 = 0.2 of the bus gain, sent to the voice already
        // playing.
        Assert.Equal(0.5f * 0.5f * 0.8f * AudioMix.EffectsBusGain, _backend.Calls[^1].Volume, 4);

        Engine.Audio.PlayClipAtPoint(music, Vector2.Zero);
        // Music takes the second mix value in place of the third: 0.5 × 0.2 = 0.1 of the music bus
        // gain.
        Assert.Equal(0.5f * 0.2f * AudioMix.MusicBusGain, _backend.PlaysOf("theme").Single().Volume, 4);
        Engine.Audio.SetMix(2f, -1f, 1f);
        // Mix values are held to 0..1, so 2 counts as 1 and -1 as 0. Sorting from high to low
        // keeps the test free of the order in which voices are updated.
        Assert.Equal([0.5f * AudioMix.EffectsBusGain, 0f], _backend.Calls.TakeLast(2).Select(c => c.Volume).Order().Reverse());
    }

    /// <summary>
    /// The first call that throws swaps in the null backend, so later calls have nothing to fail on
    /// and the log holds a single line. The source still counts as playing, so game code waiting on
    /// a sound behaves as before.
    /// </summary>
    [Fact]
    public void A_failing_backend_is_dropped_once_and_the_game_goes_on_silent()
    {
        var harness = new HeadlessHarness(new GameEngine(new EngineOptions { AudioBackend = new BrokenBackend() }));
        var source = new SceneObject(harness.Engine, "speaker").AddComponent<AudioSource>();
        source.Clip = Shot;
        harness.Engine.FlushCreated();

        source.Play();
        harness.Step(3);
        source.Play();

        Assert.IsType<NullAudioBackend>(harness.Engine.Audio.Backend);
        Assert.True(source.IsPlaying);
        var line = Assert.Single(harness.Engine.Log.Lines);
        Assert.Contains("audio disabled", line.Text);
    }

    /// <summary>
    /// At 1000 samples a second, 0.25 s becomes 250 silent samples; the length alone matters to
    /// these tests.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new short[(int)(seconds * 1000)], 1000);

    private sealed class BrokenBackend : IAudioBackend
    {
        public int Play(AudioClip clip, VoiceStart start) => throw new InvalidOperationException("no device");

        public void Stop(int voice) => throw new InvalidOperationException("no device");

        public void SetVolume(int voice, float volume) => throw new InvalidOperationException("no device");

        public void Update() => throw new InvalidOperationException("no device");
    }
}
