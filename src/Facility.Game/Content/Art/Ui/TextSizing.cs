using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Content.Art.Props;
using Facility.Game.Menus;

namespace Facility.Game.Content.Art.Ui;

/// <summary>
/// Draws a group of HUD elements or notices at the player's text size. Each element of
/// <see cref="Elements"/>, and everything inside it, grows about its anchor: a HUD rect's size and offset, a
/// label's type, a notice's plate and the places of its lines. Elements that share a corner grow together
/// without running into each other. Follows the option as it changes.
/// </summary>
public sealed class TextSizing : Behaviour
{
    private readonly List<(UiRect Rect, Vector2 Size, Vector2 Offset)> _rects = [];
    private readonly List<(LabelBase Label, float FontSize)> _labels = [];
    private readonly List<(Prop Prop, Vector2 Size)> _plates = [];
    private readonly List<(Transform Transform, Vector2 At)> _places = [];
    private float _applied = 1f;

    /// <summary>Taken as they are at the first frame, so a prefab built later can add its own.</summary>
    public List<SceneObject> Elements { get; } = [];

    protected override void OnStart()
    {
        foreach (var element in Elements)
        {
            Capture(element, root: true);
        }
        Apply();
    }

    protected override void OnUpdate() => Apply();

    private void Capture(SceneObject obj, bool root)
    {
        if (obj.GetComponent<UiRect>() is { } rect)
        {
            _rects.Add((rect, rect.Size, rect.AnchoredPosition));
        }
        else if (!root)
        {
            _places.Add((obj.Transform, obj.Transform.LocalPosition));
        }
        if (obj.GetComponent<LabelBase>() is { } label)
        {
            _labels.Add((label, label.FontSize));
        }
        if (obj.GetComponent<Prop>() is { } plate)
        {
            _plates.Add((plate, plate.Size));
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Capture(children[i], root: false);
        }
    }

    private void Apply()
    {
        var scale = PlayerOptions.Of(Engine).TextScale;
        // The elements were built at full size.
        if (scale == _applied)
        {
            return;
        }
        _applied = scale;
        foreach (var (rect, size, offset) in _rects)
        {
            rect.Size = size * scale;
            rect.AnchoredPosition = offset * scale;
        }
        foreach (var (label, fontSize) in _labels)
        {
            label.FontSize = fontSize * scale;
        }
        foreach (var (plate, size) in _plates)
        {
            plate.Size = size * scale;
        }
        foreach (var (transform, at) in _places)
        {
            transform.LocalPosition = at * scale;
        }
    }
}
