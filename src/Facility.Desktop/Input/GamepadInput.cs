using System.Numerics;
using Facility.Game.Vocabulary;
using Raylib_cs;

namespace Facility.Desktop.Input;

/// <summary>
/// Every gamepad that is plugged in (they may come and go): buttons, the left stick and the triggers as
/// held actions, the right stick as an aiming finger placed around the followed character.
/// </summary>
public sealed class GamepadInput
{
    public const int MaxPads = 4;

    /// <summary>Stick travel below this is rest, not a push.</summary>
    public const float DeadZone = 0.25f;

    /// <summary>How far from the character, in canvas pixels, a fully pushed right stick aims.</summary>
    public const float AimReach = 200f;

    // Triggers rest at -1 on most pads and at 0 on some; past this they count as pulled.
    private const float TriggerPulled = 0.3f;
    private const float WalkPush = 0.5f;

    private Vector2? _aim;

    public void CollectHeld(ISet<string> held, IReadOnlyList<(GamepadButton Button, string Action)> bound, ISet<GamepadButton> silent)
    {
        for (var pad = 0; pad < MaxPads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad))
            {
                continue;
            }
            for (var i = 0; i < bound.Count; i++)
            {
                if (IsDown(pad, bound[i].Button) && !silent.Contains(bound[i].Button))
                {
                    held.Add(bound[i].Action);
                }
            }
            var walk = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
            if (walk < -WalkPush)
            {
                held.Add(InputActions.WalkLeft);
            }
            else if (walk > WalkPush)
            {
                held.Add(InputActions.WalkRight);
            }
        }
    }

    /// <summary>Forgets silenced buttons no pad holds any more; while input goes elsewhere, silences every held one.</summary>
    public void Silence(ISet<GamepadButton> silent, IReadOnlyList<(GamepadButton Button, string Action)> bound, bool enabled)
    {
        for (var i = 0; i < bound.Count; i++)
        {
            var button = bound[i].Button;
            var down = false;
            for (var pad = 0; pad < MaxPads && !down; pad++)
            {
                down = Raylib.IsGamepadAvailable(pad) && IsDown(pad, button);
            }
            if (!down)
            {
                silent.Remove(button);
            }
            else if (!enabled)
            {
                silent.Add(button);
            }
        }
    }

    /// <summary>The first button of any pad that went down this frame, for rebinding and the key hints; Unknown when none.</summary>
    public static GamepadButton Pressed()
    {
        for (var pad = 0; pad < MaxPads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad))
            {
                continue;
            }
            for (var button = GamepadButton.LeftFaceUp; button <= GamepadButton.RightThumb; button++)
            {
                if (Raylib.IsGamepadButtonPressed(pad, button))
                {
                    return button;
                }
            }
        }
        return GamepadButton.Unknown;
    }

    /// <summary>True when any pad's button went down or a stick is pushed, for the key hints.</summary>
    public static bool AnyInUse()
    {
        if (Pressed() != GamepadButton.Unknown)
        {
            return true;
        }
        for (var pad = 0; pad < MaxPads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad))
            {
                continue;
            }
            for (var axis = GamepadAxis.LeftX; axis <= GamepadAxis.RightY; axis++)
            {
                if (MathF.Abs(Raylib.GetGamepadAxisMovement(pad, axis)) > DeadZone)
                {
                    return true;
                }
            }
        }
        return false;
    }

    // Triggers are axes on most pads and buttons on some; either pulls them.
    private static bool IsDown(int pad, GamepadButton button) => button switch
    {
        GamepadButton.RightTrigger2 => Raylib.IsGamepadButtonDown(pad, button) || Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger) > TriggerPulled,
        GamepadButton.LeftTrigger2 => Raylib.IsGamepadButtonDown(pad, button) || Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftTrigger) > TriggerPulled,
        _ => Raylib.IsGamepadButtonDown(pad, button),
    };

    /// <summary>Moves the stick's aiming finger; <paramref name="origin"/> finds the followed character on the canvas, asked only while the stick is pushed.</summary>
    public void PollAim(IInputSink sink, Func<Vector2> origin)
    {
        var stick = RightStick();
        if (stick.Length() < DeadZone)
        {
            if (_aim is { } last)
            {
                sink.PointerUp(PointerIds.StickAim, last);
                _aim = null;
            }
            return;
        }
        var position = AimPoint(origin(), stick);
        if (_aim is null)
        {
            sink.BeginPressOn(InputActions.Aim, PointerIds.StickAim, position);
        }
        else if (_aim != position)
        {
            sink.PointerMove(PointerIds.StickAim, position);
        }
        _aim = position;
    }

    /// <summary>The aiming point for a stick pushed this way (stick y is down, like the canvas).</summary>
    public static Vector2 AimPoint(Vector2 origin, Vector2 stick)
    {
        var direction = stick.Length() > 1f ? Vector2.Normalize(stick) : stick;
        return origin + direction * AimReach;
    }

    private static Vector2 RightStick()
    {
        var strongest = Vector2.Zero;
        for (var pad = 0; pad < MaxPads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad))
            {
                continue;
            }
            var stick = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY));
            if (stick.LengthSquared() > strongest.LengthSquared())
            {
                strongest = stick;
            }
        }
        return strongest;
    }
}
