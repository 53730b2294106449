using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Effects;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Content.Art.Poses;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.GameScene.Scripts.Scientist;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>The parts of a scientist encounter that scenes and tests reach for.</summary>
public sealed record ScientistParts(SceneObject Post, SceneObject Standing, SceneObject Down, ScientistBEH Encounter,
    ScientistBehaviour Reaction, Button OrderButton, PhysicsBody[] Limbs, PlayerOrderKit Kit);

/// <summary>What the player carries for the order: the zone that finds scientists, the shout text and the
/// shout's zone.</summary>
public sealed record PlayerOrderKit(SceneObject ScientistZone, SceneObject YellText, SceneObject YellZone);

/// <summary>
/// A scientist at its post: the standing one (a ragdoll held in a frightened pose, with its encounter and
/// its reaction to bullets), the one on the floor that replaces it, their texts and the order button.
/// </summary>
public static class ScientistPrefab
{
    private static readonly FigureProportions Build = FigureProportions.Standard;

    public static ScientistParts Create(GameEngine engine, Vector2 feet, bool faceLeft, SceneObject player, SceneObject hud)
    {
        var post = new SceneObject(engine, "ScientistPost");
        post.Transform.Position = feet + new Vector2(0f, Build.Height / 2f);
        post.AddComponent<SequenceHost>();
        var kit = OrderKit(engine, player);

        var figure = FigureRig.Build(engine, FigureAppearance.Scientist, "Scientist", post);
        var standing = figure.Object;
        standing.Layer = Layers.Civilian;
        figure.FaceLeft(faceLeft);
        figure.Hold(ScientistPoses.Standing);
        var limbs = Ragdoll.Build(figure, Layers.Civilian, boxHead: true);
        // One box is the scientist to the world: bullets strike it and the player's zone finds it.
        var box = standing.AddComponent<BoxCollider>();
        box.Size = new Vector2(0.55f, Build.Height);

        var down = Down(engine, post, faceLeft);
        var button = TouchButtons.Context(engine, hud, "OrderButton", ButtonIcon.Yell, 104f);
        button.Object.SetActive(false);

        var reaction = standing.AddComponent<ScientistBehaviour>();
        var encounter = standing.AddComponent<ScientistBEH>();
        reaction.objectsToUnFreeze = limbs;
        reaction.sc = encounter;
        reaction.ScientistBox = box;
        encounter.Runner = post.GetComponent<SequenceHost>();
        encounter.TextAppear2 = Text(engine, post, "PleaText", "Okay, okay! Don't shoot!", 0.85f);
        encounter.TextAppear3 = Text(engine, post, "DownText", "I'm down, I'm staying down...", 0.1f);
        encounter.PlayerYELLButton = button.Object;
        encounter.PlayerYellTEXT = kit.YellText;
        encounter.PlayerYellHitbox = kit.YellZone;
        encounter.DestoryThisBoxColl = box;
        encounter.scb = reaction;
        encounter.sc2 = down;
        encounter.ScienANIM = Nerves(engine, standing, limbs[0]);
        // A guard's bullet ends the scene's part in it too: the plea it was about to make.
        reaction.ObjectTODEcd = [encounter.ScienANIM, encounter.TextAppear2];
        encounter.rbsc = limbs[0];
        encounter.DisableKillAbility = [box, .. limbs.Select(l => l.GetComponent<BoxCollider>())];
        button.AddClickListener(encounter.ScientistDown);
        return new ScientistParts(post, standing, down, encounter, reaction, button, limbs, kit);
    }

    private static PlayerOrderKit OrderKit(GameEngine engine, SceneObject player)
    {
        var finder = Zone(engine, player, "ScientistZone", Tags.ScientistSurrender, 2.2f);
        var yell = WorldLabels.Create(engine, player, "GET DOWN! HANDS ON YOUR HEAD!", new Vector2(0f, 1.35f), 0.24f, Palette.HazardYellow, "OrderShout").Object;
        yell.SetActive(false);
        var shout = Zone(engine, player, "OrderShoutZone", Tags.Comply, 5f);
        shout.SetActive(false);
        return new PlayerOrderKit(finder, yell, shout);
    }

    private static SceneObject Zone(GameEngine engine, SceneObject player, string name, string tag, float radius)
    {
        var zone = new SceneObject(engine, name, player) { Tag = tag, Layer = Layers.PlayerZone };
        var circle = zone.AddComponent<CircleCollider>();
        circle.Radius = radius;
        circle.IsTrigger = true;
        return zone;
    }

    private static SceneObject Down(GameEngine engine, SceneObject post, bool faceLeft)
    {
        var figure = FigureRig.Build(engine, FigureAppearance.Scientist with { Item = HeldItem.None }, "ScientistDown", post);
        figure.FaceLeft(faceLeft);
        figure.Object.AddComponent<Animator>().Controller = new AnimatorController().WithState("Down", ScientistPoses.Down);
        figure.Object.SetActive(false);
        return figure.Object;
    }

    private static SceneObject Text(GameEngine engine, SceneObject post, string name, string text, float above)
    {
        var label = WorldLabels.Create(engine, post, text, new Vector2(0f, Build.Height / 2f + above), 0.22f, Color.White, name).Object;
        label.SetActive(false);
        return label;
    }

    /// <summary>The scientist's nerves over the head, gone once the encounter is over or the body falls.</summary>
    private static SceneObject Nerves(GameEngine engine, SceneObject standing, PhysicsBody torso)
    {
        var nerves = new SceneObject(engine, "Nerves", standing);
        nerves.Transform.LocalPosition = new Vector2(0.1f, Build.Height / 2f + 0.22f);
        nerves.AddComponent(new NervesMark { Body = torso });
        return nerves;
    }
}
