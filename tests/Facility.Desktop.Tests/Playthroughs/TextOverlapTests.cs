using System.Globalization;
using Facility.Desktop.Host;
using Facility.Desktop.Recording;
using Facility.Desktop.Tests.Rendering;
using Facility.Engine.Rendering;
using Facility.Game.Menus;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Playthroughs;

/// <summary>
/// Each level's road, replayed from its recording, looked at every half second as the window shows it:
/// no two texts on the canvas may cover each other, at the game's text size and at larger ones.
/// </summary>
public class TextOverlapTests
{
    private const float LookEverySeconds = 0.5f;

    public static TheoryData<string, int> RoadsAndSizes()
    {
        var data = new TheoryData<string, int>();
        foreach (var road in PlaythroughTests.Levels)
        {
            foreach (var size in Enum.GetValues<TextSize>())
            {
                data.Add(road.Name, (int)size);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(RoadsAndSizes))]
    public void No_two_texts_on_the_screen_overlap_along_the_road(string road, int textSizePercent)
    {
        var found = OverlapsAlong(PlaythroughTests.Levels.Single(r => r.Name == road), textSizePercent);

        Assert.True(found.Count == 0, string.Join("\n", found.Take(12)));
    }

    /// <summary>What overlaps where, once per pair of texts, along the route's recording.</summary>
    /// <param name="textSizePercent">The text-size option the road is played at.</param>
    public static List<string> OverlapsAlong(PlaythroughRoute route, int textSizePercent = (int)TextSize.Normal)
    {
        using var replay = InputReplay.Load(PlaythroughRunner.RecordingOf(route));
        var options = $"{{\"ints\":{{\"{OptionKeys.TextSize}\":{textSizePercent.ToString(CultureInfo.InvariantCulture)}}},\"floats\":{{}}}}";
        using var settings = SettingsSnapshot.Write(replay.Settings ?? "{}", options);
        using var session = PlaythroughRunner.Start(replay.Seed, replay.Scene, settings.File, recordTo: null);
        session.Engine.TextSettling.Measure = GlyphWidths.Game.Width;
        var feed = new ReplayFeed(replay);
        var picture = new DrawList { CullsToCamera = true };
        var every = (int)(LookEverySeconds / PlaythroughDriver.FrameSeconds);
        var seen = new HashSet<string>();
        var found = new List<string>();
        while (session.Loop.Step(feed))
        {
            if (session.Loop.FramesRun % every != 0)
            {
                continue;
            }
            session.Engine.Render(picture);
            var boxes = TextBoxes.On(picture, session.Engine.MainCamera, GlyphWidths.Game.Width);
            foreach (var (a, b) in TextBoxes.Overlaps(boxes))
            {
                if (seen.Add($"{a.Text}|{b.Text}"))
                {
                    found.Add(string.Create(CultureInfo.InvariantCulture,
                        $"\"{a.Text}\" ({a.Space}) over \"{b.Text}\" ({b.Space}) at {PlaythroughDriver.Describe(session.Engine, session.Loop.FramesRun)}"));
                }
            }
        }
        return found;
    }
}
