/*
 * Checks how colour tags in a text become coloured runs and how labels keep those runs.
 * ColorMarkup.Parse is tested against a table of texts, with Base as the colour for whatever no
 * valid tag covers. The label test then goes through TextLabel, which reads the tags, and
 * PlainTextLabel, which shows them as typed.
 */
using Facility.Engine.Rendering;
using Facility.Engine.UI;

namespace Facility.Engine.Tests.UI;

public class ColorMarkupTests
{
    private static readonly Color Base = new(200, 200, 200);

    /// <summary>
    /// Each row gives a text and the exact runs expected. An inner closing tag returns to the outer
    /// colour, and neighbouring runs of one colour are joined, so two red pieces give a single
    /// "ab". A tag counts only with a known colour and its partner: in the nested row with one
    /// closing tag, that tag pairs with green, and the red tag stays as text in the base colour.
    /// </summary>
    public static TheoryData<string, TextRun[]> Cases => new()
    {
        { "Health: <color=green>Healthy</color>", [new("Health: ", Base), new("Healthy", MarkupColors.Green)] },
        { "Health: <color=yellow>Minor Injuries</color>", [new("Health: ", Base), new("Minor Injuries", MarkupColors.Yellow)] },
        { "Health: <color=orange>Injured</color>", [new("Health: ", Base), new("Injured", MarkupColors.Orange)] },
        { "Health: <color=red>Very Injured</color>", [new("Health: ", Base), new("Very Injured", MarkupColors.Red)] },
        { "Health: <color=red>Critical</color>", [new("Health: ", Base), new("Critical", MarkupColors.Red)] },
        { "Health: ", [new("Health: ", Base)] },
        { "x3", [new("x3", Base)] },
        { "", [] },
        { "<color=#102030>a</color>b", [new("a", new Color(0x10, 0x20, 0x30)), new("b", Base)] },
        { "<COLOR=\"White\">w</color>", [new("w", MarkupColors.White)] },
        { "<color=red>a<color=green>b</color>c</color>", [new("a", MarkupColors.Red), new("b", MarkupColors.Green), new("c", MarkupColors.Red)] },
        { "<color=red>a</color><color=red>b</color>", [new("ab", MarkupColors.Red)] },
        // Mistakes show as typed.
        { "<color=purple>Odd</color>", [new("<color=purple>Odd</color>", Base)] },
        { "<color=#12345>Odd</color>", [new("<color=#12345>Odd</color>", Base)] },
        { "<color=red>Critical", [new("<color=red>Critical", Base)] },
        { "Done</color>", [new("Done</color>", Base)] },
        { "<color=red>a<color=green>b</color>", [new("<color=red>a", Base), new("b", MarkupColors.Green)] },
        { "<color=red", [new("<color=red", Base)] },
        { "a < b > c", [new("a < b > c", Base)] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Markup_becomes_coloured_runs(string text, TextRun[] expected)
    {
        Assert.Equal(expected, ColorMarkup.Parse(text, Base));
    }

    /// <summary>
    /// Assert.Same compares references, so it shows that drawing twice did not build the runs
    /// again. A new label colour has to replace them, because untagged text such as "Health: "
    /// takes its colour from the label.
    /// </summary>
    [Fact]
    public void Labels_keep_their_runs_until_the_text_or_colour_changes()
    {
        var ui = new UiFixture();
        var label = ui.Element("Health", new(640f, 40f), new(300f, 40f)).AddComponent<TextLabel>();
        var plain = ui.Element("Story", new(640f, 100f), new(300f, 40f)).AddComponent<PlainTextLabel>();
        label.Text = "Health: <color=red>Critical</color>";
        plain.Text = "<color=red>Critical</color>";

        var first = label.Runs;
        ui.Harness.Render();
        ui.Harness.Render();
        Assert.Same(first, label.Runs);
        Assert.Equal("Health: Critical", label.PlainText);
        Assert.Equal("<color=red>Critical</color>", plain.PlainText);

        label.Color = MarkupColors.Yellow;
        Assert.NotSame(first, label.Runs);
        Assert.Equal(MarkupColors.Yellow, label.Runs[0].Color);
    }
}
