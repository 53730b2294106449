using System.Globalization;
using System.Numerics;
using Facility.Desktop.Host;
using Facility.Desktop.Input;
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Storage;
using Facility.Engine.UI;
using Facility.Game.GameScene.Scripts;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Menus;
using Facility.Game.Vocabulary;
using Raylib_cs;

namespace Facility.Desktop.Tests.Playthroughs;

/// <summary>What a route plays with: any input, the keyboard alone, or a pad's buttons alone.</summary>
public enum Hands
{
    Any,
    Keys,
    PadButtons,
}

/// <summary>A step of a route that did not come about, or a death: where and when it happened.</summary>
public sealed class PlaythroughStuck(string message) : Exception(message);

/// <summary>
/// A route's hands and eyes on a running session: it presses what a player presses (keys on the shown
/// buttons, a finger on a button, the aim), one frame at a time at a sixtieth of a second, and looks at
/// the game to decide what to do next. Every frame goes through the session's frame loop, so a recorder
/// there writes down exactly what was played. With <see cref="Hands.Keys"/> or <see cref="Hands.PadButtons"/>
/// an action is pressed as its default key or pad button presses it, with every other action that key or
/// button is bound to (a pad's A is context and choose at once), and the mouse is out of reach: menus are
/// gone through with the menu keys, the aim keys sweep the aim or the right stick points it, and a pad types
/// on the hacking panel's keypad.
/// </summary>
public sealed class PlaythroughDriver
{
    private static readonly BindingTable DefaultBindings = new(new SettingsStore(null, new DebugLog()));

    public const float FrameSeconds = FixedStepFeed.Sixtieth;

    /// <summary>Near enough, in metres at the target, for the aim keys to be let go.</summary>
    private const float SweepTolerance = 0.12f;

    private const string CodePadName = "CodePad";

    /// <summary>No route plays longer: a script that loops without end fails instead of hanging the tests.</summary>
    public const float MaxMinutes = 15f;

    private readonly GameSession _session;
    private readonly QueuedFeed _feed = new();
    private Vector2? _aim;

    public PlaythroughDriver(GameSession session, Hands hands = Hands.Any)
    {
        _session = session;
        Hands = hands;
    }

    public Hands Hands { get; }

    /// <summary>False for a route that dies on purpose (to see the death screen).</summary>
    public bool DeathEndsRoute { get; set; } = true;

    public GameEngine Engine => _session.Engine;

    public long Frame => _session.Loop.FramesRun;

    public SceneObject? Player => Engine.FindWithTag(Tags.Player);

    public Vector2 PlayerAt => Player?.Transform.Position ?? Vector2.Zero;

    /// <summary>Where the route is, for the messages of a step that failed.</summary>
    public string Where => Describe(Engine, Frame);

    public static string Describe(GameEngine engine, long frame)
    {
        var at = engine.FindWithTag(Tags.Player)?.Transform.Position;
        var c = CultureInfo.InvariantCulture;
        var player = at is { } p ? string.Create(c, $"the player at ({p.X:F2}, {p.Y:F2})") : "no player";
        return $"frame {frame}, {player} in {engine.Scenes.ActiveSceneName}";
    }

    /// <summary>Runs frames; the player's death ends the route.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _session.Loop.Step(_feed);
            if (Frame * FrameSeconds > MaxMinutes * 60f)
            {
                throw new PlaythroughStuck($"The route has run {MaxMinutes} minutes: {Where}.");
            }
            if (DeathEndsRoute && Player?.GetComponent<PlayerHealth>() is { IsGameOver: true })
            {
                throw new PlaythroughStuck($"The player died: {Where}.");
            }
        }
    }

    public void Wait(float seconds) => Step(Frames(seconds));

    /// <summary>Runs frames until <paramref name="done"/> holds, or fails naming <paramref name="what"/>.</summary>
    public void Until(Func<bool> done, float seconds, string what)
    {
        for (var left = Frames(seconds); !done(); left--)
        {
            if (left == 0)
            {
                throw new PlaythroughStuck($"{what} did not happen within {seconds} s: {Where}.");
            }
            Step();
        }
    }

    /// <summary>Whether a key for <paramref name="action"/> would press a shown button now.</summary>
    public bool CanPress(string action) => Engine.Ui.IsShortcutAvailable(action);

    public bool Shown(string objectName) => Engine.FindByName(objectName) is not null;

    public void Hold(string action) => Input(s => Each(action, s.PressShortcut));

    public void Release(string action) => Input(s => Each(action, s.ReleaseShortcut));

    /// <summary>A key pressed and let go within one frame.</summary>
    public void Tap(string action) => Input(s =>
    {
        Each(action, s.PressShortcut);
        Each(action, s.ReleaseShortcut);
    });

    /// <summary>The actions a press of <paramref name="action"/> sends with these hands: itself, or all those
    /// of the default key or pad button that presses it.</summary>
    public IReadOnlyList<string> ActionsOf(string action)
    {
        if (Hands == Hands.Any)
        {
            return [action];
        }
        IEnumerable<(int Code, string Action)> bound = Hands == Hands.Keys
            ? DefaultBindings.Keys.Select(k => ((int)k.Key, k.Action))
            : DefaultBindings.PadButtons.Select(b => ((int)b.Button, b.Action));
        var all = bound.ToList();
        var code = all.FindIndex(b => b.Action == action) is var i and >= 0
            ? all[i].Code
            : throw new PlaythroughStuck($"No default {(Hands == Hands.Keys ? "key" : "pad button")} presses {action}: {Where}.");
        return [.. all.Where(b => b.Code == code).Select(b => b.Action).Distinct()];
    }

    /// <summary>A key tapped, pressing every action it is bound to by default.</summary>
    public void TapKey(KeyboardKey key) => TapAll(DefaultBindings.Keys.Where(k => k.Key == key).Select(k => k.Action));

    /// <summary>A pad button tapped, pressing every action it is bound to by default.</summary>
    public void TapPad(GamepadButton button) => TapAll(DefaultBindings.PadButtons.Where(b => b.Button == button).Select(b => b.Action));

    private void TapAll(IEnumerable<string> actions)
    {
        var all = actions.Distinct().ToList();
        Input(s =>
        {
            all.ForEach(s.PressShortcut);
            all.ForEach(s.ReleaseShortcut);
        });
    }

    private void Each(string action, Action<string> send)
    {
        foreach (var a in ActionsOf(action))
        {
            send(a);
        }
    }

    /// <summary>Text typed into the field that has focus, as the keyboard types it; with a pad, chosen key by
    /// key on the keypad that the context button opens.</summary>
    public void Type(string text)
    {
        if (Hands != Hands.PadButtons)
        {
            Input(s => s.TypeText(text));
            return;
        }
        if (!Shown(CodePadName))
        {
            TapWhenShown(InputActions.Context, 2f, "The keypad button");
            Until(() => Shown(CodePadName), 1f, "The keypad");
        }
        foreach (var c in text)
        {
            Choose("Key" + c);
        }
    }

    /// <summary>Enter in the field that has focus, or the keypad's confirm key.</summary>
    public void Submit()
    {
        if (Hands == Hands.PadButtons)
        {
            Choose("KeyConfirm");
            return;
        }
        Input(s => s.Submit());
    }

    /// <summary>Waits for the button of <paramref name="action"/> to be shown, then taps its key.</summary>
    public void TapWhenShown(string action, float seconds, string what)
    {
        Until(() => CanPress(action), seconds, what);
        Tap(action);
    }

    /// <summary>Holds the walk key towards <paramref name="x"/> until the player reaches it.</summary>
    public void WalkTo(float x, float seconds = 30f)
    {
        var right = x > PlayerAt.X;
        var walk = right ? InputActions.WalkRight : InputActions.WalkLeft;
        Hold(walk);
        Until(() => right ? PlayerAt.X >= x : PlayerAt.X <= x, seconds, string.Create(CultureInfo.InvariantCulture, $"Walking to x = {x:F1}"));
        Release(walk);
    }

    /// <summary>A finger on the shown button of that name, lifted a frame later.</summary>
    public void Click(string objectName, float seconds = 5f)
    {
        NeedsPointer($"clicking {objectName}");
        Until(() => Engine.FindByName(objectName)?.GetComponent<Button>() is { Interactable: true }, seconds, $"The button {objectName}");
        var at = PointerRouter.CentreOf(Engine.FindByName(objectName)!.GetComponent<UiRect>());
        Input(s => s.PointerDown(PointerIds.Mouse, at));
        Input(s => s.PointerUp(PointerIds.Mouse, at));
    }

    /// <summary>Chooses the entry of that name in the menu in front, as these hands do: a click, or the menu
    /// keys moving the focus to it (a row at a time in a grid) and choose.</summary>
    public void Choose(string entry, float seconds = 5f)
    {
        if (Hands == Hands.Any)
        {
            Click(entry, seconds);
            return;
        }
        Until(() => MenuNavigator.InFront(Engine)?.Entries.Exists(e => e.Object.Name == entry && e.Interactable) == true, seconds, $"The menu with {entry}");
        var menu = MenuNavigator.InFront(Engine)!;
        var target = menu.Entries.FindIndex(e => e.Object.Name == entry);
        for (var moves = 0; menu.Focused is { } focused && focused.Object.Name != entry; moves++)
        {
            if (moves > 2 * menu.Entries.Count)
            {
                throw new PlaythroughStuck($"The menu keys did not bring the focus to {entry}: {Where}.");
            }
            var at = menu.Entries.IndexOf(focused);
            var rows = target / menu.Columns - at / menu.Columns;
            TapMenu(rows > 0 ? MenuKey.Down : rows < 0 ? MenuKey.Up : target > at ? MenuKey.Right : MenuKey.Left);
        }
        TapMenu(MenuKey.Choose);
    }

    private enum MenuKey
    {
        Up,
        Down,
        Left,
        Right,
        Choose,
    }

    private void TapMenu(MenuKey key)
    {
        if (Hands == Hands.Keys)
        {
            TapKey(key switch
            {
                MenuKey.Up => KeyboardKey.Up,
                MenuKey.Down => KeyboardKey.Down,
                MenuKey.Left => KeyboardKey.Left,
                MenuKey.Right => KeyboardKey.Right,
                _ => KeyboardKey.Enter,
            });
            return;
        }
        TapPad(key switch
        {
            MenuKey.Up => GamepadButton.LeftFaceUp,
            MenuKey.Down => GamepadButton.LeftFaceDown,
            MenuKey.Left => GamepadButton.LeftFaceLeft,
            MenuKey.Right => GamepadButton.LeftFaceRight,
            _ => GamepadButton.RightFaceDown,
        });
    }

    /// <summary>Aims at a point of the world as the right mouse button held over it does, or the right stick
    /// pushed towards it; the keys cannot point, they sweep (<see cref="AimThrough"/>).</summary>
    public void AimAt(Vector2 world)
    {
        if (Hands == Hands.Keys)
        {
            throw new PlaythroughStuck($"A route played with keys only pointed the aim: {Where}.");
        }
        var on = Engine.MainCamera!.WorldToScreen(world);
        var id = Hands == Hands.PadButtons ? PointerIds.StickAim : PointerIds.MouseAim;
        var at = Hands == Hands.PadButtons ? StickTowards(on) : on;
        var held = _aim is not null;
        _aim = at;
        Input(s =>
        {
            if (held)
            {
                s.PointerMove(id, at);
            }
            else
            {
                s.BeginPressOn(InputActions.Aim, id, at);
            }
        });
    }

    /// <summary>Where the host puts the stick's finger for a stick pushed all the way towards <paramref name="screen"/>.</summary>
    private Vector2 StickTowards(Vector2 screen)
    {
        var origin = AimOrigin.Of(Engine);
        var towards = screen - origin;
        return GamepadInput.AimPoint(origin, towards.LengthSquared() > 0f ? Vector2.Normalize(towards) : Vector2.UnitX);
    }

    /// <summary>Aims so the barrel's line, not the arm's, passes through <paramref name="target"/>, as a player
    /// follows the laser: the aim point moves by what the line misses by, looked at every <paramref name="settleSeconds"/>
    /// seconds, until it settles, or the aim keys are held until the line comes onto the target.</summary>
    public void AimThrough(Vector2 target, float settleSeconds = 0.5f)
    {
        if (Hands == Hands.Keys)
        {
            SweepAimOnto(target);
            return;
        }
        var aim = target;
        (Vector2 Aim, float Miss)? best = null;
        for (var settle = 0; settle < 4; settle++)
        {
            AimAt(aim);
            Wait(settleSeconds);
            if (Miss(target) is not { } miss)
            {
                return;
            }
            if (best is { } b && MathF.Abs(miss) >= b.Miss)
            {
                // The line went further off: back to the nearest it came, and no further chasing.
                AimAt(b.Aim);
                Wait(settleSeconds);
                return;
            }
            best = (aim, MathF.Abs(miss));
            aim.Y -= miss;
        }
    }

    /// <summary>How far above <paramref name="target"/> the barrel's line passes, in metres; null when the barrel points nearly straight up or down.</summary>
    public float? Miss(Vector2 target)
    {
        var muzzle = Player!.GetComponent<GunControl>()!.shootingPoint!;
        var right = muzzle.Right;
        return MathF.Abs(right.X) < 0.1f ? null : muzzle.Position.Y + right.Y * (target.X - muzzle.Position.X) / right.X - target.Y;
    }

    private void SweepAimOnto(Vector2 target)
    {
        if (Miss(target) is not { } start || MathF.Abs(start) < SweepTolerance)
        {
            return;
        }
        var key = start > 0f ? InputActions.AimDown : InputActions.AimUp;
        Hold(key);
        // The arm's own reach may stop it short; then it stays as far as it goes.
        for (var left = Frames(3f); left > 0 && Miss(target) is { } miss && MathF.Sign(miss) == MathF.Sign(start) && MathF.Abs(miss) >= SweepTolerance; left--)
        {
            Step();
        }
        Release(key);
    }

    public void StopAiming()
    {
        if (_aim is { } at)
        {
            _aim = null;
            var id = Hands == Hands.PadButtons ? PointerIds.StickAim : PointerIds.MouseAim;
            Input(s => s.PointerUp(id, at));
        }
    }

    private void NeedsPointer(string what)
    {
        if (Hands != Hands.Any)
        {
            throw new PlaythroughStuck($"A route played with {Hands} only reached for the mouse, {what}: {Where}.");
        }
    }

    private void Input(Action<IInputSink> input)
    {
        _feed.Next = input;
        Step();
    }

    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f);

    /// <summary>Sixtieths of a second, each with the input the driver queued for it.</summary>
    private sealed class QueuedFeed : IFrameFeed
    {
        public Action<IInputSink>? Next { get; set; }

        public bool NextStep(out float deltaSeconds)
        {
            deltaSeconds = FrameSeconds;
            return true;
        }

        public void FeedInput(IInputSink sink)
        {
            Next?.Invoke(sink);
            Next = null;
        }
    }
}
