using Facility.Desktop.Input;
using Facility.Desktop.Recording;
using Facility.Engine.Diagnostics;
using Facility.Engine.Storage;
using Facility.Desktop.Tests.Playthroughs.Routes;
using Facility.Game.Content.Scenes;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Playthroughs;

/// <summary>
/// Each route's recording replayed headless from the settings it was made on: it must reach the route's
/// goal without the player dying. With FACILITY_WRITE_PLAYTHROUGHS=1 each route is played again first and
/// its recording rewritten.
/// </summary>
public class PlaythroughTests
{
    /// <summary>The campaign's levels, each as a careful first-timer plays it.</summary>
    public static readonly LevelRoute[] Levels = [new Level1Route(), new Level2Route(), new Level3Route(), new Level4Route()];

    private static readonly PlaythroughRoute[] All = [new TestRangeRoute(), .. Levels, new CampaignRoute(Hands.Keys), new CampaignRoute(Hands.PadButtons)];

    public static TheoryData<string> Routes() => [.. All.Select(r => r.Name)];

    [Theory]
    [MemberData(nameof(Routes))]
    public void The_recorded_playthrough_replays_to_its_goal(string name)
    {
        var route = All.Single(r => r.Name == name);
        var path = PlaythroughRunner.RecordingOf(route);
        if (PlaythroughRunner.Rewriting)
        {
            PlaythroughRunner.Record(route, path);
        }

        var failure = PlaythroughRunner.Replay(route, path);

        Assert.True(failure is null, failure);
    }

    [Theory]
    [InlineData(Hands.Keys)]
    [InlineData(Hands.PadButtons)]
    public void The_campaign_played_with_one_kind_of_hands_records_nothing_else(Hands hands)
    {
        var bindings = new BindingTable(new SettingsStore(null, new DebugLog()));
        var pressable = hands == Hands.Keys
            ? bindings.Keys.Select(k => k.Action).ToHashSet()
            : bindings.PadButtons.Select(b => b.Action).ToHashSet();
        using var replay = InputReplay.Load(PlaythroughRunner.RecordingOf(new CampaignRoute(hands)));

        var events = replay.ReadFrames().SelectMany(f => f.Events).ToList();
        var strays = events.Where(e => !ByHands(e, hands, pressable)).Select(RecordingFormat.Event).Distinct().ToList();

        Assert.True(strays.Count == 0, $"Played with {hands} only, the recording holds: {string.Join("; ", strays.Take(5))}");
        // The sticks and keys did aim and type where the levels ask it.
        Assert.Contains(events, e => e.Action is InputActions.AimUp or InputActions.AimDown || e.Kind == InputKind.Begin);
    }

    /// <summary>Whether the keyboard alone (keys, typing) or a pad alone (its buttons, the right stick's finger) makes this event.</summary>
    private static bool ByHands(InputEvent e, Hands hands, HashSet<string> pressable) => e.Kind switch
    {
        InputKind.Press or InputKind.Release => pressable.Contains(e.Action!),
        InputKind.Type or InputKind.Submit or InputKind.Backspace or InputKind.EndTyping => hands == Hands.Keys,
        InputKind.Begin or InputKind.Move or InputKind.Up => hands == Hands.PadButtons && e.Id == PointerIds.StickAim,
        _ => false,
    };

    [Fact]
    public void A_replay_that_falls_short_names_the_frame_and_where_the_player_stopped()
    {
        var route = new TestRangeRoute();
        var cut = Path.Combine(Directory.CreateTempSubdirectory("facility-playthrough-").FullName, "cut.rec");
        // The first second: the player is still on the way to the ammunition.
        var frames = 0;
        File.WriteAllLines(cut, File.ReadLines(PlaythroughRunner.RecordingOf(route)).TakeWhile(l => !l.StartsWith("frame", StringComparison.Ordinal) || ++frames <= 60));

        var failure = PlaythroughRunner.Replay(route, cut);

        Assert.NotNull(failure);
        Assert.Matches(@"ended at frame 60, the player at \(\d\.\d\d, 0\.91\) in test-range but the reserve is \d+", failure);
    }

    [Fact]
    public void A_replay_in_which_the_player_dies_fails_at_the_death()
    {
        var recording = Path.Combine(Directory.CreateTempSubdirectory("facility-playthrough-").FullName, "gate.rec");
        // Walking right and on into the firing range's tesla gate.
        var frame = RecordingFormat.Frame(PlaythroughDriver.FrameSeconds);
        File.WriteAllLines(recording, [RecordingFormat.Header(1, BuildList.TestRange, null), frame, "press walk-right", .. Enumerable.Repeat(frame, 300)]);

        var failure = PlaythroughRunner.Replay(new TestRangeRoute(), recording);

        Assert.NotNull(failure);
        Assert.Matches(@"^test-range: the player died at frame \d+, the player at \(9\.\d\d, 0\.91\) in test-range", failure);
    }
}
