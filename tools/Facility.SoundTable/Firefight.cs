using System.Globalization;
using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts.ClassDArmed;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Vocabulary;

namespace Facility.SoundTable;

/// <summary>
/// A firefight in the guard range, heard from the middle of it: the player stands between the guards
/// (and cannot fall), the game runs headless, and what it told the audio backend is mixed to a WAV.
/// </summary>
internal static class Firefight
{
    private const float FrameSeconds = 1f / 60f;
    private const float SettleSeconds = 3f;

    public static int Run(string output, float seconds, float playerX)
    {
        var audio = new RecordingAudioBackend();
        var harness = new HeadlessHarness(new GameEngine(new EngineOptions { AudioBackend = audio, Seed = 7 }), FrameSeconds);
        var engine = harness.Engine;
        engine.Scenes.Use(BuildList.Create(new GameContent()));
        if (!engine.Scenes.LoadNow("guard-range"))
        {
            Console.Error.WriteLine("the guard range would not load");
            return 1;
        }
        harness.Step();
        var player = engine.FindWithTag(Tags.Player)!;
        player.Transform.Position = new Vector2(playerX, player.Transform.Position.Y);
        var health = player.GetComponent<PlayerHealth>()!;
        // The camera takes a moment to follow the player there; the recording starts once it has.
        Run(harness, health, SettleSeconds);
        var first = audio.Calls.Count;
        var from = audio.Updates;
        var frames = Run(harness, health, seconds);

        var calls = audio.Calls.Skip(first).Select(c => c with { Frame = c.Frame - from }).ToList();
        var mix = AudioMixdown.Render(calls, frames, FrameSeconds);
        WavFile.WriteStereo(output, mix.Interleaved, mix.SampleRate);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"wrote {mix.Seconds:0.0} s to {output}: peak {20 * Math.Log10(mix.Peak):0.0} dBFS ({20 * Math.Log10(mix.PeakBeforeLimiter):0.0} before the limiter)"));
        Guards(engine, calls);
        return mix.Peak < 1f ? 0 : 1;
    }

    /// <summary>Runs the game that long with the player kept alive; the frames it ran.</summary>
    private static int Run(HeadlessHarness harness, PlayerHealth health, float seconds)
    {
        var frames = (int)(seconds / FrameSeconds);
        for (var f = 0; f < frames; f++)
        {
            health.currentHealth = health.maxHealth;
            harness.Step();
        }
        return frames;
    }

    /// <summary>Each guard, where he stands against the player, and when his shots sound and where.</summary>
    private static void Guards(GameEngine engine, List<AudioCall> calls)
    {
        var shots = calls.Where(c => c.Kind == AudioCallKind.Play && c.ClipName == SoundNames.RifleShot).ToList();
        foreach (var guard in engine.FindAllOfType<EnemyController>().OrderBy(g => g.Transform.Position.X))
        {
            var pan = engine.Audio.PlacementOf(guard.Transform.Position).Pan;
            var his = shots.Where(s => MathF.Abs(s.Pan - pan) < 1e-3f).ToList();
            var times = string.Join(", ", his.Select(s => (s.Frame * FrameSeconds + s.Delay).ToString("0.00", CultureInfo.InvariantCulture)));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"guard at x {guard.Transform.Position.X:0.0}: pan {pan:+0.00;-0.00}, {his.Count} shots at {times} s"));
        }
    }
}
