/*
 * Steps TextDelay and ScreenIdle frame by frame on a bare engine, without loading a scene. Label
 * builds a story object with one or both kinds of label and a typer, and Frames records the
 * label's text after each step. The sway tests add a picture to the same engine and compare its
 * transform with the game clock. The test framework makes a new instance for each case, so the
 * harness and its clock start fresh.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.GameScene.Scripts.Ui;
using Facility.Game.SceneBetweenAction.WalkingUp;

namespace Facility.Game.Tests.Menus;

public sealed class TypewriterAndIdleTests
{
    // Frames of a tenth of a second: one typed character per frame at the default pace.
    private readonly HeadlessHarness _harness = new(new GameEngine(), 0.1f);

    private SceneObject Label(string text, TextDelay typer, bool plain = false, bool rich = true)
    {
        var obj = new SceneObject(_harness.Engine, "Story");
        if (plain)
        {
            obj.AddComponent<PlainTextLabel>().Text = text;
        }
        if (rich)
        {
            // With both labels present the rich one gets a different text, so a test can tell
            // which of the two was typed.
            obj.AddComponent<TextLabel>().Text = text + (plain ? " (rich)" : "");
        }
        obj.AddComponent(typer);
        // Objects and components made here are flushed before the caller steps, so that the first
        // recorded frame is the one in which typing starts.
        _harness.Engine.FlushCreated();
        return obj;
    }

    /// <summary>The label's text at each frame, the first taken in the frame the typing starts.</summary>
    private List<string> Frames(LabelBase label, int count)
    {
        var seen = new List<string>();
        for (var i = 0; i < count; i++)
        {
            _harness.Step();
            seen.Add(label.Text);
        }
        return seen;
    }

    /// <summary>
    /// At 0.1 s a frame, the 0.15 s delay covers the first two frames. The third shows H_, the
    /// fourth Hi_, and the fifth drops the underscore for good.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "_", "_", "H_", "Hi_", "Hi", "Hi" })]
    [InlineData(false, new[] { "", "", "H_", "Hi_", "Hi", "Hi" })]
    public void Hi_is_typed_with_its_underscore_following_and_the_underscore_shows_in_the_delay_only_when_asked(bool beforeDelay, string[] frames)
    {
        var story = Label("Hi", new TextDelay { DelayBeforeStart = 0.15f, LeadingChar = "_", LeadingCharBeforeDelay = beforeDelay });

        Assert.Equal(frames, Frames(story.GetComponent<TextLabel>()!, frames.Length));
    }

    [Theory]
    [InlineData(true, "_")]
    [InlineData(false, "")]
    public void An_empty_text_ends_empty_whatever_the_delay_showed(bool beforeDelay, string duringDelay)
    {
        // The 0.2 s delay is over well within the five frames, so the first frame shows the delay
        // and the last the finished state.
        var story = Label("", new TextDelay { DelayBeforeStart = 0.2f, LeadingChar = "_", LeadingCharBeforeDelay = beforeDelay });

        var frames = Frames(story.GetComponent<TextLabel>()!, 5);

        Assert.Equal((duringDelay, ""), (frames[0], frames[^1]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Showing_n_letters_the_label_draws_exactly_the_first_n_then_the_underscore(bool plain)
    {
        const string text = "Down the stairs, 3 floors";
        var story = Label(text, new TextDelay { LeadingChar = "_" }, plain, rich: !plain);
        LabelBase label = plain ? story.GetComponent<PlainTextLabel>()! : story.GetComponent<TextLabel>()!;
        // Drawing in world space puts the label's output in the list's WorldText, which is read
        // below.
        label.WorldSpace = true;
        var list = new DrawList();
        var drawn = new List<string>();
        for (var i = 0; i < text.Length + 4; i++)
        {
            _harness.Step();
            list.Clear();
            label.Draw(list);
            // Joins the runs of each command, so the check holds however the label splits its text
            // into runs.
            drawn.Add(string.Concat(list.WorldText.SelectMany(c => c.Runs!).Select(r => r.Text)));
        }

        // Blank frames before the first letter are skipped. The 25 letters then give 25 prefixes
        // with an underscore, and the one extra frame is the finished text without it.
        var typed = drawn.SkipWhile(d => d.Length == 0).Take(text.Length + 1);
        Assert.Equal(Enumerable.Range(1, text.Length).Select(n => text[..n] + "_").Append(text), typed);
        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void With_both_kinds_of_label_both_type_the_rich_text_markup_character_by_character()
    {
        var story = Label("<color=red>A</color>", new TextDelay(), plain: true);
        var plain = story.GetComponent<PlainTextLabel>()!;
        var rich = story.GetComponent<TextLabel>()!;

        // The rich text with its suffix is 27 characters long, so 40 frames are enough to finish
        // it.
        var typed = Frames(plain, 40);

        Assert.Equal(["", "<", "<c"], typed[..3]);
        // The plain label ends with the rich label's text, not the one it was given.
        Assert.Equal("<color=red>A</color> (rich)", plain.Text);
        Assert.Equal(plain.Text, rich.Text);
    }

    [Fact]
    public void Typing_and_sway_stand_still_while_the_game_is_paused()
    {
        var story = Label("Facility", new TextDelay());
        var picture = new SceneObject(_harness.Engine, "Picture");
        picture.Transform.Position = new Vector2(1f, 2f);
        var idle = picture.AddComponent<ScreenIdle>();
        _harness.Engine.FlushCreated();
        // Stops partway through the word: at one letter a frame, the 20 paused frames would finish
        // it if typing ignored the time scale.
        _harness.Step(3);
        var label = story.GetComponent<TextLabel>()!;
        var (text, position) = (label.Text, picture.Transform.Position);

        _harness.Engine.Clock.TimeScale = 0f;
        _harness.Step(20);

        Assert.Equal((text, position), (label.Text, picture.Transform.Position));
    }

    [Fact]
    public void The_picture_sways_about_where_it_started_by_the_game_clock()
    {
        // Lets the clock run before the picture exists, so a sway timed from the component's own
        // start would miss the expected position.
        _harness.Step(7);
        var picture = new SceneObject(_harness.Engine, "Picture");
        picture.Transform.Position = new Vector2(1f, 2f);
        picture.Transform.Angle = -30f;
        picture.AddComponent(new ScreenIdle { rotationAmount = 4f });
        _harness.Engine.FlushCreated();

        _harness.Step();

        var t = _harness.Engine.Clock.Time;
        // Offsets are added to the starting position. At t = 0.8 the picture would be near (1.359,
        // 2.078), with its angle near -28.44.
        var expected = new Vector2(1f + 0.5f * MathF.Sin(t), 2f + 0.2f * MathF.Sin(t * 0.5f));
        Assert.Equal(expected.X, picture.Transform.Position.X, 1e-4f);
        Assert.Equal(expected.Y, picture.Transform.Position.Y, 1e-4f);
        Assert.Equal(-30f + 4f * MathF.Sin(t * 0.5f), picture.Transform.Angle, 1e-3f);
    }
}
