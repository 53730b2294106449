using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.GameScene.Scripts.ClassDArmed;

namespace Facility.Game.Content.Art.Ui;

/// <summary>
/// The operative never turns round, so a guard behind him, out of the view, who has him in his sights is
/// shown by a red chevron on the left edge of the screen at the guard's height, pulsing while he aims.
/// </summary>
public sealed class ThreatBehind : UiGraphic
{
    /// <summary>How often the level is looked over for guards, seconds; the chevrons follow them every frame.</summary>
    private const float LookSeconds = 0.25f;
    private const float Inset = 28f;
    private const float Size = 26f;

    private readonly List<EnemyController> _guards = [];
    private readonly List<EnemyController> _aiming = [];
    private float _nextLook;

    /// <summary>The player: behind is to his left.</summary>
    public Transform? Player { get; set; }

    /// <summary>The guards shown now, for whoever reads the screen.</summary>
    public IReadOnlyList<EnemyController> Aiming => _aiming;

    protected override void OnUpdate()
    {
        if (Engine.Clock.Time >= _nextLook)
        {
            _nextLook = Engine.Clock.Time + LookSeconds;
            Gather();
        }
        _aiming.Clear();
        if (Player is null || Engine.MainCamera is not { } camera)
        {
            return;
        }
        var leftEdge = camera.ViewCentre.X - camera.HalfExtents.X;
        foreach (var guard in _guards)
        {
            var x = guard.Transform.Position.X;
            if (guard.IsActiveAndEnabled && guard.IsAwareOfPlayer && x < Player.Position.X && x < leftEdge)
            {
                _aiming.Add(guard);
            }
        }
    }

    public override void Draw(DrawList list)
    {
        if (Engine.MainCamera is not { } camera)
        {
            return;
        }
        var pulse = 0.7f + 0.3f * MathF.Sin(Engine.Clock.Time * 8f);
        var canvas = UiSystem.CanvasRect;
        foreach (var guard in _aiming)
        {
            var y = Math.Clamp(camera.WorldToScreen(guard.Transform.Position).Y, canvas.Y + 3f * Size, canvas.Y + canvas.Height - 3f * Size);
            var tip = new Vector2(canvas.X + Inset, y);
            var back = tip + new Vector2(Size, 0f);
            list.Triangle(DrawSpace.Screen, tip, back + new Vector2(0f, -Size * 0.7f), back + new Vector2(0f, Size * 0.7f), Palette.EmergencyRed.WithAlpha(pulse));
            list.Triangle(DrawSpace.Screen, tip + new Vector2(Size * 0.9f, 0f), back + new Vector2(Size * 0.9f, -Size * 0.7f), back + new Vector2(Size * 0.9f, Size * 0.7f), Palette.EmergencyRed.WithAlpha(pulse * 0.5f));
        }
    }

    private void Gather()
    {
        _guards.Clear();
        var objects = Engine.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (!objects[i].IsDestroyed && objects[i].GetComponent<EnemyController>() is { } guard)
            {
                _guards.Add(guard);
            }
        }
    }
}
