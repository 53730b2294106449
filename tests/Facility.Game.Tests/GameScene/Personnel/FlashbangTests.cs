/*
 * Checks a thrown flashbang from the throw to the end of its effects: the bang and flash at three
 * seconds, the whiteout on the screen and the reactions of guards nearby. Throw spawns the grenade
 * on a RagdollStage, and the tests then advance the stage to moments just before and after each
 * expected change. Because the bang is one of several clips picked at random, BangsHeard adds up
 * the plays of them all.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Prefabs;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene.Personnel;

public class FlashbangTests
{
    private static readonly string[] Bangs = [SoundNames.FlashbangBang, SoundNames.FlashbangBangFar, SoundNames.FlashbangBangSharp];

    private readonly RagdollStage _stage = new();

    /// <summary>
    /// A floating grenade has no gravity and stays at the height it was given, so a flash can be
    /// set off right above the guards.
    /// </summary>
    private SceneObject Throw(Vector2 at, bool floating = false)
    {
        var grenade = Projectiles.Flashbang(_stage.Content).Spawn(_stage.Engine, at);
        if (floating)
        {
            grenade.GetComponent<PhysicsBody>()!.GravityScale = 0f;
        }
        return grenade;
    }

    private int BangsHeard => Bangs.Sum(_stage.Plays);

    [Fact]
    public void It_bangs_and_flashes_three_seconds_after_the_throw_while_still_in_the_air_and_the_flash_is_gone_at_three_point_one()
    {
        // High enough not to land before the fuse runs out: at 9.81 m/s² three seconds of free
        // fall take about 44 of the 60 m.
        var grenade = Throw(new Vector2(0f, 60f));
        var thrown = _stage.Now;
        var flash = grenade.FindChild("FlashLight")!;

        _stage.RecordUntil(thrown + 2.98f);
        Assert.False(flash.ActiveSelf);
        Assert.Equal(0, BangsHeard);

        _stage.RecordUntil(thrown + 3.02f);
        Assert.True(flash.ActiveSelf);
        Assert.True(grenade.FindChild("FlashZone")!.ActiveSelf);
        Assert.Equal(1, BangsHeard);
        Assert.True(grenade.Transform.Position.Y > 5f, "still falling");

        _stage.RecordUntil(thrown + 3.12f);
        Assert.False(flash.ActiveSelf);
        // Waits out another fuse length to show that the grenade does not go off twice.
        _stage.Harness.RunSeconds(3f);
        Assert.Equal(1, BangsHeard);
    }

    [Fact]
    public void Only_a_flash_the_camera_sees_whites_out_the_screen()
    {
        CameraRig.Create(_stage.Engine);
        Throw(new Vector2(2f, 1f));
        // Far outside the camera's view, so of the two flashes only the nearer one may create a
        // whiteout.
        Throw(new Vector2(30f, 1f));
        _stage.Harness.RunSeconds(3.05f);

        Assert.Single(_stage.Engine.Objects, o => o.Name == "Whiteout" && !o.IsDestroyed);
        _stage.Harness.RunSeconds(3f);
        Assert.Equal(0, _stage.Alive("Whiteout"));
    }

    [Fact]
    public void Throws_pick_their_bang_at_random()
    {
        // A frame or so apart: bangs of one clip in the same instant add only loudness, and the mix drops them.
        for (var i = 0; i < 12; i++)
        {
            Throw(new Vector2(i * 3f, 1f));
            _stage.Harness.Step(4);
        }
        _stage.Harness.RunSeconds(3.2f);

        Assert.Equal(12, BangsHeard);
        // At least two different clips among twelve throws are enough to show that the choice
        // varies.
        Assert.True(Bangs.Count(b => _stage.Plays(b) > 0) > 1);
    }

    [Fact]
    public void One_flash_shows_both_guards_reactions_for_four_seconds_and_neither_stops_firing()
    {
        var target = _stage.Target(new Vector2(-4f, 0.9f));
        var near = _stage.Guard(x: 0f, target: target.Transform);
        var far = _stage.Guard(x: 3f, target: target.Transform);
        Throw(new Vector2(1.5f, 2.5f), floating: true);
        var thrown = _stage.Now;
        // Fetched while they still exist, because the last check asks these same objects whether
        // they have been destroyed.
        var reactions = new[] { near, far }.Select(g => g.Root.FindChild("FlashReaction")!).ToArray();

        var shotsBefore = _stage.Plays(SoundNames.RifleShot);
        _stage.RecordUntil(thrown + 3.05f);
        Assert.All(reactions, r => Assert.True(r.ActiveSelf));
        // The flash at 3 s plus four seconds of reaction ends at 7, which the checks at 6.9 and
        // 7.1 s enclose.
        _stage.RecordUntil(thrown + 6.9f);
        Assert.All(reactions, r => Assert.True(r.ActiveSelf));
        _stage.RecordUntil(thrown + 7.1f);
        Assert.All(reactions, r => Assert.True(r.IsDestroyed));

        Assert.True(near.Brain.Enabled && far.Brain.Enabled);
        // Undisturbed, each guard fires at 1 to 6 s, twelve shots between them; eight leaves some
        // room, yet is more than one guard could fire alone.
        Assert.True(_stage.Plays(SoundNames.RifleShot) - shotsBefore >= 8);
    }

    [Fact]
    public void A_guard_flashed_after_its_text_is_gone_shows_nothing()
    {
        var guard = _stage.Guard();
        Throw(new Vector2(0f, 2.5f), floating: true);
        // By 7.5 s the first flash's reaction has been destroyed, so the second grenade finds a
        // guard without one.
        _stage.Harness.RunSeconds(7.5f);

        Throw(new Vector2(0f, 2.5f), floating: true);
        _stage.Harness.RunSeconds(3.5f);

        Assert.Null(guard.Root.FindChild("FlashReaction"));
        // A reaction to the missing text would show up as a warning or an error, so the log may
        // hold nothing above plain information.
        Assert.DoesNotContain(_stage.Engine.Log.Lines, l => l.Level != Facility.Engine.Diagnostics.LogLevel.Info);
    }
}
