/*
 * Runs the button skin and the short-lived effects in a headless engine and judges them by the
 * draw commands they emit. Button tests share SkinnedButton, which returns a live, already stepped
 * button; effect tests create a SceneObject, flush it so that its component goes live, then step
 * and render. Screen commands carry the button and its key, while World commands carry the muzzle
 * flash. One test also measures memory allocated while animated texts change.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art.Effects;
using Facility.Game.Content.Art.Events;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Content;

public class SkinAndEffectTests
{
    [Theory]
    [InlineData(InputActions.Reload, "R")]
    [InlineData(InputActions.Shoot, "Space")]
    [InlineData(InputActions.Pause, "Esc")]
    public void Button_skin_shows_the_key_of_its_shortcut(string action, string key)
    {
        var (harness, _) = SkinnedButton(action);

        var texts = harness.Render().Screen.Where(c => c.Kind == ShapeKind.Text).SelectMany(c => c.Runs!).Select(r => r.Text);
        Assert.Contains(key, texts);
    }

    public static TheoryData<string> Animated => ["pop", "banner", "cutscene"];

    [Theory]
    [MemberData(nameof(Animated))]
    public void Texts_that_fade_or_type_out_are_drawn_without_garbage_as_they_do(string kind)
    {
        var harness = new HeadlessHarness();
        var obj = new SceneObject(harness.Engine, kind);
        Behaviour drawn = kind switch
        {
            "pop" => obj.AddComponent(new PopText { Text = "+5", Lifetime = 10f }),
            "banner" => obj.AddComponent(new GearUpFlash { Detail = "Armour and a rifle" }),
            _ => obj.AddComponent(new CutsceneFrame { Title = "Lockdown", Caption = new string('x', 120) }),
        };
        harness.Engine.FlushCreated();
        // Steps and renders together, so the measurement covers both the update and the drawing of
        // each frame.
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                harness.Step();
                harness.Render();
            }
        }
        // Past the slide and the first letters; then the fades (6 to 10 s of the pop, 1.2 to 1.5 s of the
        // banner) and the typing (0.35 to 3.5 s), frame by frame.
        Frames(kind == "pop" ? 340 : 30);

        // The counter is per thread, so work on other threads cannot disturb it. The frames
        // already run take one-time costs, such as first-use setup, out of the measured stretch.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(200);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // An effect that had already removed itself would allocate nothing and pass for the wrong
        // reason.
        Assert.False(drawn.IsDestroyed);
    }

    [Fact]
    public void Held_button_grows_and_an_unusable_one_fades()
    {
        var (harness, button) = SkinnedButton(InputActions.Shoot);
        var idle = Disc(harness.Render());

        harness.PressButton("Shoot");
        var held = Disc(harness.Render());
        // The release comes before the button is disabled, so the last disc differs from the idle
        // one by Interactable alone and not by a lingering press.
        harness.ReleaseButton("Shoot");
        button.Interactable = false;
        var off = Disc(harness.Render());

        Assert.True(held.Radius > idle.Radius);
        Assert.True(off.Color.A < idle.Color.A);
    }

    [Fact]
    public void Muzzle_flash_removes_itself_after_its_flash()
    {
        var harness = new HeadlessHarness();
        var flash = new SceneObject(harness.Engine, "Flash").AddComponent<MuzzleFlash>();
        harness.Engine.FlushCreated();

        harness.Step();
        // Proves the flash was drawn at all; without this, an effect that died at once would also
        // pass the check below.
        Assert.NotEmpty(harness.Render().World);
        harness.RunSeconds(0.15f);
        Assert.True(flash.IsDestroyed);
    }

    /// <summary>
    /// Takes the first circle in draw order, so a skin that drew another circle before its disc
    /// would make the size and alpha comparisons look at the wrong shape.
    /// </summary>
    private static DrawCommand Disc(DrawList list) => list.Screen.First(c => c.Kind == ShapeKind.Circle);

    private static (HeadlessHarness, Button) SkinnedButton(string action)
    {
        var harness = new HeadlessHarness();
        var obj = new SceneObject(harness.Engine, "Shoot");
        obj.AddComponent<UiRect>().Place(new Vector2(1f, 1f), new Vector2(-100f, -100f), new Vector2(110f, 110f));
        var button = obj.AddComponent<Button>();
        button.Shortcut = action;
        obj.AddComponent<TouchButtonSkin>().Icon = ButtonIcon.Shoot;
        // The flush brings the new components to life and the step gives them one update, so
        // callers can render straight away.
        harness.Engine.FlushCreated();
        harness.Step();
        return (harness, button);
    }
}
