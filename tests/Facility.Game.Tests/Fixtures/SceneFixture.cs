using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Scenes;
using Facility.Game.Content.Sounds;
using Facility.Game.GameScene.Scripts;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Fixtures;

/// <summary>A scene of the build list, loaded headless with a recording audio backend, run until its player is on.</summary>
internal abstract class SceneFixture
{
    private const float IntroLimitSeconds = 30f;

    protected SceneFixture(string scene, float frameSeconds)
    {
        Audio = new RecordingAudioBackend();
        var engine = new GameEngine(new EngineOptions { AudioBackend = Audio, Seed = 7 });
        Harness = new HeadlessHarness(engine, frameSeconds);
        engine.Scenes.Use(BuildList.Create(new GameContent(new SoundBank())));
        Assert.True(engine.Scenes.LoadNow(scene));
        Harness.Step();
        // A level that opens with an intro brings its player on when the intro is over.
        for (var t = 0f; engine.FindWithTag(Tags.Player) is null && t < IntroLimitSeconds; t += frameSeconds)
        {
            Harness.Step();
        }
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

    /// <summary>Sets the player down on a floor at <paramref name="x"/> and lets the zones notice.</summary>
    public void PlaceAt(float x, float floorY = 0f)
    {
        Player.Transform.Position = new Vector2(x, floorY + PlayerPrefab.BodySize.Y / 2f + 0.01f);
        Harness.Step(3);
    }

    /// <summary>The context key pressed and let go, a frame each.</summary>
    public void PressContext()
    {
        Engine.Ui.PressShortcut(InputActions.Context);
        Harness.Step();
        Engine.Ui.ReleaseShortcut(InputActions.Context);
        Harness.Step();
    }

    public bool IsShown(string objectName) => Engine.FindByName(objectName) is not null;
}
