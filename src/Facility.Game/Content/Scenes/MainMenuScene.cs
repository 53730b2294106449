/*
 * Assembles the title screen from a world-space backdrop and a canvas of slabs, each wired to a
 * scene load, a panel or a small component. Build creates the loading screen before the slabs,
 * because each scene-loading click is given that same object. The level buttons form one array in
 * level order, shared by the unlock manager, the best-time labels and the key navigation. Helpers
 * that make a button return it, so that Build can list the whole set for navigation at the end.
 * Canvas offsets grow downwards, while the backdrop's world coordinates grow upwards.
 */
using System.Numerics;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Scenery;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.Content.Prefabs.Menus;
using Facility.Game.Content.Scenes.Campaign;
using Facility.Game.MainMenu;
using Facility.Game.SpeedRunVsAI;
using Facility.Game.Vocabulary;
using BestTimeLabel = Facility.Game.SpeedRunVsAI.MainMenu;

namespace Facility.Game.Content.Scenes;

/// <summary>
/// The title screen: the facility at night behind the title, the four level slabs (locked ones greyed
/// with a padlock), the speed run with the personal best under it, quit, a reset of progress that asks
/// first, and the options.
/// </summary>
public static class MainMenuScene
{
    /// <summary>
    /// Slabs are placed by their centres, so half the width is added to a margin: 80 + 190 = 270
    /// puts the left edge at 80.
    /// </summary>
    private static readonly Vector2 LevelSlab = new(380f, 70f);
    private static readonly Vector2 SmallSlab = new(190f, 50f);
    private const float FirstSlabY = 300f;
    /// <summary>
    /// With slabs 70 high this leaves a gap of 12 between neighbours, so a taller LevelSlab needs a
    /// larger step.
    /// </summary>
    private const float SlabStep = 82f;
    /// <summary>
    /// Lifts the options overlay and the replay page above the menu's own elements, which would
    /// otherwise compete with them at the default order.
    /// </summary>
    private const int OverMenu = UiRect.DefaultSortOrder + 500;
    private const float BestTextSize = 22f;
    private const float BestTextInset = 4f;
    private const float BestTextGap = 8f;

    public static void Build(GameEngine engine, GameContent content)
    {
        Scenery(engine);
        Soundscape.Music(engine, content, SoundNames.MenuTheme);
        var canvas = new SceneObject(engine, "Menu");
        canvas.AddComponent(new MenuShade());
        Title(engine, canvas);
        var loading = SceneLinks.LoadingScreen(engine);

        var buttons = new Button[BuildList.LevelCount];
        for (var i = 0; i < buttons.Length; i++)
        {
            // The index counts from zero and levels from one, so i = 0 gives LEVEL 1 centred at y
            // 300 and i = 3 gives LEVEL 4 at 546.
            buttons[i] = SceneLinks.Slab(engine, content, canvas, $"Level{i + 1}Button", $"LEVEL {i + 1}", Vector2.Zero,
                new Vector2(80f + LevelSlab.X / 2f, FirstSlabY + i * SlabStep), LevelSlab, CampaignLevels.Level(i + 1).MenuCaption);
            SceneLinks.LoadOnClick(buttons[i], BuildList.LevelIndex(i + 1), loading);
        }
        // LevelManager receives the buttons by position, so the array has to stay in level order.
        new SceneObject(engine, "LevelSelect").AddComponent(new LevelManager { buttons = buttons });
        Times(engine, canvas, buttons);

        // Anchored to the right edge with a negative offset, mirroring the level column. Three
        // steps down puts it at 546, in line with the fourth level slab.
        var speedRun = SceneLinks.Slab(engine, content, canvas, "SpeedRunButton", "SPEED RUN", new Vector2(1f, 0f),
            new Vector2(-80f - LevelSlab.X / 2f, FirstSlabY + 3 * SlabStep), LevelSlab, "Armed guards vs the clock", accent: Palette.EmergencyRed);
        SceneLinks.LoadOnClick(speedRun, BuildList.SpeedRunIndex, loading);
        // Under the slab's left edge on the campaign best's line, so the two bests read as a pair.
        var best = Dialog.Text(engine, speedRun.Object, "PersonalBestLabel", "", 0f, BestTextSize, Palette.UiIcon);
        best.Align = TextAlign.Left;
        best.GetComponent<UiRect>()!.Place(new Vector2(0f, 1f), new Vector2(BestTextInset, BestTextGap), new Vector2(LevelSlab.X, 30f), Vector2.Zero);
        // The alias is needed because a plain MainMenu in this namespace would resolve to the
        // namespace Facility.Game.MainMenu, not to the class.
        new SceneObject(engine, "BestTime").AddComponent(new BestTimeLabel { personalBestText = best });

        // The bottom row is three slabs of 190 with gaps of 20: quit spans 80 to 270, reset 290 to
        // 480 and options 500 to 690. Each centre is worked out by hand, so a fourth slab or a new
        // gap means changing the offsets that follow.
        var quit = SceneLinks.Slab(engine, content, canvas, "QuitButton", "QUIT", new Vector2(0f, 1f), new Vector2(80f + SmallSlab.X / 2f, -60f), SmallSlab, accent: Palette.Steel);
        quit.AddClickListener(quit.Object.AddComponent<QuitGame>().QuitMyGameMan);
        var reset = ResetControl(engine, content, canvas, loading);
        var options = SceneLinks.Slab(engine, content, canvas, "OptionsButton", "OPTIONS", new Vector2(0f, 1f), new Vector2(120f + SmallSlab.X * 2.5f, -60f), SmallSlab, accent: Palette.Steel);
        options.AddClickListener(OptionsPanel.Overlay(engine, canvas, OverMenu));
        var ghost = GhostSwitch(engine, content, canvas);
        // One step down, at 382, level with the second level slab and above the speed run on the
        // same side.
        var replays = SceneLinks.Slab(engine, content, canvas, "ReplaysButton", "REPLAYS", new Vector2(1f, 0f),
            new Vector2(-80f - LevelSlab.X / 2f, FirstSlabY + 1 * SlabStep), LevelSlab, "Watch your runs again", accent: Palette.MonitorTeal);
        ReplayControls.Page(engine, content, replays, OverMenu);
        // Down the level column, then the speed run and the bottom row from left to right, then the replays.
        MenuKeys.Navigate(canvas, 0, [.. buttons, speedRun, quit, reset, options, ghost, replays]);
    }

    // Each slab's best beside it (the slab holds its title, caption and key badge), and the campaign's under the column.
    private static void Times(GameEngine engine, SceneObject canvas, Button[] slabs)
    {
        var bests = new TextLabel[slabs.Length];
        for (var i = 0; i < slabs.Length; i++)
        {
            // Parented to its slab, so the anchor is the middle of the slab's right edge and the
            // text starts 16 beyond it, whatever row the slab is in.
            bests[i] = Dialog.Text(engine, slabs[i].Object, "LevelBestLabel", "", 0f, 22f, Palette.UiHint);
            bests[i].Align = TextAlign.Left;
            bests[i].GetComponent<UiRect>()!.Place(new Vector2(1f, 0.5f), new Vector2(16f, 0f), new Vector2(190f, 30f), new Vector2(0f, 0.5f));
        }
        var campaign = Dialog.Text(engine, canvas, "CampaignBestLabel", "", 0f, BestTextSize, Palette.UiIcon);
        campaign.Align = TextAlign.Left;
        // Worked from the canvas corner, not from a slab: with four slabs, 300 + 3 * 82 + 35 + 8 =
        // 589. The speed run's label reaches the same line as 8 below a slab whose bottom is at
        // 581, so the two agree only while that slab sits in the last level's row.
        campaign.GetComponent<UiRect>()!.Place(Vector2.Zero, new Vector2(80f + BestTextInset, FirstSlabY + (slabs.Length - 1) * SlabStep + LevelSlab.Y / 2f + BestTextGap),
            new Vector2(LevelSlab.X, 30f), Vector2.Zero);
        var times = new SceneObject(engine, "MenuTimes").AddComponent(new MenuTimes { levelBestTexts = bests, campaignBestText = campaign });
        // The first slab now has two click listeners, this one and the scene load added in Build.
        // Only starting from level 1 begins a campaign timing; the other slabs just load their
        // level.
        slabs[0].AddClickListener(times.BeginCampaign);
    }

    /// <summary>
    /// As wide as a level slab but as low as the bottom row, so its edges line up with the speed
    /// run and replays slabs above it. GhostOption owns the state label, which is why the text
    /// starts empty here.
    /// </summary>
    private static Button GhostSwitch(GameEngine engine, GameContent content, SceneObject canvas)
    {
        var size = new Vector2(LevelSlab.X, SmallSlab.Y);
        var button = SceneLinks.Slab(engine, content, canvas, "GhostButton", "RACE YOUR GHOST", Vector2.One, new Vector2(-80f - size.X / 2f, -60f), size, accent: Palette.MonitorTeal);
        var state = Dialog.Text(engine, button.Object, "GhostState", "", 0f, 22f, Palette.UiIcon);
        state.Align = TextAlign.Right;
        state.GetComponent<UiRect>()!.Place(new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(80f, 30f));
        button.AddClickListener(button.Object.AddComponent(new GhostOption { stateText = state }).Toggle);
        return button;
    }

    private static void Scenery(GameEngine engine)
    {
        var view = new SceneObject(engine, "Main Camera");
        view.Transform.Position = new Vector2(0f, 3.5f);
        var camera = view.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.Background = Palette.Night;
        // Read after OrthographicSize is set, since the visible area depends on it. The extra unit
        // lets the sky overlap the view by half a unit on each side, so no bare edge shows.
        var size = camera.HalfExtents * 2f + new Vector2(1f);
        var sky = new SceneObject(engine, "NightSky");
        sky.Transform.Position = view.Transform.Position;
        sky.AddComponent(new NightSky { Size = size });
        var compound = new SceneObject(engine, "Compound");
        compound.AddComponent(new FacilityCompound { Size = new Vector2(size.X, 8f) });
        // Half the compound's height of 8, less 1.5, puts its base at -1.5, which is the bottom of
        // a view centred at 3.5 and reaching 5 down.
        compound.Transform.Position = new Vector2(0f, 4f - 1.5f);
    }

    private static void Title(GameEngine engine, SceneObject canvas)
    {
        Dialog.Line(engine, canvas, "Title", "FACILITY", new Vector2(72f, 64f), 118f, Palette.UiIcon);
        Dialog.Line(engine, canvas, "Tagline", "NIGHT SHIFT  ·  OUTBREAK IN SECTOR C  ·  LOCKDOWN", new Vector2(80f, 204f), 24f, Palette.HazardYellow);
    }

    /// <summary>
    /// Builds the button and the question it opens, and returns only the button, because the panel
    /// has its own key navigation and is not part of the menu's.
    /// </summary>
    private static Button ResetControl(GameEngine engine, GameContent content, SceneObject canvas, SceneObject loading)
    {
        var ask = SceneLinks.Slab(engine, content, canvas, "ResetProgressButton", "RESET", new Vector2(0f, 1f), new Vector2(100f + SmallSlab.X * 1.5f, -60f), SmallSlab, accent: Palette.Steel);
        var (panel, _) = Dialog.Create(engine, "ResetPanel", "RESET PROGRESS?", "Every level but the first locks again and the personal best is erased.");
        var erase = Dialog.Choice(engine, content, panel, "EraseButton", "ERASE", left: true, accent: Palette.EmergencyRed);
        // The Back shortcut is bound to this choice, so backing out of the question leaves the
        // progress alone.
        var keep = Dialog.Choice(engine, content, panel, "KeepButton", "KEEP", left: false, shortcut: InputActions.Back, accent: Palette.StatusGreen);
        // The question starts on its safe answer every time it is asked.
        MenuKeys.Navigate(panel, 1, erase, keep).ResetOnShow = true;
        // Keep this ahead of the menu load below: the new menu must read the store after it has
        // been wiped.
        erase.AddClickListener(erase.Object.AddComponent<ProgressReset>().ConfirmReset);
        // The menu is loaded again so its slabs and best time show the wiped store.
        SceneLinks.LoadOnClick(erase, BuildList.MenuIndex, loading);
        // The one panel is shown and hidden again on each use, not rebuilt. Erasing needs no hide
        // of its own, as the menu is loaded afresh.
        ask.AddClickListener(() => panel.SetActive(true));
        keep.AddClickListener(() => panel.SetActive(false));
        return ask;
    }
}
