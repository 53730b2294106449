using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Sounds;
using Facility.Game.Menus;

namespace Facility.Game.Content.Art.Ui;

/// <summary>
/// Captions for sound, while the option is on: each captioned sound as it starts, written at the bottom of
/// the screen with an arrow toward it from the <see cref="Listener"/> (left or right, or up or down on another
/// floor), fading after a moment. A sound heard again renews its line instead of adding one. Fades in real
/// time, so a pause or a slow game speed does not hold the lines. Type follows the text size option.
/// </summary>
public sealed class CaptionLines : UiGraphic
{
    public const int MostLines = 3;
    public const float HoldSeconds = 3f;
    public const float FadeSeconds = 1f;
    public const float FontSize = 24f;

    // A line's pill and the step from one line to the next, in heights of its type.
    private const float PillHeight = 1.4f;
    private const float LinePitch = 1.6f;

    /// <summary>Further above or below than this, metres, a sound is on another floor.</summary>
    public const float OtherFloor = 3f;

    /// <summary>Closer than this across, metres, a sound is where the listener is and has no arrow; a creature
    /// biting from arm's length (about half a metre) still shows its side.</summary>
    public const float AtListener = 0.35f;

    private readonly List<Caption> _lines = [];
    private readonly TextRunCache[] _runs = [new(), new(), new()];
    private readonly Action<AudioClip, Vector2> _heard;
    private readonly Dictionary<string, string[]> _arrowed = new(StringComparer.Ordinal);

    public CaptionLines() => _heard = Heard;

    /// <summary>Where the player stands: arrows point from here.</summary>
    public Transform? Listener { get; set; }

    /// <summary>The lines shown now, oldest first, as the player reads them.</summary>
    public IEnumerable<string> Shown => _lines.Select(l => l.Text);

    protected override void OnEnable() => Engine.Audio.Started += _heard;

    protected override void OnDisable()
    {
        Engine.Audio.Started -= _heard;
        _lines.Clear();
    }

    protected override void OnUpdate()
    {
        for (var i = _lines.Count - 1; i >= 0; i--)
        {
            if (Age(_lines[i]) >= HoldSeconds + FadeSeconds)
            {
                _lines.RemoveAt(i);
            }
        }
    }

    public override void Draw(DrawList list)
    {
        var rect = ScreenRect;
        // Never more than the rect holds, whatever the text size: the rect is what the layout keeps clear.
        var size = MathF.Min(FontSize * PlayerOptions.Of(Engine).TextScale, rect.Height / (LinePitch * (MostLines - 1) + PillHeight));
        var bottom = rect.Bottom;
        for (var i = _lines.Count - 1; i >= 0; i--)
        {
            var line = _lines[i];
            var alpha = Math.Clamp((HoldSeconds + FadeSeconds - Age(line)) / FadeSeconds, 0f, 1f);
            var centre = new Vector2(rect.Centre.X, bottom - size * PillHeight / 2f);
            // Type about half as wide as high, a letter at a time, with room at the ends.
            var width = MathF.Min(rect.Width, size * (0.55f * line.Text.Length + 1.5f));
            list.RoundedRect(DrawSpace.Screen, centre, new Vector2(width, size * PillHeight), 0.5f, Palette.UiPanel.WithAlpha(0.85f * alpha));
            list.Text(DrawSpace.Screen, centre, _runs[i % _runs.Length].Get(line.Text, Color.White.WithAlpha(alpha)), size, TextAlign.Center);
            bottom -= size * LinePitch;
        }
    }

    private void Heard(AudioClip clip, Vector2 at)
    {
        if (!PlayerOptions.Of(Engine).Captions || SoundCaptions.For(clip.Name) is not { } words)
        {
            return;
        }
        // A loop, not a lambda: its capture of the words was made on every sound started, captions on or off.
        for (var i = _lines.Count - 1; i >= 0; i--)
        {
            if (_lines[i].Words == words)
            {
                _lines.RemoveAt(i);
            }
        }
        _lines.Add(new Caption(words, Arrowed(words, at), Engine.Clock.UnscaledTime));
        if (_lines.Count > MostLines)
        {
            _lines.RemoveAt(0);
        }
    }

    private string Arrowed(string words, Vector2 at)
    {
        if (Listener is null)
        {
            return words;
        }
        // Each sound's five lines are written once: a gun's captions come several a second.
        if (!_arrowed.TryGetValue(words, out var lines))
        {
            lines = [$"▲  {words}  (above)", $"▼  {words}  (below)", $"◀  {words}", $"{words}  ▶", words];
            _arrowed.Add(words, lines);
        }
        var away = at - Listener.Position;
        return lines[away switch
        {
            { Y: > OtherFloor } => 0,
            { Y: < -OtherFloor } => 1,
            { X: < -AtListener } => 2,
            { X: > AtListener } => 3,
            _ => 4,
        }];
    }

    private float Age(Caption line) => (float)(Engine.Clock.UnscaledTime - line.Since);

    private readonly record struct Caption(string Words, string Text, double Since);
}
