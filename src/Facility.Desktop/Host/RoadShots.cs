using System.Globalization;
using System.Numerics;
using Facility.Engine.Core;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Host;

/// <summary>
/// When a replayed road is photographed: at a scene's first picture, then each time the player has gone
/// <see cref="StrideMetres"/> along it or changed floor since the last picture, and every
/// <see cref="MostSecondsApart"/> of play while he stands (a cutscene, a notice, a screen without him).
/// Pictures are named by their order, scene and place, so a list of faults can point at them.
/// </summary>
public sealed class RoadShots(string folder)
{
    public const float StrideMetres = 4f;

    /// <summary>A rise or fall this large is another floor: stairs and lifts, not a step.</summary>
    public const float FloorMetres = 2.5f;

    public const float MostSecondsApart = 5f;

    private string? _scene;
    private Vector2? _lastAt;
    private double _lastTime;
    private int _taken;

    /// <summary>The file this frame's picture goes to, or null when none is due.</summary>
    public string? Due(GameEngine engine)
    {
        var scene = engine.Scenes.ActiveSceneName;
        var at = engine.FindWithTag(Tags.Player)?.Transform.Position;
        var now = engine.Clock.UnscaledTime;
        var due = scene != _scene
            || now - _lastTime >= MostSecondsApart
            || (at is { } p && _lastAt is { } last && (MathF.Abs(p.X - last.X) >= StrideMetres || MathF.Abs(p.Y - last.Y) >= FloorMetres));
        if (!due)
        {
            return null;
        }
        (_scene, _lastAt, _lastTime) = (scene, at, now);
        var place = at is { } a ? string.Create(CultureInfo.InvariantCulture, $"-x{a.X:F0}-y{a.Y:F0}") : "";
        return Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"{_taken++:D4}-{(scene ?? "no-scene").Replace(' ', '-')}{place}.png"));
    }
}
