using System.Globalization;
using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Physics;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Fixtures;

/// <summary>
/// A bare stage for timed events: a weightless player that can be put anywhere, zones and switched objects
/// that write each time they come on, go off or are removed, as "7.0 Event2 on", into one timeline.
/// </summary>
internal sealed class EventStage
{
    // One physics step a frame, so every wait ends within 0.02 s of its time.
    public const float FrameSeconds = 0.02f;

    public EventStage()
    {
        Audio = new RecordingAudioBackend();
        Harness = new HeadlessHarness(new GameEngine(new EngineOptions { AudioBackend = Audio }), FrameSeconds);
        Player = Body("Player", Tags.Player, new Vector2(-20f, 0f));
    }

    public HeadlessHarness Harness { get; }

    public GameEngine Engine => Harness.Engine;

    public RecordingAudioBackend Audio { get; }

    public SceneObject Player { get; }

    public List<string> Timeline { get; } = [];

    /// <summary>A weightless body with a 0.6 × 1.8 box, tagged as asked.</summary>
    public SceneObject Body(string name, string tag, Vector2 at)
    {
        var obj = new SceneObject(Engine, name) { Tag = tag };
        obj.Transform.Position = at;
        obj.AddComponent<PhysicsBody>().GravityScale = 0f;
        obj.AddComponent<BoxCollider>().Size = new Vector2(0.6f, 1.8f);
        Watch(obj);
        return obj;
    }

    /// <summary>An object that only switches, starting as asked.</summary>
    public SceneObject Switched(string name, bool active = false)
    {
        var obj = new SceneObject(Engine, name);
        obj.SetActive(active);
        Watch(obj);
        return obj;
    }

    public SceneObject Zone(string name, Vector2 at, string tag = SceneObject.Untagged)
    {
        var zone = new SceneObject(Engine, name) { Tag = tag };
        zone.Transform.Position = at;
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector2(2f, 3f);
        box.IsTrigger = true;
        return zone;
    }

    public AudioSource Sound(string name, bool playing)
    {
        var source = new SceneObject(Engine, name).AddComponent<AudioSource>();
        source.Clip = new AudioClip(name, new short[4410], 44100);
        source.Loop = true;
        source.PlayOnEnable = playing;
        return source;
    }

    /// <summary>Loads what was built and runs its first frame; the timeline starts empty after it.</summary>
    public void Begin()
    {
        Engine.FlushCreated();
        Harness.Step();
        Timeline.Clear();
    }

    public void Put(SceneObject body, float x) => body.Transform.Position = new Vector2(x, 0f);

    /// <summary>Runs until the clock reads <paramref name="seconds"/> since the game began.</summary>
    public void RunUntil(float seconds)
    {
        while (Engine.Clock.Time < seconds - 1e-4f)
        {
            Harness.Step();
        }
    }

    private void Watch(SceneObject obj) => obj.AddComponent(new Watcher(this));

    /// <summary>Writes its object's switches into the stage's timeline.</summary>
    public sealed class Watcher(EventStage stage) : Behaviour
    {
        protected override void OnEnable() => Write("on");

        protected override void OnDisable() => Write("off");

        protected override void OnDestroyed() => Write("gone");

        private void Write(string what) =>
            stage.Timeline.Add($"{Engine.Clock.Time.ToString("0.0", CultureInfo.InvariantCulture)} {Object.Name} {what}");
    }
}
