using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Menus;

namespace Facility.Game.Content.Art.Ui;

/// <summary>
/// Draws a group of HUD elements at the player's text size: each element of <see cref="Elements"/>, and
/// everything inside it, grows about its anchor (its rect's size and offset, its labels' type), so elements
/// that share a corner grow together without running into each other. Follows the option as it changes.
/// </summary>
public sealed class TextSizing : Behaviour
{
    private readonly List<(UiRect Rect, Vector2 Size, Vector2 Offset)> _rects = [];
    private readonly List<(LabelBase Label, float FontSize)> _labels = [];
    private float _applied = 1f;

    /// <summary>Taken as they are at the first frame, so a prefab built later can add its own.</summary>
    public List<SceneObject> Elements { get; } = [];

    protected override void OnStart()
    {
        foreach (var element in Elements)
        {
            Capture(element);
        }
        Apply();
    }

    protected override void OnUpdate() => Apply();

    private void Capture(SceneObject obj)
    {
        if (obj.GetComponent<UiRect>() is { } rect)
        {
            _rects.Add((rect, rect.Size, rect.AnchoredPosition));
        }
        if (obj.GetComponent<LabelBase>() is { } label)
        {
            _labels.Add((label, label.FontSize));
        }
        foreach (var child in obj.Children)
        {
            Capture(child);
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
    }
}
