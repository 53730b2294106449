using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Scenes;
using Facility.Game.Content.Sounds;
using Facility.Game.GameScene.Scripts;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Fixtures;

/// <summary>A scene of the build list, loaded headless with a recording audio backend, one frame run.</summary>
internal abstract class SceneFixture
{
    protected SceneFixture(string scene, float frameSeconds)
    {
        Audio = new RecordingAudioBackend();
        var engine = new GameEngine(new EngineOptions { AudioBackend = Audio, Seed = 7 });
        Harness = new HeadlessHarness(engine, frameSeconds);
        engine.Scenes.Use(BuildList.Create(new GameContent(new SoundBank())));
        Assert.True(engine.Scenes.LoadNow(scene));
        Harness.Step();
        Player = engine.FindWithTag(Tags.Player)!;
        Controller = Player.GetComponent<PlayerController>()!;
        Gun = Player.GetComponent<GunControl>()!;
    }

    public RecordingAudioBackend Audio { get; }

    public HeadlessHarness Harness { get; }

    public GameEngine Engine => Harness.Engine;

    public SceneObject Player { get; }

    public PlayerController Controller { get; }

    public GunControl Gun { get; }
}
