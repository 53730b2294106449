using System.Numerics;
using Facility.Desktop.Recording;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Replays;

/// <summary>
/// The recorded player's hands as the replay reaches them: which actions are held, which were just
/// pressed (lit for a few frames, so a tap is seen), and where fingers and the mouse press.
/// </summary>
public sealed class InputLights
{
    /// <summary>Frames a tap stays lit.</summary>
    public const int TapFrames = 8;

    /// <summary>The actions shown, with the words their caps carry.</summary>
    public static readonly (string Action, string Cap)[] Shown =
    [
        (InputActions.WalkLeft, "LEFT"), (InputActions.WalkRight, "RIGHT"), (InputActions.Shoot, "SHOOT"), (InputActions.Reload, "RELOAD"),
        (InputActions.Throw, "THROW"), (InputActions.Heal, "HEAL"), (InputActions.Context, "USE"), (InputActions.Cover, "COVER"),
        (InputActions.Yell, "YELL"), (InputActions.Pause, "PAUSE"), (InputActions.MenuChoose, "CHOOSE"),
    ];

    private readonly bool[] _held = new bool[Shown.Length];
    private readonly int[] _pressedAt = new int[Shown.Length];
    private readonly Dictionary<int, Vector2> _pointers = [];
    private int _frame;

    public InputLights() => Reset();

    public IReadOnlyDictionary<int, Vector2> Pointers => _pointers;

    /// <summary>Whether the cap of <see cref="Shown"/>[<paramref name="index"/>] is lit now.</summary>
    public bool IsLit(int index) => _held[index] || _frame - _pressedAt[index] < TapFrames;

    public void Reset()
    {
        Array.Clear(_held);
        Array.Fill(_pressedAt, int.MinValue / 2);
        _pointers.Clear();
        _frame = 0;
    }

    /// <summary>Takes in what frame <paramref name="frame"/> was handed.</summary>
    public void Play(int frame, ReadOnlySpan<InputEvent> events)
    {
        _frame = frame;
        foreach (var e in events)
        {
            switch (e.Kind)
            {
                case InputKind.Press:
                    Set(e.Action, held: true);
                    break;
                case InputKind.Release:
                    Set(e.Action, held: false);
                    break;
                case InputKind.Down or InputKind.Move or InputKind.Begin:
                    _pointers[e.Id] = e.Position;
                    if (e.Kind == InputKind.Begin)
                    {
                        Set(e.Action, held: true);
                    }
                    break;
                case InputKind.Up:
                    _pointers.Remove(e.Id);
                    break;
            }
        }
    }

    private void Set(string? action, bool held)
    {
        for (var i = 0; i < Shown.Length; i++)
        {
            if (Shown[i].Action == action)
            {
                _held[i] = held;
                if (held)
                {
                    _pressedAt[i] = _frame;
                }
            }
        }
    }
}
