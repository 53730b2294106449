using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Content.Prefabs.Facility;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.GameScene.Triggers;
using Facility.Game.MainMenu;
using Facility.Game.Replays;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs.Menus;

/// <summary>
/// The end of campaign level <paramref name="level"/>: a lit exit door whose zone passes the level (unlocking
/// the next button, written to disk at once), stops its clock, sounds the finish chime and raises the panel,
/// with the clear time against the best, that goes on to the scene after the level or back to the menu. A campaign level places one where it ends; a
/// level that ends in a cutscene calls <see cref="LevelScript.Pass"/> from it instead and shows the same
/// panel.
/// </summary>
public static class LevelExit
{
    public static readonly Vector2 ZoneSize = new(1.4f, 2.4f);

    /// <param name="title">The panel's title, <paramref name="message"/> its line and <paramref name="goOnTitle"/> the
    /// choice that goes on: the last level ends the campaign on its own words.</param>
    public static LevelScript Create(GameEngine engine, GameContent content, Room room, float x, int level,
        string title = "SECTOR CLEARED", string message = "Progress saved.", string goOnTitle = "CONTINUE")
    {
        var script = new SceneObject(engine, "Level").AddComponent<LevelScript>();
        Fittings.DoorFrame(engine, room, x);
        WorldLabels.Create(engine, null, "EXIT", room.At(x, 2.9f), 0.35f, Palette.StatusGreen, "ExitSign");

        var zone = new SceneObject(engine, "ExitZone");
        zone.Transform.Position = room.At(x, ZoneSize.Y / 2f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = ZoneSize;
        box.IsTrigger = true;
        var entered = zone.AddComponent<PlayerEntersZone>();

        var panel = FinishPanel.Create(engine, content, "LevelPassedPanel", title, message, Scenes.BuildList.AfterLevel(level), goOnTitle);
        ReplayControls.WatchOnPanel(engine, content, panel.Panel, RunOutcome.Cleared);
        var clock = script.Object.AddComponent(new LevelClock
        {
            level = level,
            lastLevel = Scenes.BuildList.LevelCount,
            timesText = Dialog.Text(engine, panel.Panel, "LevelTimes", "", 0.515f, 26f, Palette.UiHint),
            campaignText = Dialog.Text(engine, panel.Panel, "CampaignTime", "", 0.565f, 22f, Palette.UiIcon),
        });
        entered.Entered += script.Pass;
        entered.Entered += clock.Finish;
        entered.Entered += Zones.Sound(zone, content, SoundNames.FinishChime).Play;
        entered.Entered += () => panel.Panel.SetActive(true);
        return script;
    }
}
