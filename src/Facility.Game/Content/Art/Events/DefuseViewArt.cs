using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.UI;

namespace Facility.Game.Content.Art.Events;

/// <summary>
/// The defuse view: the bomb's timer close up. Once its animator is locked in, the bolt slides home across
/// the firing circuit; when the bomb's light goes out the display reads SAFE. The bolt can be dragged home
/// too: pulled most of the way, it presses <see cref="Slide"/>, the view's button, as the key does.
/// </summary>
public sealed class DefuseViewArt : UiGraphic
{
    public const string ArmedState = "Armed";
    public const string LockedState = "LockedIn";
    private const float BoltSeconds = 1.4f;

    /// <summary>How far the bolt travels home, canvas pixels; a drag past <see cref="HomeFraction"/> of it locks it in.</summary>
    public const float Travel = 170f;
    public const float HomeFraction = 0.85f;
    private static readonly Vector2 GripSize = new(200f, 90f);

    private readonly TextRunCache _texts = new();
    private float? _grabbedAt;
    private float _dragged;

    /// <summary>Where the bolt sits on the canvas while the charge is armed; a press near it grabs it.</summary>
    public static Vector2 Bolt => Centre + new Vector2(-20f - Travel, 90f);

    private static Vector2 Centre => new(UiSystem.CanvasRect.Width / 2f, UiSystem.CanvasRect.Height / 2f - 20f);

    /// <summary>The button that locks the bolt in.</summary>
    public Button? Slide { get; set; }

    /// <summary>The bomb's light, which the defuse switches off.</summary>
    public SceneObject? Light { get; set; }

    /// <summary>The charge whose timer the view shows close up.</summary>
    public BombDevice? Bomb { get; set; }

    public override void Draw(DrawList list)
    {
        var canvas = UiSystem.CanvasRect;
        var c = Centre;
        list.Rect(DrawSpace.Screen, c + new Vector2(0f, 20f), new Vector2(canvas.Width, canvas.Height), Palette.Night.WithAlpha(0.94f));
        var locked = GetComponent<Animator>() is { CurrentState: LockedState } anim ? MathF.Min(1f, anim.StateTime / BoltSeconds) : 0f;
        var armed = Light is null || Light.ActiveInHierarchy;

        // Case and the three charges.
        list.RoundedRect(DrawSpace.Screen, c, new Vector2(760f, 380f), 0.08f, Palette.BlueGreyDark);
        list.RectOutline(DrawSpace.Screen, c, new Vector2(760f, 380f), 4f, Palette.Steel);
        for (var i = 0; i < 3; i++)
        {
            var x = c.X - 300f + i * 70f;
            list.Capsule(DrawSpace.Screen, new Vector2(x, c.Y - 130f), new Vector2(x, c.Y + 130f), 28f, Palette.Shade(Palette.GuardJumpsuit, -0.3f));
        }
        // Firing circuit: wires from the charges to the timer, broken by the bolt's slot.
        var slot = new Vector2(c.X - 20f, c.Y + 90f);
        list.Line(DrawSpace.Screen, new Vector2(c.X - 160f, c.Y + 90f), new Vector2(c.X + 190f, c.Y + 90f), 6f, Palette.EmergencyRed);
        list.Line(DrawSpace.Screen, new Vector2(c.X - 160f, c.Y + 120f), new Vector2(c.X + 190f, c.Y + 120f), 6f, Palette.MonitorTeal);
        list.Rect(DrawSpace.Screen, slot, new Vector2(140f, 34f), Palette.HazardBlack);
        var boltX = Bolt.X + (locked > 0f ? Travel * Ease(locked) : _dragged);
        list.Rect(DrawSpace.Screen, new Vector2(boltX, slot.Y), new Vector2(120f, 22f), locked >= 1f ? Palette.StatusGreen : Palette.HazardYellow);
        list.Rect(DrawSpace.Screen, new Vector2(boltX - 70f, slot.Y), new Vector2(20f, 40f), Palette.Steel);

        // Timer and lamp.
        var screen = new Vector2(c.X + 190f, c.Y - 40f);
        list.Rect(DrawSpace.Screen, screen, new Vector2(260f, 120f), Palette.HazardBlack);
        var digits = !armed ? "SAFE" : Bomb?.Reading ?? "00:00";
        list.Text(DrawSpace.Screen, screen, _texts.Get(digits, armed ? Palette.EmergencyRed : Palette.StatusGreen), 76f, TextAlign.Center);
        var lampOn = armed && Engine.Clock.Time % 1f < 0.25f;
        list.Circle(DrawSpace.Screen, new Vector2(c.X + 320f, c.Y - 150f), 18f, lampOn ? Palette.EmergencyRed : Palette.Shade(Palette.EmergencyRed, -0.7f));

        var status = !armed ? "CHARGE SAFE" : locked >= 1f ? "BOLT HOME  ·  CUTTING POWER" : locked > 0f ? "LOCKING IN…" : "SLIDE THE BOLT HOME TO DISARM";
        list.Text(DrawSpace.Screen, new Vector2(c.X, c.Y - 225f), _texts.Get(status, Palette.UiHint), 26f, TextAlign.Center);
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        var grip = new RectF(Bolt.X - 70f - GripSize.X / 2f + 60f, Bolt.Y - GripSize.Y / 2f, GripSize.X, GripSize.Y);
        _grabbedAt = IsArmed && grip.Contains(e.Position) ? e.Position.X : null;
        _dragged = 0f;
    }

    protected override void OnPointerDrag(PointerEvent e)
    {
        if (_grabbedAt is not { } from)
        {
            return;
        }
        _dragged = Math.Clamp(e.Position.X - from, 0f, Travel);
        if (_dragged >= Travel * HomeFraction)
        {
            _grabbedAt = null;
            _dragged = 0f;
            Slide?.Click();
        }
    }

    // Let go short of home, it springs back.
    protected override void OnPointerUp(PointerEvent e)
    {
        _grabbedAt = null;
        _dragged = 0f;
    }

    private bool IsArmed => GetComponent<Animator>() is not { CurrentState: LockedState } && (Light is null || Light.ActiveInHierarchy);

    /// <summary>Armed until the lock-in bool, then locked in for good.</summary>
    public static AnimatorController Controller(string lockIn) => new AnimatorController()
        .WithState(ArmedState)
        .WithState(LockedState)
        .WithDefaultState(ArmedState)
        .WithTransition(ArmedState, LockedState, t => t.WhenBool(lockIn));

    private static float Ease(float t) => t * t * (3f - 2f * t);
}
