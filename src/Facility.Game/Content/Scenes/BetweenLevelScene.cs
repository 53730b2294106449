using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Content.Art.Poses;
using Facility.Game.Content.Art.Scenery;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Menus;
using Facility.Game.Content.Scenes.Campaign;
using Facility.Game.GameScene.Scripts.Ui;
using Facility.Game.SceneBetweenAction.WalkingUp;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Scenes;

/// <summary>
/// Between two levels: the operative climbing the stairwell to the next sublevel, the picture swaying
/// gently, the story typing itself out beneath, and a control to go on.
/// </summary>
public static class BetweenLevelScene
{
    /// <summary>
    /// The time per character, used both by the typing itself and to work out when the second line
    /// starts, so the two stay in step when it changes.
    /// </summary>
    private const float TypingPace = 0.035f;

    /// <summary>Where on the flight the climber is first seen, metres from its foot: above the story band.</summary>
    private const float ClimbFrom = 2f;

    /// <summary>Two lines after each level but the last; the second, the order, starts once the first is typed.</summary>
    private static readonly (string First, string Second)[] Stories =
    [
        ("The checkpoint is quiet behind you. The lift stops at the lockdown line, so you climb.",
            "Up in the holding wing the power is failing. Get through before the dark finds you."),
        ("Emergency power holds, for now. Something is moving in the research wing.",
            "The guards have orders about witnesses. You are a witness."),
        ("One floor between you and the night air. The alarms have stopped, which is worse.",
            "The way out is through the loading bay. Keep moving."),
    ];

    public static void Build(GameEngine engine, GameContent content, int afterLevel)
    {
        var story = Stories[Math.Clamp(afterLevel - 1, 0, Stories.Length - 1)];
        var next = CampaignLevels.Level(Math.Clamp(afterLevel + 1, 2, BuildList.LevelCount));
        Picture(engine, next.Entry, StairwellLook.After(afterLevel));

        var canvas = new SceneObject(engine, "Screen");
        var band = new SceneObject(engine, "StoryBand", canvas);
        band.AddComponent<UiRect>().Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1280f, 220f), new Vector2(0.5f, 1f)).BlocksPointer = false;
        band.AddComponent(new UiPanel { Color = Palette.UiPanel.WithAlpha(0.85f) });
        Dialog.Line(engine, canvas, "Heading", $"LEVEL {afterLevel} CLEARED", new Vector2(60f, 40f), 56f, Palette.UiIcon);
        Dialog.Line(engine, canvas, "Next", next.NextLine, new Vector2(64f, 110f), 24f, Palette.HazardYellow);
        var first = Typed(engine, canvas, "StoryLine1", story.First, 532f, 0.6f, Palette.UiIcon);
        var second = Typed(engine, canvas, "StoryLine2", story.Second, 580f, 1f, Palette.HazardYellow);
        second.Object.SetActive(false);
        first.Object.AddComponent(new TypedInTurn { typed = first, next = second.Object });

        var loading = SceneLinks.LoadingScreen(engine);
        // Going on stands left of going back, as in every dialog.
        var goOn = SceneLinks.Slab(engine, content, canvas, "ContinueButton", "CONTINUE", Vector2.One, new Vector2(-480f, -54f), new Vector2(300f, 60f));
        SceneLinks.LoadOnClick(goOn, BuildList.LevelIndex(afterLevel + 1), loading);
        var menu = SceneLinks.Slab(engine, content, canvas, "MenuButton", "MAIN MENU", Vector2.One, new Vector2(-180f, -54f), new Vector2(260f, 60f), shortcut: InputActions.Back, accent: Palette.Steel);
        SceneLinks.LoadOnClick(menu, BuildList.MenuIndex, loading);
        // Left to right as they stand; the focus starts on going on.
        MenuKeys.Navigate(canvas, 0, goOn, menu);
    }

    private static void Picture(GameEngine engine, string mark, StairwellLook look)
    {
        var view = new SceneObject(engine, "Main Camera");
        view.Transform.Position = new Vector2(0.5f, 1.1f);
        var camera = view.AddComponent<Camera>();
        camera.OrthographicSize = 4.4f;
        camera.Background = Palette.Night;

        // The stairwell and the climber sway together, as a handheld shot would.
        var picture = new SceneObject(engine, "Picture");
        picture.AddComponent(new ScreenIdle { moveSpeed = 0.6f, moveAmountX = 0.12f, moveAmountY = 0.08f, rotationSpeed = 0.4f, rotationAmount = 0.7f });
        var stairs = new SceneObject(engine, "Stairwell", picture);
        stairs.Transform.LocalPosition = new Vector2(1f, 1f);
        var well = stairs.AddComponent(new Stairwell { LevelMark = mark, Look = look });

        // The climb carries a mark and the body's middle stands on it: the figure under it is free for its
        // animator, whose poses place it (set on the figure, its height was lost and he waded in the flight).
        var climb = new SceneObject(engine, "Climb", picture);
        var body = new SceneObject(engine, "ClimberBody", climb);
        body.Transform.LocalPosition = new Vector2(0f, PlayerPrefab.BodySize.Y / 2f);
        var climber = FigureRig.Build(engine, FigureAppearance.For(FigureRole.Player), "Climber", body, SortOrders.Player);
        var animator = climber.Object.AddComponent<Animator>();
        animator.Controller = PlayerAnimator.CreateController();
        animator.SetBool(AnimatorParams.IsWalking, true);
        var foot = stairs.Transform.LocalPosition;
        climb.AddComponent(new StairClimb { From = ClimbFrom, To = Stairwell.FlightLength + 0.8f, Step = x => foot + well.StepAt(x), Walker = animator });
    }

    private static TextDelay Typed(GameEngine engine, SceneObject canvas, string name, string text, float y, float delay, Color color)
    {
        var line = Dialog.Line(engine, canvas, name, text, new Vector2(64f, y), 28f, color);
        return line.Object.AddComponent(new TextDelay { DelayBeforeStart = delay, TimeBtwChars = TypingPace, LeadingChar = "_" });
    }
}
