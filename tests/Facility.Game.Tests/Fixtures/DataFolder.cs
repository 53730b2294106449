using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Storage;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Scenes;

namespace Facility.Game.Tests.Fixtures;

/// <summary>A fresh data folder per test, removed afterwards, and engines that keep their settings in it.</summary>
internal sealed class DataFolder : IDisposable
{
    public DataFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "facility-game-tests-" + Guid.NewGuid().ToString("N"));

    public string SettingsFile => System.IO.Path.Combine(Path, SettingsLocation.FileName);

    /// <summary>An engine started on this folder, as the game starts after being closed or killed.</summary>
    public HeadlessHarness Start(ulong seed = 1) =>
        new(new GameEngine(new EngineOptions { SettingsFile = SettingsFile, Seed = seed }));

    /// <summary>The game started on this folder in <paramref name="scene"/>, one frame run.</summary>
    public HeadlessHarness Launch(string scene)
    {
        var harness = Start();
        harness.Engine.Scenes.Use(BuildList.Create(new GameContent()));
        Assert.True(harness.Engine.Scenes.LoadNow(scene));
        harness.Step();
        return harness;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
