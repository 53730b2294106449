using System.Text;
using Facility.Engine.Core;
using Facility.Engine.UI;

namespace Facility.Game.Content.Art.Ui;

/// <summary>
/// A label's text that names the keys of actions: each <see cref="Key"/> in <see cref="Template"/> reads the
/// key or pad button bound to its action now, for the device the player used last, so a lesson on the wall
/// never tells a pad player to press a key, nor anyone a key they have rebound.
/// </summary>
public sealed class KeyHintText : Behaviour
{
    public string Template { get; set; } = "";

    private TextLabel? _label;
    // Split at the braces: even parts are the text as written, odd ones the actions whose keys go between.
    private string[] _parts = [];
    private string[] _shownKeys = [];

    /// <summary>Where the key of <paramref name="action"/> goes in a template.</summary>
    public static string Key(string action) => "{" + action + "}";

    /// <summary>The template as it reads with the game's default keyboard keys.</summary>
    public static string WithDefaultKeys(string template) =>
        string.Concat(Split(template).Select((part, i) => i % 2 == 0 ? part : KeyHints.Keyboard(part)));

    protected override void OnStart()
    {
        _label = GetComponent<TextLabel>();
        _parts = Split(Template);
        _shownKeys = new string[_parts.Length / 2];
        Show();
    }

    protected override void OnUpdate()
    {
        for (var k = 0; k < _shownKeys.Length; k++)
        {
            if (KeyBadge.Label(Engine.Ui, _parts[2 * k + 1]) != _shownKeys[k])
            {
                Show();
                return;
            }
        }
    }

    private void Show()
    {
        var text = new StringBuilder();
        for (var i = 0; i < _parts.Length; i++)
        {
            if (i % 2 == 0)
            {
                text.Append(_parts[i]);
                continue;
            }
            var key = KeyBadge.Label(Engine.Ui, _parts[i]);
            _shownKeys[i / 2] = key;
            text.Append("<color=yellow>").Append(key).Append("</color>");
        }
        _label!.Text = text.ToString();
    }

    private static string[] Split(string template) => template.Split(['{', '}']);
}
