using System.Numerics;
using Facility.Engine.UI;

namespace Facility.Engine.Hosting;

/// <summary>
/// Input as a player gives it: every action goes through the engine's real UI dispatch and runs one
/// frame. A button that is hidden, covered or not interactable reacts exactly as it would to a finger.
/// </summary>
public sealed partial class HeadlessHarness
{
    /// <summary>The pointer of <see cref="PointerDown"/>, <see cref="Drag"/> and <see cref="PointerUp"/>.</summary>
    public const int MousePointerId = 0;

    private readonly Dictionary<string, (int Id, Vector2 Position)> _heldButtons = [];
    private int _nextButtonPointerId = 100;

    /// <summary>Puts a finger down on the centre of the shown button of that name.</summary>
    public void PressButton(string objectName)
    {
        if (!_heldButtons.ContainsKey(objectName) && FindShown<Button>(objectName) is { } button)
        {
            var held = (Id: _nextButtonPointerId++, Position: PointerRouter.CentreOf(button.GetComponent<UiRect>()));
            _heldButtons[objectName] = held;
            Engine.Ui.PointerDown(held.Id, held.Position);
        }
        Step();
    }

    /// <summary>Lifts the finger that <see cref="PressButton"/> put down, where it was put down.</summary>
    public void ReleaseButton(string objectName)
    {
        if (_heldButtons.Remove(objectName, out var held))
        {
            Engine.Ui.PointerUp(held.Id, held.Position);
        }
        Step();
    }

    public void ClickButton(string objectName)
    {
        PressButton(objectName);
        ReleaseButton(objectName);
    }

    public void PointerDown(Vector2 canvasPosition)
    {
        Engine.Ui.PointerDown(MousePointerId, canvasPosition);
        Step();
    }

    public void Drag(Vector2 canvasPosition)
    {
        Engine.Ui.PointerMove(MousePointerId, canvasPosition);
        Step();
    }

    public void PointerUp(Vector2 canvasPosition)
    {
        Engine.Ui.PointerUp(MousePointerId, canvasPosition);
        Step();
    }

    /// <summary>Focuses the shown input field of that name and types into it, a character at a time.</summary>
    public void Type(string inputFieldObjectName, string text)
    {
        if (FindShown<InputField>(inputFieldObjectName) is { } field)
        {
            field.Focus();
            Engine.Ui.TypeText(text);
        }
        Step();
    }

    private T? FindShown<T>(string objectName) where T : class
    {
        var obj = Engine.FindByName(objectName);
        if (obj is null)
        {
            if (Engine.FindByName(objectName, includeInactive: true) is null)
            {
                Engine.Log.Warning($"Harness: nothing is named '{objectName}'.");
            }
            return null;
        }
        var found = obj.GetComponent<T>();
        if (found is null)
        {
            Engine.Log.Warning($"Harness: '{objectName}' has no {typeof(T).Name}.");
        }
        return found;
    }
}
