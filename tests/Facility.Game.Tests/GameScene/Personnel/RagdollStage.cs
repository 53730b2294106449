using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Physics;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.Content.Sounds;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene.Personnel;

/// <summary>A bare floor to stand characters on and fire tagged bullets at, headless, hearing every sound.</summary>
internal sealed class RagdollStage
{
    public RagdollStage(ulong seed = 7)
    {
        Audio = new RecordingAudioBackend();
        Harness = new HeadlessHarness(new GameEngine(new EngineOptions { Seed = seed, AudioBackend = Audio }));
        Content = new GameContent(new SoundBank());
        LevelPieces.Floor(Engine, new Vector2(0f, -1.5f), new Vector2(80f, 3f));
        Engine.FlushCreated();
    }

    public RecordingAudioBackend Audio { get; }

    public HeadlessHarness Harness { get; }

    public GameEngine Engine => Harness.Engine;

    public GameContent Content { get; }

    public float Now => Engine.Clock.Time;

    public int Hits => Engine.Log.Lines.Count(l => l.Text == "HIT");

    public int Plays(string clip) => Audio.PlaysOf(clip).Count();

    public int Alive(string name) => Engine.Objects.Count(o => o.Name == name && !o.IsDestroyed);

    /// <summary>A guard at <paramref name="x"/> facing left, watching <paramref name="target"/> (none: it idles).</summary>
    public GuardParts Guard(float x = 0f, Transform? target = null, int number = 1)
    {
        var guard = GuardPrefab.Create(Engine, Content, new Vector2(x, 0f), faceLeft: true, target, number);
        Engine.FlushCreated();
        return guard;
    }

    /// <summary>Something for a guard to watch, with nothing to hit.</summary>
    public SceneObject Target(Vector2 at)
    {
        var target = new SceneObject(Engine, "Target");
        target.Transform.Position = at;
        Engine.FlushCreated();
        return target;
    }

    /// <summary>A player bullet (or one retagged) flying right into whatever stands at <paramref name="target"/>.</summary>
    public void Fire(Vector2 target, string tag = Tags.Bullet)
    {
        var bullet = Projectiles.PlayerBullet.Spawn(Engine, target - new Vector2(1.5f, 0f));
        bullet.Tag = tag;
        bullet.GetComponent<PhysicsBody>()!.Velocity = new Vector2(30f, 0f);
        Harness.RunSeconds(0.25f);
    }

    /// <summary>Steps frame by frame until game time reaches <paramref name="time"/>, noting when each clip starts.</summary>
    public List<(float Time, string Clip)> RecordUntil(float time)
    {
        var heard = new List<(float, string)>();
        var seen = Audio.Calls.Count;
        while (Now < time)
        {
            Harness.Step();
            for (; seen < Audio.Calls.Count; seen++)
            {
                if (Audio.Calls[seen] is { Kind: AudioCallKind.Play, ClipName: { } clip })
                {
                    heard.Add((Now, clip));
                }
            }
        }
        return heard;
    }
}
