using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Effects;
using Facility.Game.Content.Art.Ui;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>The parts of the health HUD that levels wire their medkits to.</summary>
public sealed record HealthHudParts(TextLabel Health, TextLabel Medkits, Button Heal, Button MedkitPickup, SceneObject HitOverlay, SceneObject HealIndicator);

/// <summary>
/// The health label with its coloured status word, the medkit counter and heal button, the medkit
/// pick-up button that the medkits lying in a level show, and the hit and heal glows.
/// </summary>
public static class HealthHud
{
    public static HealthHudParts Create(GameEngine engine, SceneObject canvas, PlayerHealth health)
    {
        health.healthText = Counters.Create(engine, canvas, "HealthLabel", ButtonIcon.Heart, new Vector2(240f, Counters.FirstRowY), width: 400f);
        health.medkitText = Counters.Create(engine, canvas, "MedkitLabel", ButtonIcon.Heal, new Vector2(240f, Counters.SecondRowY));
        var heal = TouchButtons.Create(engine, canvas, "HealButton", InputActions.Heal, ButtonIcon.Heal, new Vector2(0f, 1f), new Vector2(440f, -70f), 90f);
        heal.AddClickListener(health.Heal);
        health.healButton = heal.Object;

        var pickup = TouchButtons.Context(engine, canvas, "MedkitPickupButton", ButtonIcon.Hand, 100f);
        pickup.AddClickListener(health.Pickup);
        // The medkit that showed the button is gone with the pick-up, so nothing would hide it.
        pickup.AddClickListener(() => pickup.Object.SetActive(false));
        pickup.Object.SetActive(false);

        health.gethit = Glow(engine, canvas, "HitOverlay", Palette.EmergencyRed, 0.4f);
        health.HealthADDui = HealIndicator(engine, canvas);
        return new HealthHudParts(health.healthText, health.medkitText, heal, pickup, health.gethit, health.HealthADDui);
    }

    private static SceneObject Glow(GameEngine engine, SceneObject canvas, string name, Color tint, float fadeSeconds)
    {
        var glow = new SceneObject(engine, name, canvas);
        glow.AddComponent(new EdgeGlow { Tint = tint, FadeSeconds = fadeSeconds });
        glow.SetActive(false);
        return glow;
    }

    private static SceneObject HealIndicator(GameEngine engine, SceneObject canvas)
    {
        var indicator = Glow(engine, canvas, "HealIndicator", Palette.StatusGreen, 1f);
        var text = new SceneObject(engine, "HealAmount", indicator);
        // Beside the medkit counter, where it stays clear of the pause button at every text size.
        var rect = text.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(450f, 92f), new Vector2(150f, 52f), Vector2.Zero);
        rect.BlocksPointer = false;
        var label = text.AddComponent<TextLabel>();
        label.Text = "+ HEALTH";
        label.FontSize = 28f;
        label.Color = Palette.StatusGreen;
        return indicator;
    }
}
