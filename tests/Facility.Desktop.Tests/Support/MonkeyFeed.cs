using System.Numerics;
using System.Reflection;
using Facility.Desktop.Host;
using Facility.Desktop.Input;
using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Support;

/// <summary>
/// Seeded nonsense from a player who presses everything: buttons by name (their shortcuts, and fingers
/// on the buttons shown), pointers down, dragged and up anywhere on or off the canvas, pause and resume,
/// typing, and frame times from 0 to two-second stalls.
/// </summary>
public sealed class MonkeyFeed(GameEngine engine, int seed) : IFrameFeed
{
    private const float Stall = 2f;

    private static readonly string[] Actions = typeof(InputActions)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral)
        .Select(f => (string)f.GetRawConstantValue()!)
        .ToArray();

    private readonly Random _random = new(seed);
    private readonly HashSet<string> _held = [];
    private readonly Dictionary<int, Vector2> _fingers = [];

    public bool NextStep(out float deltaSeconds)
    {
        deltaSeconds = _random.Next(100) switch
        {
            < 3 => 0f,
            < 4 => Stall,
            < 14 => (float)_random.NextDouble() * 0.1f,
            < 20 => 1f / 30f,
            _ => FixedStepFeed.Sixtieth,
        };
        return true;
    }

    public void FeedInput(IInputSink sink)
    {
        switch (_random.Next(12))
        {
            case 0:
                Press(sink, Actions[_random.Next(Actions.Length)]);
                break;
            case 1 when _held.Count > 0:
                var action = _held.ElementAt(_random.Next(_held.Count));
                _held.Remove(action);
                sink.ReleaseShortcut(action);
                break;
            case 2:
                Press(sink, _random.Next(2) == 0 ? InputActions.Pause : InputActions.Resume);
                break;
            case 3:
                FingerDown(sink, ShownButtonCentre() ?? AnyPoint());
                break;
            case 4:
                FingerDown(sink, AnyPoint());
                break;
            case 5 or 6 when _fingers.Count > 0:
                var (id, at) = _fingers.ElementAt(_random.Next(_fingers.Count));
                _fingers[id] = at + new Vector2(_random.Next(-80, 81), _random.Next(-80, 81));
                sink.PointerMove(id, _fingers[id]);
                break;
            case 7 when _fingers.Count > 0:
                var lifted = _fingers.Keys.ElementAt(_random.Next(_fingers.Count));
                sink.PointerUp(lifted, _fingers[lifted]);
                _fingers.Remove(lifted);
                break;
            case 8:
                sink.BeginPressOn(InputActions.Aim, PointerIds.MouseAim, AnyPoint());
                _fingers[PointerIds.MouseAim] = AnyPoint();
                break;
            case 9:
                Type(sink);
                break;
        }
    }

    // Keys typed into whatever field has focus, if any: text, corrections, Enter and Escape.
    private void Type(IInputSink sink)
    {
        switch (_random.Next(4))
        {
            case 0:
                sink.TypeText(new string((char)_random.Next(32, 0x250), _random.Next(1, 4)));
                break;
            case 1:
                sink.Backspace();
                break;
            case 2:
                sink.Submit();
                break;
            default:
                sink.EndTyping();
                break;
        }
    }

    private void Press(IInputSink sink, string action)
    {
        sink.PressShortcut(action);
        if (!_held.Add(action) || _random.Next(2) == 0)
        {
            // A tap: down and up in the same frame.
            sink.ReleaseShortcut(action);
            _held.Remove(action);
        }
    }

    private void FingerDown(IInputSink sink, Vector2 at)
    {
        var id = PointerIds.FirstTouch + _random.Next(4);
        if (_fingers.TryAdd(id, at))
        {
            sink.PointerDown(id, at);
        }
    }

    // Somewhere on the canvas, or a little off it, as a drag out of the window gives.
    private Vector2 AnyPoint() => new(_random.Next(-50, 1331), _random.Next(-50, 771));

    private Vector2? ShownButtonCentre()
    {
        var buttons = engine.Objects.Where(o => o.ActiveInHierarchy && o.GetComponent<Button>() is not null).ToList();
        return buttons.Count == 0 ? null : PointerRouter.CentreOf(buttons[_random.Next(buttons.Count)].GetComponent<UiRect>());
    }
}
