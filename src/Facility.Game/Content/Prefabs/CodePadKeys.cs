using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Content.Prefabs.Menus;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>
/// The on-screen keypad of the hacking panel: a grid of letters and digits under the code field, with delete,
/// confirm and close, moved through by the menu keys (the d-pad) and chosen with A or a click. It covers
/// the HUD while it is up, so the d-pad and the stick do not walk or aim meanwhile. Starts hidden.
/// </summary>
public static class CodePadKeys
{
    public const int Columns = 13;
    private const float Pitch = 48f;
    private const float KeySize = 44f;
    // Under the code field, over the panel's own buttons, which wait beneath the keypad.
    private const float FirstRowY = 390f;
    private const int OverHud = UiRect.DefaultSortOrder + 300;

    private static readonly string[] Rows =
    [
        "ABCDEFGHIJKLM",
        "NOPQRSTUVWXYZ",
        "abcdefghijklm",
        "nopqrstuvwxyz",
        "0123456789",
    ];

    public static SceneObject Create(GameEngine engine, SceneObject canvas, CodePad pad)
    {
        var keys = new SceneObject(engine, "CodePad", canvas);
        var rect = keys.AddComponent<UiRect>();
        rect.StretchToParent = true;
        rect.SortOrder = OverHud;
        keys.AddComponent(new UiPanel { Color = Palette.UiPanel.WithAlpha(0.5f) });
        // Between the code field and the keys, clear of the touch buttons along the bottom.
        Hud.Label(engine, keys, "CodePadHint", "Move with the d-pad or arrows · A or Enter types · B closes", 17f, Palette.UiHint,
            new Vector2(0f, FirstRowY - Pitch - 4f), new Vector2(700f, 24f));

        var entries = new List<Button>();
        for (var row = 0; row < Rows.Length; row++)
        {
            for (var column = 0; column < Rows[row].Length; column++)
            {
                var character = Rows[row][column].ToString();
                entries.Add(Key(engine, keys, "Key" + character, character, row, column, () => pad.Type(character)));
            }
        }
        var last = Rows.Length - 1;
        entries.Add(Key(engine, keys, "KeyDelete", "⌫", last, 10, pad.Backspace));
        entries.Add(Key(engine, keys, "KeyConfirm", "✓", last, 11, pad.Confirm));
        var close = Key(engine, keys, "KeyClose", "✕", last, 12, pad.Close);
        close.Shortcut = InputActions.Back;
        entries.Add(close);
        MenuKeys.Navigate(keys, 0, [.. entries]).Columns = Columns;
        keys.SetActive(false);
        return keys;
    }

    private static Button Key(GameEngine engine, SceneObject keys, string name, string label, int row, int column, Action press)
    {
        var obj = new SceneObject(engine, name, keys);
        var at = new Vector2((column - (Columns - 1) / 2f) * Pitch, FirstRowY + row * Pitch);
        obj.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), at, new Vector2(KeySize), new Vector2(0.5f));
        var button = obj.AddComponent<Button>();
        button.AddClickListener(press);
        obj.AddComponent(new KeypadKeySkin { Label = label });
        return button;
    }
}
