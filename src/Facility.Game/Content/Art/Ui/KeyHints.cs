/*
 * Looks up fixed keyboard and gamepad labels by action name, and picks the action whose key a
 * button shows, which the menu skins hand to a KeyBadge unless it is null.
 */
using Facility.Engine.UI;
using Facility.Game.Menus;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Art.Ui;

/// <summary>The key and gamepad labels drawn on each action's button.</summary>
public static class KeyHints
{
    /// <summary>
    /// Labels are not unique: gamepad "B" serves both Cover and Back, so an action cannot be found
    /// from its label. Listing an action twice would silently keep the later pair.
    /// </summary>
    private static readonly Dictionary<string, (string Keyboard, string Gamepad)> Hints = new()
    {
        [InputActions.WalkLeft] = ("A", "◀"),
        [InputActions.WalkRight] = ("D", "▶"),
        [InputActions.Aim] = ("RMB", "RS"),
        [InputActions.AimUp] = ("W", "▲"),
        [InputActions.AimDown] = ("S", "▼"),
        [InputActions.Shoot] = ("Space", "RT"),
        [InputActions.Reload] = ("R", "X"),
        [InputActions.Throw] = ("G", "Y"),
        [InputActions.Heal] = ("H", "LB"),
        [InputActions.Context] = ("E", "A"),
        [InputActions.Cover] = ("C", "B"),
        [InputActions.Yell] = ("Y", "RB"),
        [InputActions.Pause] = ("Esc", "Start"),
        [InputActions.Resume] = ("Esc", "Start"),
        [InputActions.Back] = ("Esc", "B"),
        [InputActions.MenuChoose] = ("Enter", "A"),
        [InputActions.WatchReplay] = ("V", "Y"),
    };

    /// <summary>The action whose key a menu control shows: its own shortcut, else choose while it has the menu's focus.</summary>
    public static string? ShownOn(Button button) =>
        button.Shortcut ?? (MenuNavigator.HasFocus(button) ? InputActions.MenuChoose : null);

    /// <summary>
    /// An unlisted action gives an empty string, so KeyHintText.WithDefaultKeys leaves a gap there
    /// instead of throwing.
    /// </summary>
    public static string Keyboard(string action) => Hints.TryGetValue(action, out var h) ? h.Keyboard : "";

    /// <summary>
    /// Reload gives "X" here but "R" from Keyboard; an unlisted action is empty here too.
    /// </summary>
    public static string Gamepad(string action) => Hints.TryGetValue(action, out var h) ? h.Gamepad : "";
}
