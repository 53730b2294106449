/*
 * Checks that repeated texts are not built again, first for a label's coloured runs and then for
 * TextCache, which makes strings from values. Reference equality proves the reuse.
 */
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.UI;

namespace Facility.Engine.Tests.UI;

public class LabelTextTests
{
    /// <summary>
    /// Going back to an earlier text must return the very same runs. A colour change makes the kept
    /// runs of other texts stale too, so "14 / 30" has to come back in black.
    /// </summary>
    [Fact]
    public void A_text_shown_again_reuses_its_runs_until_the_colour_changes()
    {
        var label = new SceneObject(new GameEngine(), "Health").AddComponent<TextLabel>();
        label.Text = "Health: <color=red>Critical</color>";
        var first = label.Runs;
        label.Text = "14 / 30";
        Assert.Equal([new TextRun("14 / 30", Color.White)], label.Runs);

        label.Text = "Health: <color=red>Critical</color>";
        Assert.Same(first, label.Runs);

        label.Color = Color.Black;
        Assert.Equal(Color.Black, label.Runs[0].Color);
        label.Text = "14 / 30";
        Assert.Equal([new TextRun("14 / 30", Color.Black)], label.Runs);
        Assert.Equal("14 / 30", label.PlainText);
    }

    /// <summary>
    /// With room for two, 15 and 14 fill the cache. Adding 13 empties it, so 15 is built again and
    /// the count reaches 4.
    /// </summary>
    [Fact]
    public void A_text_cache_builds_each_value_once_and_starts_over_when_full()
    {
        var built = 0;
        var texts = new TextCache<(int, int)>(v => { built++; return $"{v.Item1} / {v.Item2}"; }, capacity: 2);

        var first = texts.For((15, 30));
        Assert.Same(first, texts.For((15, 30)));
        Assert.Equal("14 / 30", texts.For((14, 30)));
        Assert.Equal(2, built);

        texts.For((13, 30));
        Assert.Equal("15 / 30", texts.For((15, 30)));
        Assert.Equal(4, built);
    }
}
