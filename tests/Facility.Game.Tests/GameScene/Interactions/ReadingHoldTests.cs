/*
 * Checks how a notice with a ReadingHold stays on the screen beside a moving player, and how
 * notice plates behave where they meet. The tests drive a headless engine frame by frame and read
 * positions straight from the scene, or render a picture and ask TextBoxes which lines remain
 * visible in it. PlateBox measures a plate in world metres, while SignsUnder works in screen
 * pixels, so their rectangles must not be compared with each other.
 */
using System.Numerics;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art.Props;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Facility;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts.TXT;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene.Interactions;

/// <summary>A notice that comes up as the player walks by stays on the screen until it is read, over the
/// player's head, and no sign it passes shows through it.</summary>
public class ReadingHoldTests
{
    [Fact]
    public void A_notice_walked_past_keeps_to_the_view_while_it_is_read_and_then_goes_back_where_it_hangs()
    {
        var range = new FacilityRange();
        range.PlaceAt(FacilityRangeScene.StartTextX);
        var notice = range.Engine.Objects.Single(o => o.Name.StartsWith("StartText", StringComparison.Ordinal) && o.ActiveSelf && o.GetComponent<ReadingHold>() is not null);
        var hold = notice.GetComponent<ReadingHold>()!;
        // Taken before the first step, while the notice still hangs in its own place; the loop and
        // the last assertion both compare with it.
        var home = notice.Transform.Position.X;

        range.Engine.Ui.PressShortcut(InputActions.WalkRight);
        var walked = 0f;
        // Runs for as long as the hold lasts and adds up its time. A notice that was not held at
        // the start would leave the sum at 0 and fail the check for 3 s below.
        for (; hold.IsHeld; walked += range.Harness.FrameSeconds)
        {
            range.Harness.Step();
            // The step may have ended the hold, and a notice on its way back no longer has to keep
            // to the view, so that frame is left unchecked.
            if (!hold.IsHeld)
            {
                break;
            }
            var (min, max) = range.Engine.MainCamera!.ViewBox();
            // The left and right edges of the plate are tested separately, each with 5 cm of slack
            // on its own side of the view.
            Assert.InRange(notice.Transform.Position.X - hold.HalfWidth, min.X - 0.05f, max.X);
            Assert.InRange(notice.Transform.Position.X + hold.HalfWidth, min.X, max.X + 0.05f);
            var head = range.Engine.FindWithTag(Tags.Player)!.Transform.Position.Y + PlayerPrefab.BodySize.Y / 2f;
            Assert.True(notice.Transform.Position.Y - hold.HalfSize.Y > head, "the held notice hangs over the player");
            // At its home position the notice may share the wall with its neighbours; only once
            // the view has moved it must it keep clear of their texts.
            if (notice.Transform.Position.X != home)
            {
                Assert.Empty(SignsUnder(notice));
            }
        }
        Assert.True(walked > 3f, $"held for {walked:0.0} s");
        range.Engine.Ui.ReleaseShortcut(InputActions.WalkRight);
        // Gives the released notice a second to travel back before its position is compared with
        // home.
        range.Harness.RunSeconds(1f);

        Assert.Equal(home, notice.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void A_notice_hung_over_another_covers_its_lines_and_keeps_its_own()
    {
        var harness = new HeadlessHarness();
        var engine = harness.Engine;
        _ = new SceneObject(engine, "Camera").AddComponent<Camera>();
        var room = new Room(-10f, 10f, -3f, 2f);
        var site = new Site(engine, new GameContent());
        site.Notice(room, 0f, "Under", "UNDER  ·  01:00", "A line that should not show.");
        // Only 0.3 m from the first, so the two plates overlap and the one added later has to hide
        // the other's text.
        site.Notice(room, 0.3f, "Over", "OVER  ·  02:00", "The line that shows.");
        engine.FlushCreated();

        var texts = TextBoxes.On(harness.Render(), engine.MainCamera, engine.TextSettling.Measure).Select(b => b.Text);

        // Compares the whole list, so a line of the lower notice showing through fails the test as
        // surely as a missing line of the upper one.
        Assert.Equal(["OVER  ·  02:00", "The line that shows."], texts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_notice_held_at_the_edge_steps_past_the_notice_already_there_instead_of_covering_it(bool firstHeld)
    {
        var harness = new HeadlessHarness();
        var engine = harness.Engine;
        _ = new SceneObject(engine, "Camera").AddComponent<Camera>();
        engine.FlushCreated();
        var room = new Room(-60f, 60f, -3f, 4f);
        var (min, _) = engine.MainCamera!.ViewBox();
        // Both hang far left of the view, so the edge holds both at the same place; the first is either held
        // too or a plate hanging there.
        var first = firstHeld
            ? Notices.StartTexts(engine, room, -40f, 2f, ("FIRST  ·  01:00", "The first notice's line."))[0]
            : new Site(engine, new GameContent()).Notice(room, min.X + 3f, "Hanging", "HANGING  ·  01:00", "A notice that hangs at the edge.");
        var second = Notices.StartTexts(engine, room, -30f, 2f, ("SECOND  ·  01:01", "The second notice's line."))[0];
        engine.FlushCreated();
        // The two are switched on one after the other with a frame between, so the first already
        // has its place when the second looks for one.
        first.SetActive(true);
        harness.Step();
        second.SetActive(true);
        harness.RunSeconds(0.5f);

        var (a, b) = (PlateBox(first), PlateBox(second));
        Assert.False(TextBoxes.Overlap(a, b, slack: 0f), $"{a} and {b} overlap");
        var (viewMin, viewMax) = engine.MainCamera.ViewBox();
        // b.X is the plate's left edge, so the upper limit gives up the plate's width: in a view
        // ending at 8, a plate 3 wide may start no further right than 5.
        Assert.InRange(b.X, viewMin.X, viewMax.X - b.Width);
    }

    /// <summary>
    /// The transform holds the plate's centre, so half the size is taken off to get the corner with
    /// the smallest coordinates, from which the width and height extend upwards in world space.
    /// </summary>
    private static RectF PlateBox(SceneObject notice)
    {
        var size = notice.GetComponent<NoticePlate>()!.Size;
        var corner = notice.Transform.Position - size / 2f;
        return new RectF(corner.X, corner.Y, size.X, size.Y);
    }

    /// <summary>The signs' and other notices' texts on the canvas that the notice's plate covers (the letters
    /// painted on a prop are its art, which a notice may hang over).</summary>
    private static List<string> SignsUnder(SceneObject notice)
    {
        var engine = notice.Engine;
        var camera = engine.MainCamera!;
        var plate = notice.GetComponent<NoticePlate>()!;
        // World Y grows upwards and screen Y downwards, so the rectangle starts from the plate's
        // upper left corner: half a width to the left, half a height up.
        var corner = camera.WorldToScreen(notice.Transform.Position + new Vector2(-plate.Size.X, plate.Size.Y) / 2f);
        var rect = new RectF(corner.X, corner.Y, plate.Size.X * camera.PixelsPerMetre, plate.Size.Y * camera.PixelsPerMetre);
        // Texts are matched by their wording, not by object, so a sign that says the same as one
        // of the notice's own lines is not reported.
        var own = notice.Children.Select(c => c.GetComponent<LabelBase>()?.PlainText).ToHashSet();
        var signs = engine.FindAllOfType<LabelBase>().Where(l => l.WorldSpace).Select(l => l.PlainText).ToHashSet();
        var picture = new DrawList();
        engine.Render(picture);
        return [.. TextBoxes.On(picture, camera, engine.TextSettling.Measure)
            .Where(b => signs.Contains(b.Text) && !own.Contains(b.Text) && TextBoxes.Overlap(rect, b.Rect))
            .Select(b => b.Text)];
    }
}
