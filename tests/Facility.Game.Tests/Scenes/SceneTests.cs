/*
 * Builds one test case per build list entry, so a scene added to that list is covered without
 * touching the tests. Each case loads its scene by name in a new headless engine, validates it,
 * then runs it.
 */
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Hosting;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Scenes;

namespace Facility.Game.Tests.Scenes;

public class SceneTests
{
    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var entry in BuildList.Create().All)
        {
            data.Add(entry.Name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_scene_builds_with_its_references_set_and_runs_ten_seconds_without_an_error(string scene)
    {
        var harness = new HeadlessHarness(new GameEngine());
        harness.Engine.Scenes.Use(BuildList.Create(new GameContent()));

        Assert.True(harness.Engine.Scenes.LoadNow(scene));
        Assert.Empty(SceneValidator.Validate(harness.Engine));
        harness.RunSeconds(10f);

        // Log lines at another level than Info fail the scene, even if it kept running for the
        // whole time.
        Assert.DoesNotContain(harness.Engine.Log.Lines, l => l.Level != LogLevel.Info);
    }
}
