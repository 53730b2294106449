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
/// button is bound to (a pad's A is context and choose at once), and the mouse is out of reach.
/// </summary>
public sealed class PlaythroughDriver
{
    private static readonly BindingTable DefaultBindings = new(new SettingsStore(null, new DebugLog()));

    public const float FrameSeconds = FixedStepFeed.Sixtieth;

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

    /// <summary>Keys and pad buttons cannot aim; a route then shoots along the arm as it hangs.</summary>
    public bool CanAim => Hands == Hands.Any;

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

    /// <summary>Text typed into the field that has focus, as the keyboard types it.</summary>
    public void Type(string text) => Input(s => s.TypeText(text));

    /// <summary>Enter in the field that has focus.</summary>
    public void Submit() => Input(s => s.Submit());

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

    /// <summary>Aims at a point of the world as the right mouse button held over it does.</summary>
    public void AimAt(Vector2 world)
    {
        NeedsPointer("aiming");
        var at = Engine.MainCamera!.WorldToScreen(world);
        var held = _aim is not null;
        _aim = at;
        Input(s =>
        {
            if (held)
            {
                s.PointerMove(PointerIds.MouseAim, at);
            }
            else
            {
                s.BeginPressOn(InputActions.Aim, PointerIds.MouseAim, at);
            }
        });
    }

    /// <summary>Aims so the barrel's line, not the arm's, passes through <paramref name="target"/>: as a player
    /// follows the laser, the aim point moves by what the line misses by, until it settles.</summary>
    public void AimThrough(Vector2 target)
    {
        var muzzle = Player!.GetComponent<GunControl>()!.shootingPoint!;
        var aim = target;
        for (var settle = 0; settle < 4; settle++)
        {
            AimAt(aim);
            Wait(0.5f);
            var along = target.X - muzzle.Position.X;
            var right = muzzle.Right;
            if (MathF.Abs(right.X) < 0.1f)
            {
                return;
            }
            aim.Y += target.Y - (muzzle.Position.Y + right.Y * along / right.X);
        }
    }

    public void StopAiming()
    {
        if (_aim is { } at)
        {
            _aim = null;
            Input(s => s.PointerUp(PointerIds.MouseAim, at));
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
