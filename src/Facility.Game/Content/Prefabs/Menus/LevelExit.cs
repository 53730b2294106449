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
/// The end of a campaign level: a lit exit door whose zone passes the level (unlocking the next button,
/// written to disk at once), sounds the finish chime and raises the panel that goes on to
/// <paramref name="nextBuildIndex"/> or back to the menu. A campaign level places one where it ends; a
/// level that ends in a cutscene calls <see cref="LevelScript.Pass"/> from it instead and shows the same
/// panel.
/// </summary>
public static class LevelExit
{
    public static readonly Vector2 ZoneSize = new(1.4f, 2.4f);

    /// <param name="title">The panel's title, <paramref name="message"/> its line and <paramref name="goOnTitle"/> the
    /// choice that goes on: the last level ends the campaign on its own words.</param>
    public static LevelScript Create(GameEngine engine, GameContent content, Room room, float x, int nextBuildIndex,
        string title = "SECTOR CLEARED", string message = "Progress saved.", string goOnTitle = "CONTINUE")
    {
        var level = new SceneObject(engine, "Level").AddComponent<LevelScript>();
        Fittings.DoorFrame(engine, room, x);
        WorldLabels.Create(engine, null, "EXIT", room.At(x, 2.9f), 0.35f, Palette.StatusGreen, "ExitSign");

        var zone = new SceneObject(engine, "ExitZone");
        zone.Transform.Position = room.At(x, ZoneSize.Y / 2f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = ZoneSize;
        box.IsTrigger = true;
        var entered = zone.AddComponent<PlayerEntersZone>();

        var panel = FinishPanel.Create(engine, content, "LevelPassedPanel", title, message, nextBuildIndex, goOnTitle);
        ReplayControls.WatchOnPanel(engine, content, panel.Panel, RunOutcome.Cleared);
        entered.Entered += level.Pass;
        entered.Entered += Zones.Sound(zone, content, SoundNames.FinishChime).Play;
        entered.Entered += () => panel.Panel.SetActive(true);
        return level;
    }
}
