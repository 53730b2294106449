using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Storage;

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

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
