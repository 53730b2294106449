/*
 * Checks four promises of level 2 by placing the player at chosen spots instead of walking the
 * whole level. Positions and counts come from Level2Scene, so the tests follow the layout when it
 * moves. Zombies, doors and the anomaly are found by component and then narrowed by height, as
 * each floor lies at its own Y. The flashlight test goes further and reads the rendered picture,
 * adding up the opacity of the darkness triangles over a point.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Scenes;
using Facility.Game.Content.Scenes.Campaign;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.GameScene.Scripts.Qors.Anomaly;
using Facility.Game.GameScene.Scripts.Qors.Zombie;
using Facility.Game.GameScene.Scripts.Zombie;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Scenes;

/// <summary>What level 2 promises a player beyond the road its playthrough walks: the way round the hall's
/// pack, creatures that wait for their floor, a flashlight that shows what is in its beam, and the
/// anomaly's end heard.</summary>
public sealed class Level2Tests
{
    private readonly Level2 _level = new();

    [Fact]
    public void The_duct_brings_the_player_down_beyond_the_hall_pack_and_out_of_its_sight()
    {
        // Each passage is found by where its door stands, and its target tells where the player
        // comes out: the hall door leads up into the duct, the duct's exit back down to the hall.
        var up = Passage(Level2Scene.Duct.Door, Level2Scene.Hall.FloorY).teleportLocation!.Position;
        var down = Passage(Level2Scene.Duct.Exit, Level2Scene.Duct.FloorY).teleportLocation!.Position;

        Assert.Equal(Level2Scene.Duct.FloorY, up.Y, 1f);
        var pack = _level.All<ZombieBEH>().Where(z => MathF.Abs(z.Transform.Position.Y - Level2Scene.Hall.FloorY) < 3f).ToArray();
        Assert.Equal(Level2Scene.Hall.Zombies.Length, pack.Length);
        Assert.Equal(Level2Scene.Hall.FloorY, down.Y, 1f);
        // The way down lies to the right of each zombie by more than its detection radius: with a
        // radius of 8 and a zombie at x = 50, the exit must lie beyond 58.
        Assert.All(pack, z => Assert.True(down.X - z.Transform.Position.X > z.detectionRadius, $"a zombie at x = {z.Transform.Position.X} sees the duct's way down"));
        Assert.InRange(Level2Scene.WayUp - down.X, 0f, 8f);
    }

    [Fact]
    public void What_waits_on_a_floor_comes_on_once_the_player_arrives_there()
    {
        // True when each T within 4 units of the floor's height is active, and also when none is
        // there; a false result therefore proves that at least one was found asleep.
        bool Awake<T>(float floorY) where T : Behaviour =>
            _level.All<T>().Where(b => MathF.Abs(b.Transform.Position.Y - floorY) < 4f).All(b => b.Object.ActiveInHierarchy);
        var gate = _level.Engine.Objects.Single(o => o.Tag == Tags.TeslaGate);

        Assert.True(Awake<ZombieBEH>(Level2Scene.Labs.FloorY));
        Assert.Equal((false, false, false, false), (Awake<ZombieController>(Level2Scene.Service.FloorY), Awake<ZombieBEH>(Level2Scene.Hall.FloorY), Awake<Qor012>(Level2Scene.East.FloorY), gate.ActiveSelf));

        _level.PlaceAt(Level2Scene.Arrival + 1.5f, Level2Scene.East.FloorY);

        // Arriving on the east floor wakes that floor and the gate only; the hall's pack, asleep
        // before, must stay so.
        Assert.Equal((false, true, true), (Awake<ZombieBEH>(Level2Scene.Hall.FloorY), Awake<Qor012>(Level2Scene.East.FloorY), gate.ActiveSelf));
    }

    [Fact]
    public void Once_the_cabinet_takes_the_power_down_the_dark_thins_only_along_the_flashlight()
    {
        // Starts 1.2 units short of the cabinet, walks for half a second and leaves two more for
        // the power to go before the picture is taken.
        _level.PlaceAt(Level2Scene.Service.Cabinet - 1.2f, Level2Scene.Service.FloorY);
        _level.Harness.PressButton("WalkRightButton");
        _level.Harness.RunSeconds(0.5f);
        _level.Harness.ReleaseButton("WalkRightButton");
        _level.Harness.RunSeconds(2f);

        var lamp = _level.Engine.FindByName("Flashlight")!.Transform;
        var picture = _level.Harness.Render();
        var ahead = Shade(picture, lamp.Position + lamp.Right * 4f);
        var behind = Shade(picture, lamp.Position - lamp.Right * 4f);
        // (-Y, X) is the beam's direction turned a quarter left: a lamp pointing along (1, 0)
        // gives (0, 1). The three samples thus lie at the same distance from the lamp.
        var above = Shade(picture, lamp.Position + new Vector2(-lamp.Right.Y, lamp.Right.X) * 4f);

        Assert.Null(_level.Engine.FindByName("FallenCabinet"));
        // The dark ahead must be at most half of that behind but not gone, hence the lower bound
        // of 1. The division is whole: 201 behind allows up to 100 ahead.
        Assert.InRange(ahead, 1, behind / 2);
        Assert.Equal(behind, above);
    }

    [Fact]
    public void A_round_into_the_anomaly_ends_it_and_its_collapse_is_heard()
    {
        // The stop at the arrival point comes first because the anomaly sleeps until the player
        // gets to its floor; only then is he put within shooting distance.
        _level.PlaceAt(Level2Scene.Arrival + 1.5f, Level2Scene.East.FloorY);
        _level.PlaceAt(Level2Scene.East.Anomaly - 6f, Level2Scene.East.FloorY);

        _level.Harness.ClickButton("ShootButton");
        _level.Harness.RunSeconds(1f);

        Assert.Empty(_level.All<Qor012>());
        Assert.Single(_level.Audio.PlaysOf(SoundNames.AnomalyCollapse));
    }

    /// <summary>
    /// The tolerances allow for a door's centre standing above its floor; Single fails if no door,
    /// or more than one, fits.
    /// </summary>
    private DoorsInteract Passage(float x, float floorY) =>
        _level.All<DoorsInteract>().Single(d => MathF.Abs(d.Transform.Position.X - x) < 0.5f && MathF.Abs(d.Transform.Position.Y - floorY) < 3f);

    /// <summary>The darkness's opacity over a point of the world: its triangles are the level's only ones of its colour.</summary>
    private static int Shade(DrawList picture, Vector2 at) =>
        picture.World.Where(c => c.Kind == ShapeKind.Triangle && c.Color with { A = Palette.Blackout.A } == Palette.Blackout && Inside(at, c.A, c.B, c.C)).Sum(c => c.Color.A);

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // Twice the signed area of a, b, p: positive with p left of the line from a to b, negative
        // to its right, zero on it. For a (0, 0), b (4, 0) and p (1, 1) it gives 4.
        static float Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        var (ab, bc, ca) = (Side(p, a, b), Side(p, b, c), Side(p, c, a));
        // Inside means on the same side of the three edges. Both signs are accepted because
        // triangles may be wound either way, and zero lets a point on an edge count.
        return (ab >= 0f && bc >= 0f && ca >= 0f) || (ab <= 0f && bc <= 0f && ca <= 0f);
    }

    private sealed class Level2() : SceneFixture(BuildList.LevelName(Level2Scene.Number), HeadlessHarness.DefaultFrameSeconds)
    {
        /// <summary>
        /// Inactive objects are listed too, which lets the tests see creatures still asleep; OfType
        /// drops the nulls from objects without a T.
        /// </summary>
        public IEnumerable<T> All<T>() where T : Behaviour =>
            Engine.Objects.Select(o => o.GetComponent<T>()).OfType<T>();
    }
}
