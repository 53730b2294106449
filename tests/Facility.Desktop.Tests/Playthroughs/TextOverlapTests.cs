using System.Globalization;
using Facility.Desktop.Host;
using Facility.Desktop.Recording;
using Facility.Desktop.Tests.Rendering;
using Facility.Engine.Rendering;

namespace Facility.Desktop.Tests.Playthroughs;

/// <summary>
/// Each level's road, replayed from its recording, looked at every half second as the window shows it:
/// no two texts on the canvas may cover each other, at the game's text size and at larger ones.
/// </summary>
public class TextOverlapTests
{
    private const float LookEverySeconds = 0.5f;

    public static TheoryData<string, float> RoadsAndSizes()
    {
        var data = new TheoryData<string, float>();
        // The text-size option's larger sizes join this table when the game has them.
        foreach (var road in PlaythroughTests.Levels)
        {
            data.Add(road.Name, 1f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(RoadsAndSizes))]
    public void No_two_texts_on_the_screen_overlap_along_the_road(string road, float textScale)
    {
        var found = OverlapsAlong(PlaythroughTests.Levels.Single(r => r.Name == road), textScale);

        Assert.True(found.Count == 0, string.Join("\n", found.Take(12)));
    }

    /// <summary>What overlaps where, once per pair of texts, along the route's recording.</summary>
    public static List<string> OverlapsAlong(PlaythroughRoute route, float textScale)
    {
        using var replay = InputReplay.Load(PlaythroughRunner.RecordingOf(route));
        using var settings = replay.Settings is null ? null : SettingsSnapshot.Write(replay.Settings);
        using var session = PlaythroughRunner.Start(replay.Seed, replay.Scene, settings?.File, recordTo: null);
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
            var boxes = TextBoxes.On(picture, session.Engine.MainCamera, GlyphWidths.Game.Width, textScale);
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
