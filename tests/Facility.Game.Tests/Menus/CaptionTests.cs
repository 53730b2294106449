/*
 * Plays sounds around the player and reads the caption lines that result: their words, their
 * arrows, and how long they stay. The guard test lets a real scene make the noise, while the
 * others play clips at chosen points, so position and timing are known. Captions are an option, so
 * each test sets it before the first sound. A line lasts HoldSeconds plus FadeSeconds from the
 * latest time its sound was heard, and the waits are worked out from those two constants.
 */
using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Content.Scenes;
using Facility.Game.Menus;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Menus;

/// <summary>Captions for sound, read as a player who plays muted reads them.</summary>
public sealed class CaptionTests
{
    private sealed class GuardRange() : SceneFixture(BuildList.GuardRange, HeadlessHarness.DefaultFrameSeconds);

    private static CaptionLines Captions(SceneFixture scene) => scene.Engine.FindByName("Captions")!.GetComponent<CaptionLines>()!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Muted_a_guard_behind_the_player_reloading_is_captioned_with_an_arrow_toward_him_until_it_fades(bool captions)
    {
        var range = new GuardRange();
        // Muting must not matter: captions follow the sounds played, not what can be heard.
        range.Engine.Audio.Muted = true;
        var options = PlayerOptions.Of(range.Engine);
        (options.Captions, options.Invincible) = (captions, true);
        // Facing away from the guard in the open, six metres to the right.
        range.PlaceAt(GuardRangeScene.GuardX[0] - 6f);
        // A brief press is enough to turn the player left, so the guard is behind him and the
        // arrow points right.
        range.Harness.PressButton("WalkLeftButton");
        range.Harness.Step(2);
        range.Harness.ReleaseButton("WalkLeftButton");

        // He fires six rounds a second apart from a second after spotting, then reloads.
        range.Harness.RunSeconds(7.5f);
        // The rounds fall at about 1 to 6 s, so 7.5 s lands in the reload while the gunfire line
        // is still held.
        var shown = Captions(range).Shown.ToList();
        Assert.Equal(captions ? ["Gunfire  ▶", "Guard reloading  ▶"] : [], shown);

        range.Harness.RunSeconds(CaptionLines.HoldSeconds + CaptionLines.FadeSeconds);
        Assert.DoesNotContain("Guard reloading  ▶", Captions(range).Shown);
    }

    [Theory]
    [InlineData(-4f, 0f, "◀  Alarm")]
    [InlineData(4f, 1f, "Alarm  ▶")]
    [InlineData(0.3f, 0f, "Alarm")]
    [InlineData(2f, 6f, "▲  Alarm  (above)")]
    [InlineData(-2f, -6f, "▼  Alarm  (below)")]
    public void The_arrow_points_left_or_right_of_the_player_or_up_or_down_to_another_floor(float dx, float dy, string caption)
    {
        var range = new TestRange();
        PlayerOptions.Of(range.Engine).Captions = true;
        // The caption is chosen by the clip's name, so a clip without samples will do. At 0.3 to
        // the side there is no arrow, a height of 1 still counts as the same floor, and at 6 the
        // vertical arrow replaces the sideways one.
        range.Engine.Audio.PlayClipAtPoint(new AudioClip(SoundNames.Alarm, [], 44100), range.Player.Transform.Position + new Vector2(dx, dy));
        Assert.Equal([caption], Captions(range).Shown);
    }

    [Fact]
    public void One_caption_per_sound_a_sound_heard_again_renews_its_line_where_it_now_comes_from()
    {
        var range = new TestRange();
        PlayerOptions.Of(range.Engine).Captions = true;
        var at = range.Player.Transform.Position;
        range.Engine.Audio.PlayClipAtPoint(new AudioClip(SoundNames.DoorOpen, [], 44100), at + new Vector2(-3f, 0f));
        range.Engine.Audio.PlayClipAtPoint(new AudioClip(SoundNames.Alarm, [], 44100), at);
        range.Harness.RunSeconds(2f);
        range.Engine.Audio.PlayClipAtPoint(new AudioClip(SoundNames.DoorOpen, [], 44100), at + new Vector2(3f, 0f));
        // The range's turret fires from the left meanwhile; its gunfire is a line of its own.
        bool Shown(string line) => Captions(range).Shown.Contains(line);
        // The door's second sound comes from the right, so its one line must have turned round
        // instead of gaining a twin.
        Assert.Equal((true, true, false), (Shown("Alarm"), Shown("Door opening  ▶"), Shown("◀  Door opening")));

        // The alarm is now HoldSeconds + FadeSeconds + 0.5 s old and gone; the door line, renewed
        // 2 s later, has 1.5 s left.
        range.Harness.RunSeconds(CaptionLines.HoldSeconds + CaptionLines.FadeSeconds - 1.5f);
        Assert.Equal((false, true), (Shown("Alarm"), Shown("Door opening  ▶")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sound_heard_again_and_again_leaves_no_garbage_whether_captioned_or_not(bool captions)
    {
        var harness = new HeadlessHarness();
        // A bare engine with just the captions and a listener keeps other objects' allocations out
        // of the count.
        var lines = new SceneObject(harness.Engine, "Captions").AddComponent<CaptionLines>();
        lines.Listener = new SceneObject(harness.Engine, "player").Transform;
        harness.Engine.FlushCreated();
        PlayerOptions.Of(harness.Engine).Captions = captions;
        var alarm = new AudioClip(SoundNames.Alarm, [], 44100);
        void HearFrames(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                harness.Engine.Audio.PlayClipAtPoint(alarm, new Vector2(-4f, 0f));
                harness.Step();
            }
        }
        // The warm-up lets first-use costs such as compiling and growing buffers happen before the
        // measurement.
        HearFrames(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        HearFrames(120);

        // The counter covers this thread and only grows, so a single object allocated in the 120
        // frames fails the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(captions ? ["◀  Alarm"] : [], lines.Shown);
    }
}
