using Facility.Engine.Core;
using Facility.Engine.UI;

namespace Facility.Game.GameScene.Scripts.Player;

/// <summary>
/// The hacking panel's on-screen keypad, for a player with a pad or no keyboard at hand: its keys type into
/// the panel's code field as the keyboard does, so the hack hears every change the same way. It lives and
/// goes with the panel, and gives the field the keyboard back whenever the panel shows again.
/// </summary>
public sealed class CodePad : Behaviour
{
    [SceneReference]
    public InputField? Field;

    /// <summary>The keypad itself, over the HUD; hidden until opened.</summary>
    [SceneReference]
    public SceneObject? Keys;

    private bool _opening;
    private bool _showing;

    /// <summary>Shows the keypad at this frame's update, after the frame's clicks: the press that opened it
    /// (a pad's A chooses in menus too) does not also type its first key.</summary>
    public void Open() => _opening = true;

    public void Close()
    {
        _opening = false;
        Keys?.SetActive(false);
    }

    public void Type(string character) => Field?.TypeText(character);

    public void Backspace() => Field?.Backspace();

    /// <summary>Enter on the field: with the code right, it completes the hack, which hides the panel.</summary>
    public void Confirm() => Field?.Submit();

    // The field under the panel is enabled after the panel's own behaviours, so it is focused at the update.
    protected override void OnEnable() => _showing = true;

    protected override void OnUpdate()
    {
        if (_showing)
        {
            _showing = false;
            Field?.Focus();
        }
        if (_opening)
        {
            _opening = false;
            Keys?.SetActive(true);
        }
    }

    protected override void OnDisable() => Close();
}
