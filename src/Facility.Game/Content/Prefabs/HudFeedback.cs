using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>Hangs the HUD's feedback on a level's player and HUD: the empty magazine, the reload ring, the dry click.</summary>
public static class HudFeedback
{
    public static AmmoFeedback Attach(GameEngine engine, GameContent content, PlayerParts player, PlayerHudParts hud)
    {
        var click = new SceneObject(engine, "DryClick", player.Root).AddComponent<AudioSource>();
        click.Clip = content.Clip(SoundNames.DryFire);
        click.Volume = 0.9f;
        var feedback = hud.Reload.Object.AddComponent(new AmmoFeedback { Gun = player.Gun, AmmoLabel = hud.Ammo, DryClick = click });
        hud.Shoot.AddClickListener(feedback.ShotPressed);
        return feedback;
    }
}
