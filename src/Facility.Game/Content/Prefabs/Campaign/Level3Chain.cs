using System.Numerics;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Content.Art.Poses;
using Facility.Game.Content.Prefabs.Events;
using Facility.Game.Content.Prefabs.Facility;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.Content.Scenes.Campaign;
using Facility.Game.Vocabulary;
using Facility.Game.VsClassDScene;

namespace Facility.Game.Content.Prefabs.Campaign;

/// <summary>Where the third level's cutscene chain looks: the lift it starts in, and the two places below it
/// shows before the player comes out of the lift there.</summary>
public sealed record Level3ChainPlaces(Room Lift, float LiftX, Room Surgery, float DoctorX, Room Holding, float DecoyX);

/// <summary>
/// The ride down to the lower floor as three stages: the operative steps into the lift; the view drops to the surgery,
/// where the doctor waits over the last guard it caught; then to holding, where the cell doors open on
/// the Class D still alive. Each stage carries a mark the follow camera turns to while it is on, so the
/// view goes where the stage is, and a sound of its own.
/// </summary>
public static class Level3Chain
{
    public const float StageSeconds = 6f;
    private static readonly Vector2 ZoneSize = new(1f, 2.4f);
    private static readonly string Up = CampaignLevels.Level(3).Floor(1);
    private static readonly string Down = CampaignLevels.Level(3).Floor(2);

    public static EventLevel3 Create(GameEngine engine, GameContent content, FollowCamera camera, Level3ChainPlaces at, SceneObject before, SceneObject after)
    {
        var ride = Stage(engine, content, camera, "ChainStage1", at.Lift.At(at.LiftX, 0f), SoundNames.LiftRide,
            $"LIFT  ·  {Up}  ▼  {Down}", $"The lift takes you down to {Down}: holding, surgery, maintenance.");
        Cutscenes.Actor(engine, ride, FigureRole.Player, EventPoses.WalkAcross("IntoLift", 1.2f, 2), at.Lift.At(at.LiftX - 1.2f, 0.9f));

        var surgery = Stage(engine, content, camera, "ChainStage2", at.Surgery.At(at.DoctorX - 2f, 0f), SoundNames.DoctorStalk,
            $"SURGERY  ·  {Down}", "It waits in the surgery, over the last guard it caught. It goes for whoever is nearest.");
        Caught(engine, surgery, at.Surgery.At(at.DoctorX - 2.2f, 0.9f));

        var holding = Stage(engine, content, camera, "ChainStage3", at.Holding.At(at.DecoyX - 1f, 0f), SoundNames.DoorOpen,
            $"CLASS D HOLDING  ·  {Down}", "The cells open. D-9341 is still in his. Tell him to follow from behind and he keeps ahead.");

        return StoryEvents.Chain(engine, at.Lift.At(at.LiftX, ZoneSize.Y / 2f), ZoneSize, (ride, surgery, holding), StageSeconds, before, after);
    }

    /// <summary>A guard on its back where the doctor dropped it, head towards the doctor.</summary>
    private static void Caught(GameEngine engine, SceneObject stage, Vector2 stoodAt)
    {
        var body = FigureRig.Build(engine, FigureAppearance.For(FigureRole.Guard), "CaughtGuard", stage, SortOrders.Characters);
        body.Transform.Position = stoodAt + EventPoses.Fallen;
        body.Transform.LocalAngle = EventPoses.FallenAngle;
        body.Hold(EventPoses.Lying);
    }

    /// <summary>A hidden stage framed on <paramref name="floorPoint"/>, sounding <paramref name="clip"/> as it comes on.</summary>
    private static SceneObject Stage(GameEngine engine, GameContent content, FollowCamera camera, string name, Vector2 floorPoint,
        string clip, string title, string caption)
    {
        var stage = Cutscenes.Stage(engine, name, title, caption);
        var mark = new SceneObject(engine, "CameraMark", stage);
        // The camera keeps its offset from what it follows; the mark stands where a player would be for this view.
        mark.Transform.Position = floorPoint + new Vector2(-camera.Offset.X, PlayerPrefab.BodySize.Y / 2f);
        camera.OtherTargets.Add(mark.Transform);
        Zones.Sound(stage, content, clip, 0.8f).PlayOnEnable = true;
        return stage;
    }
}
