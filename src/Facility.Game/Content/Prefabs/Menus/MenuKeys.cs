using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Menus;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs.Menus;

/// <summary>Makes a set of controls a menu: a navigator over <paramref name="entries"/> on their holder, and the menu keys.</summary>
public static class MenuKeys
{
    private static readonly (string Action, Action<MenuNavigator> Does)[] Keys =
    [
        (InputActions.MenuUp, n => n.Up()),
        (InputActions.MenuDown, n => n.Down()),
        (InputActions.MenuLeft, n => n.Left()),
        (InputActions.MenuRight, n => n.Right()),
        (InputActions.MenuChoose, n => n.Choose()),
    ];

    /// <summary>The entries in the order the keys move through them; the focus starts on <paramref name="first"/>.</summary>
    public static MenuNavigator Navigate(SceneObject holder, int first, params Button[] entries)
    {
        var navigator = holder.AddComponent<MenuNavigator>();
        navigator.Entries.AddRange(entries);
        navigator.FirstSelected = first;
        foreach (var (action, does) in Keys)
        {
            // A key with no place on the screen, so nothing covers it: it drives whichever menu is in front.
            var key = new SceneObject(holder.Engine, action + "Key", holder);
            var button = key.AddComponent<Button>();
            button.Shortcut = action;
            var engine = holder.Engine;
            button.AddClickListener(() =>
            {
                if (MenuNavigator.InFront(engine) is { } front)
                {
                    does(front);
                }
            });
        }
        return navigator;
    }
}
