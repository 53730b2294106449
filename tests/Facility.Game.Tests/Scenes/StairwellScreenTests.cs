/*
 * Loads a stairwell screen straight into a seeded engine, without a data folder, and watches
 * twelve seconds of game time frame by frame. One test follows the climber's feet up the flight,
 * and the other follows the typing cursor across the two story lines. Both check each frame as it
 * passes and then the end result, since a screen where nothing moved or typed could satisfy the
 * per-frame checks alone.
 */
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Scenes;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Scenes;

/// <summary>The stairwell screens show the climb being made: up the flight, feet on its treads, and onto the landing, above the story band.</summary>
public class StairwellScreenTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_operative_climbs_the_flight_above_the_story_band_and_stands_on_the_landing(int afterLevel)
    {
        var harness = new HeadlessHarness(new GameEngine(new EngineOptions { Seed = 3 }));
        harness.Engine.Scenes.Use(BuildList.Create(new GameContent()));
        Assert.True(harness.Engine.Scenes.LoadNow(BuildList.BetweenName(afterLevel)));
        harness.Step();
        var climber = harness.Engine.FindByName("Climber")!;
        var band = harness.Engine.FindByName("StoryBand")!.GetComponent<Facility.Engine.UI.UiRect>()!.ScreenRect;
        var feet = new List<System.Numerics.Vector2>();
        for (var t = 0f; t < 12f; t += harness.FrameSeconds)
        {
            harness.Step();
            // The climber's position is taken to lie 0.9 above the soles, so this gives the point
            // that should touch the treads.
            var f = climber.Transform.Position - new System.Numerics.Vector2(0f, 0.9f);
            feet.Add(f);
            // Screen Y grows downwards, so a smaller value than the band's top edge means the feet
            // are above it.
            Assert.True(harness.Engine.MainCamera!.WorldToScreen(f).Y < band.Y, $"the feet at {f} are under the story band");
            Assert.Equal(harness.Engine.FindByName("Climb")!.Transform.Position.Y, f.Y, 0.15f);
        }

        // The per-frame checks would also pass for a climber who stood still, so the whole path
        // must cover over 2 across and 0.5 up.
        Assert.True(feet[^1].X - feet[0].X > 2f && feet[^1].Y - feet[0].Y > 0.5f, $"from {feet[0]} to {feet[^1]}");
        Assert.False(climber.GetComponent<Animator>()!.GetBool(AnimatorParams.IsWalking));
    }

    [Fact]
    public void The_typing_cursor_shows_only_on_the_line_being_typed()
    {
        var harness = new HeadlessHarness(new GameEngine(new EngineOptions { Seed = 3 }));
        harness.Engine.Scenes.Use(BuildList.Create(new GameContent()));
        Assert.True(harness.Engine.Scenes.LoadNow(BuildList.BetweenName(1)));
        harness.Step();
        // Inactive objects are included because a line may not be showing yet when it is looked
        // up.
        var lines = new[] { "StoryLine1", "StoryLine2" }.Select(n => harness.Engine.FindByName(n, includeInactive: true)!.GetComponent<Facility.Engine.UI.TextLabel>()!).ToArray();
        var typingSeen = new bool[lines.Length];
        for (var t = 0f; t < 12f; t += harness.FrameSeconds)
        {
            harness.Step();
            // The cursor is an underscore at the end of the text.
            var withCursor = lines.Where(l => l.PlainText.EndsWith('_')).ToArray();
            Assert.True(withCursor.Length <= 1, $"two lines show the cursor at once: {string.Join(" | ", withCursor.Select(l => l.PlainText))}");
            foreach (var line in withCursor)
            {
                // A text of one character here is the cursor alone, on a line with nothing typed
                // yet.
                Assert.True(line.PlainText.Length > 1, $"{line.Object.Name} shows the cursor before its typing starts");
                typingSeen[Array.IndexOf(lines, line)] = true;
            }
        }

        // Without this, a screen that never showed a cursor would pass; each line must have been
        // seen typing at least once.
        Assert.All(typingSeen, Assert.True);
    }
}
