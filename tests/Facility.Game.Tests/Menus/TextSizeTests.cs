/*
 * Runs level 1 once for each text size, with the option set on the live engine and one frame
 * stepped to apply it. The health label's font shows that the scale took effect. The screen
 * rectangles of the named HUD texts are then held against the canvas, each other and the buttons.
 */
using Facility.Engine.UI;
using Facility.Game.Content.Scenes;
using Facility.Game.Menus;
using Facility.Game.Tests.Fixtures;

namespace Facility.Game.Tests.Menus;

/// <summary>The text size option on a level's HUD: the text grows, and at every size stays on the canvas and
/// clear of the other text and the buttons.</summary>
public sealed class TextSizeTests
{
    private sealed class Level1() : SceneFixture(BuildList.LevelName(1), 1f / 60f);

    private static readonly string[] Texts =
        ["AmmoLabelPanel", "ThrowsLabelPanel", "HealthLabelPanel", "MedkitLabelPanel", "HealAmount", "AssistMark", "ObjectivePanel", "Captions"];

    private static readonly string[] Buttons =
        ["WalkLeftButton", "WalkRightButton", "HealButton", "ShootButton", "ReloadButton", "ThrowButton", "YellButton", "TakeCoverButton", "PauseButton", "KeycardButton"];

    /// <summary>
    /// Inactive objects are looked up too, so texts and buttons that are hidden at the start still
    /// have their places checked.
    /// </summary>
    private static RectF Rect(SceneFixture scene, string name) =>
        scene.Engine.FindByName(name, includeInactive: true)!.GetComponent<UiRect>()!.ScreenRect;

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Theory]
    [InlineData(TextSize.Normal)]
    [InlineData(TextSize.Large)]
    [InlineData(TextSize.Largest)]
    public void At_every_text_size_the_hud_text_stays_on_screen_and_clear_of_other_text_and_the_buttons(TextSize size)
    {
        var level = new Level1();
        var health = level.Engine.FindByName("HealthLabel", includeInactive: true)!.GetComponent<TextLabel>()!;
        // Read before the option changes, as the same label is resized in place.
        var designed = health.FontSize;
        PlayerOptions.Of(level.Engine).TextSize = size;
        level.Harness.Step();

        // The enum's number is a percentage of the designed font size, so 100 would leave it as it
        // was.
        Assert.Equal(designed * (int)size / 100f, health.FontSize, 0.01f);
        var canvas = UiSystem.CanvasRect;
        foreach (var text in Texts)
        {
            var r = Rect(level, text);
            Assert.True(r.X >= canvas.X && r.Y >= canvas.Y && r.Right <= canvas.Right && r.Bottom <= canvas.Bottom, $"{text} leaves the screen at {r}");
            foreach (var other in Texts.Concat(Buttons).Where(o => o != text))
            {
                Assert.False(Overlap(r, Rect(level, other)), $"{text} runs into {other} at {(int)size} %");
            }
        }
    }
}
