/*
 * Parses label markup in three passes over one tag list. FindTags records candidate tags in text
 * order, MatchPairs flags those that have a partner, and BuildRuns cuts the text at the flagged
 * ones only. The order matters, because BuildRuns relies on flagged tags nesting properly. Nothing
 * is kept between calls.
 */
using System.Text;
using Facility.Engine.Rendering;

namespace Facility.Engine.UI;

/// <summary>
/// Turns label text with <c>&lt;color=NAME&gt;…&lt;/color&gt;</c> markup into coloured runs. Tags may nest.
/// A tag that names no known colour, an opening tag never closed and a closing tag with nothing open are
/// shown as the text they are: a typo in a label must be visible, not fatal.
/// </summary>
public static class ColorMarkup
{
    private const string OpenPrefix = "<color=";
    private const string CloseTag = "</color>";

    public static TextRun[] Parse(string? text, Color baseColor)
    {
        if (string.IsNullOrEmpty(text))
        {
            return [];
        }
        if (!text.Contains('<'))
        {
            return [new TextRun(text, baseColor)];
        }
        var tags = FindTags(text);
        MatchPairs(tags);
        return BuildRuns(text, tags, baseColor);
    }

    private static List<Tag> FindTags(string text)
    {
        var tags = new List<Tag>();
        for (var i = text.IndexOf('<'); i >= 0; i = text.IndexOf('<', i + 1))
        {
            var rest = text.AsSpan(i);
            if (rest.StartsWith(CloseTag, StringComparison.OrdinalIgnoreCase))
            {
                tags.Add(new Tag(i, CloseTag.Length, IsOpen: false, default));
            }
            else if (rest.StartsWith(OpenPrefix, StringComparison.OrdinalIgnoreCase))
            {
                // The index counts from the tag's own '<': in "<color=red>" it is 10, so the name
                // is characters 7 to 9 and the tag is 11 long. With no '>' it is -1 and the tag
                // stays text.
                var end = rest.IndexOf('>');
                if (end > 0 && MarkupColors.TryParse(rest[OpenPrefix.Length..end], out var color))
                {
                    tags.Add(new Tag(i, end + 1, IsOpen: true, color));
                }
            }
        }
        return tags;
    }

    /// <summary>Marks the tags that close or are closed; the rest stay literal text.</summary>
    private static void MatchPairs(List<Tag> tags)
    {
        var open = new Stack<int>();
        for (var i = 0; i < tags.Count; i++)
        {
            if (tags[i].IsOpen)
            {
                open.Push(i);
            }
            else if (open.Count > 0)
            {
                // A closing tag takes the nearest opener still waiting, so in
                // "<color=red>a<color=green>b</color>" green is matched and the red tag is shown
                // as text.
                var opener = open.Pop();
                tags[opener] = tags[opener] with { Matched = true };
                tags[i] = tags[i] with { Matched = true };
            }
        }
    }

    private static TextRun[] BuildRuns(string text, List<Tag> tags, Color baseColor)
    {
        var runs = new List<TextRun>();
        var colours = new Stack<Color>();
        var pending = new StringBuilder();
        var current = baseColor;
        var at = 0;

        void Flush()
        {
            if (pending.Length == 0)
            {
                return;
            }
            // "<color=red>a</color><color=red>b</color>" is one red run.
            if (runs.Count > 0 && runs[^1].Color == current)
            {
                pending.Insert(0, runs[^1].Text);
                runs.RemoveAt(runs.Count - 1);
            }
            runs.Add(new TextRun(pending.ToString(), current));
            pending.Clear();
        }

        void SwitchTo(Color next)
        {
            if (next != current)
            {
                // Pending text belongs to the old colour, so it must be flushed before current
                // changes.
                Flush();
            }
            current = next;
        }

        foreach (var tag in tags)
        {
            if (!tag.Matched)
            {
                // Leaving the start position alone lets the next append copy this tag as ordinary
                // text.
                continue;
            }
            pending.Append(text, at, tag.Start - at);
            at = tag.Start + tag.Length;
            if (tag.IsOpen)
            {
                colours.Push(current);
                SwitchTo(tag.Color);
            }
            else
            {
                // Cannot run on an empty stack: a matched closing tag has its matched opener
                // earlier in the list, which pushed the colour to return to.
                SwitchTo(colours.Pop());
            }
        }
        pending.Append(text, at, text.Length - at);
        Flush();
        return [.. runs];
    }

    private readonly record struct Tag(int Start, int Length, bool IsOpen, Color Color, bool Matched = false);
}
