/*
 * Checks the speed-run clock: its label, the end zone that freezes it, and the storing of the best
 * time. The constructor builds a small scene with a runner, an end zone and an untagged trigger,
 * and runs one frame so that the clock is going when a test begins. Touching the end zone only
 * stops the display and shows the panel; EndGame is what compares the time with the best and saves
 * it. StoredBest checks the saved value through a second game on the same data folder.
 */
using System.Globalization;
using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Physics;
using Facility.Engine.UI;
using Facility.Game.SpeedRunVsAI;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Menus;

public sealed class TimerDisplayTests : IDisposable
{
    private static readonly Vector2 EndZone = new(20f, 0f);
    private readonly DataFolder _data = new();
    private readonly HeadlessHarness _harness;
    private readonly SceneObject _runner;
    private readonly TimerDisplay _timer;
    private readonly TextLabel _label;
    private readonly SceneObject _panel;

    public TimerDisplayTests()
    {
        _harness = _data.Start();
        var engine = _harness.Engine;
        _label = new SceneObject(engine, "Clock").AddComponent<TextLabel>();
        _panel = new SceneObject(engine, "FinishPanel");
        _panel.SetActive(false);
        var end = new SceneObject(engine, "End") { Tag = Tags.End };
        end.Transform.Position = EndZone;
        end.AddComponent<BoxCollider>().IsTrigger = true;
        // A trigger like the end zone but without its tag, placed 10 units before it, to show that
        // the tag and not the touch ends the run.
        var stray = new SceneObject(engine, "NotTheEnd");
        stray.Transform.Position = EndZone - new Vector2(10f, 0f);
        stray.AddComponent<BoxCollider>().IsTrigger = true;

        _runner = new SceneObject(engine, "Runner") { Tag = Tags.Player };
        // The scene has no floor, so without this the runner would fall away from the height of
        // the triggers.
        _runner.AddComponent<PhysicsBody>().GravityScale = 0f;
        _runner.AddComponent<BoxCollider>().Size = new Vector2(0.6f, 1.8f);
        // The audio source inside the initializer is created first, so it is already on the runner
        // when the timer is added.
        _timer = _runner.AddComponent(new TimerDisplay { timerText = _label, NextLevel = _panel, Aud = _runner.AddComponent<AudioSource>() });
        engine.FlushCreated();
        _harness.Step();
    }

    public void Dispose() => _data.Dispose();

    /// <summary>The best time a game started now would read.</summary>
    private float? StoredBest()
    {
        var settings = _data.Start().Engine.Settings;
        return settings.HasKey(SettingsKeys.PersonalBest) ? settings.GetFloat(SettingsKeys.PersonalBest) : null;
    }

    /// <summary>
    /// Jumps straight to the position and runs two frames so that physics can notice the trigger
    /// there.
    /// </summary>
    private void MoveTo(Vector2 position)
    {
        _runner.Transform.Position = position;
        _harness.Step(2);
    }

    [Fact]
    public void The_clock_runs_in_game_time_and_the_end_zone_freezes_it_and_shows_the_finish_panel_without_storing()
    {
        _harness.RunSeconds(65.3f);
        Assert.Equal("01:5", _label.PlainText);
        _harness.Engine.Clock.TimeScale = 0f;
        // These 30 seconds pass with game time halted. The clock must still read 5 seconds past
        // the minute at the end zone.
        _harness.RunSeconds(30f);
        _harness.Engine.Clock.TimeScale = 1f;
        MoveTo(EndZone - new Vector2(10f, 0f));
        Assert.False(_panel.ActiveSelf);

        MoveTo(EndZone);
        var frozen = _label.PlainText;
        _harness.RunSeconds(5f);

        Assert.Equal(("01:5", true, false), (frozen, _panel.ActiveSelf, _timer.TimerRunning));
        Assert.Equal(frozen, _label.PlainText);
        Assert.Null(StoredBest());
    }

    [Fact]
    public void The_first_finished_run_is_stored_at_once_with_the_time_spent_after_the_end_zone()
    {
        _harness.RunSeconds(40f);
        MoveTo(EndZone);
        _harness.RunSeconds(3f);
        // Read before EndGame for comparison. The final time keeps counting after the label has
        // frozen, so 40 seconds of running and 3 in the end zone give more than 43.
        var expected = _timer.GetFinalTime();

        _timer.EndGame();

        Assert.Equal(expected, StoredBest());
        Assert.True(expected > 43f);
        Assert.Contains(_harness.Engine.Log.Lines, l => l.Text == "Final Time: " + expected.ToString(CultureInfo.InvariantCulture));
    }

    [Fact]
    public void An_equal_or_slower_run_and_a_second_end_leave_the_best_alone()
    {
        _harness.RunSeconds(10f);
        var settings = _harness.Engine.Settings;
        // Stores a best exactly equal to the current time. EndGame must treat a tie as no
        // improvement, and the absence of unsaved changes shows that it wrote nothing.
        settings.SetFloat(SettingsKeys.PersonalBest, _timer.GetFinalTime());
        settings.Save();

        _timer.EndGame();
        Assert.False(settings.HasUnsavedChanges);

        // A best of 11 makes the run of about 10 an improvement, so this EndGame stores it. The
        // one 2 seconds later arrives with about 12 and must leave the 10 in place.
        settings.SetFloat(SettingsKeys.PersonalBest, 11f);
        settings.Save();
        _timer.EndGame();
        _harness.RunSeconds(2f);
        _timer.EndGame();

        Assert.Equal(10f, StoredBest()!.Value, 0.1f);
        // All three calls log their time, including the two that store nothing.
        Assert.Equal(3, _harness.Engine.Log.Lines.Count(l => l.Text.StartsWith("Final Time: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Restarting_the_clock_after_the_end_counts_from_zero_and_moves_the_label_again()
    {
        _harness.RunSeconds(20f);
        MoveTo(EndZone);

        // Restarting must drop the 20 seconds already counted, so that both the label and the
        // final time read about 2 afterwards and not 22.
        _timer.StartTimer();
        _harness.RunSeconds(2f);

        Assert.Equal("00:2", _label.PlainText);
        Assert.Equal(2f, _timer.GetFinalTime(), 0.05f);
        _timer.StopTimer();
        _harness.RunSeconds(2f);
        Assert.Equal("00:2", _label.PlainText);
    }
}
