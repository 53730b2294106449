using System.Collections;
using Facility.Engine.Core;
using Facility.Engine.Timing;
using Facility.Engine.UI;

namespace Facility.Game.GameScene.Scripts.Ui;

/// <summary>
/// Types the label on its object out a character at a time, after a delay, optionally followed by a
/// cursor-like leading string. Markup is typed like any other characters. With both kinds of label on one
/// object both type the rich label's text, which was taken last.
/// </summary>
public sealed class TextDelay : Behaviour
{
    private PlainTextLabel? _text;
    private TextLabel? _richText;
    private string writer = "";
    private float delayBeforeStart;
    private float timeBtwChars = 0.1f;
    private string leadingChar = "";
    private bool leadingCharBeforeDelay;

    /// <summary>Set in the scene: seconds of game time before the first character.</summary>
    public float DelayBeforeStart { get => delayBeforeStart; init => delayBeforeStart = value; }

    /// <summary>Set in the scene: seconds of game time between characters.</summary>
    public float TimeBtwChars { get => timeBtwChars; init => timeBtwChars = value; }

    /// <summary>Set in the scene: shown after the typed text while typing; may be longer than one character.</summary>
    public string LeadingChar { get => leadingChar; init => leadingChar = value ?? ""; }

    /// <summary>Set in the scene: whether the leading string already shows during the delay.</summary>
    public bool LeadingCharBeforeDelay { get => leadingCharBeforeDelay; init => leadingCharBeforeDelay = value; }

    /// <summary>The whole text is shown and the typing is over.</summary>
    public bool Finished { get; private set; }

    protected override void OnStart()
    {
        _text = GetComponent<PlainTextLabel>();
        _richText = GetComponent<TextLabel>();
        if (_text is not null)
        {
            writer = _text.Text;
            _text.Text = "";
            StartRoutine("TypeWriterText");
        }
        if (_richText is not null)
        {
            writer = _richText.Text;
            _richText.Text = "";
            StartRoutine("TypeWriterRich");
        }
    }

    private IEnumerator TypeWriterText() => TypeInto(_text!);

    private IEnumerator TypeWriterRich() => TypeInto(_richText!);

    private IEnumerator TypeInto(LabelBase label)
    {
        label.ShowChars(leadingCharBeforeDelay ? leadingChar.AsMemory() : default);
        yield return Wait.Seconds(delayBeforeStart);
        // The text is taken only now, when both labels' texts have been read. The letters so far with the
        // leading string after them are rewritten in place as each letter comes: no string a letter.
        var shown = new char[writer.Length + leadingChar.Length];
        for (var typed = 1; typed <= writer.Length; typed++)
        {
            shown[typed - 1] = writer[typed - 1];
            leadingChar.CopyTo(shown.AsSpan(typed));
            label.ShowChars(shown.AsMemory(0, typed + leadingChar.Length));
            yield return Wait.Seconds(timeBtwChars);
        }
        label.Text = writer;
        Finished = true;
    }
}
