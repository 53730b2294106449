using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Sounds;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts;

namespace Facility.Game.Tests.Fixtures;

/// <summary>The real test range, loaded headless with a recording audio backend, one frame run.</summary>
internal sealed class TestRange
{
    public TestRange(float frameSeconds = HeadlessHarness.DefaultFrameSeconds)
    {
        Audio = new RecordingAudioBackend();
        var engine = new GameEngine(new EngineOptions { AudioBackend = Audio, Seed = 7 });
        Harness = new HeadlessHarness(engine, frameSeconds);
        engine.Scenes.Use(BuildList.Create(new GameContent(new SoundBank())));
        Assert.True(engine.Scenes.LoadNow(BuildList.TestRange));
        Harness.Step();
        Player = engine.FindWithTag("Player")!;
        Controller = Player.GetComponent<PlayerController>()!;
        Gun = Player.GetComponent<GunControl>()!;
    }

    public RecordingAudioBackend Audio { get; }

    public HeadlessHarness Harness { get; }

    public GameEngine Engine => Harness.Engine;

    public SceneObject Player { get; }

    public PlayerController Controller { get; }

    public GunControl Gun { get; }

    public string AmmoText => Engine.FindByName("AmmoLabel")!.GetComponent<Facility.Engine.UI.TextLabel>()!.PlainText;

    public string ThrowsText => Engine.FindByName("ThrowsLabel")!.GetComponent<Facility.Engine.UI.TextLabel>()!.PlainText;

    public float PlayerX => Player.Transform.Position.X;

    public void Shoot(int times)
    {
        for (var i = 0; i < times; i++)
        {
            Harness.ClickButton("ShootButton");
        }
    }
}
