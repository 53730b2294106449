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
        label.Text = leadingCharBeforeDelay ? leadingChar : "";
        yield return Wait.Seconds(delayBeforeStart);
        foreach (var c in writer)
        {
            if (label.Text.Length > 0)
            {
                label.Text = CutLeading(label.Text);
            }
            label.Text = label.Text + c + leadingChar;
            yield return Wait.Seconds(timeBtwChars);
        }
        if (leadingChar.Length > 0 && label.Text.Length >= leadingChar.Length)
        {
            label.Text = CutLeading(label.Text);
        }
    }

    private string CutLeading(string shown) => shown[..Math.Max(0, shown.Length - leadingChar.Length)];
}
