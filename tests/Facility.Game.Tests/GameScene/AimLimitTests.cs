using System.Numerics;
using Facility.Engine.Core;
using Facility.Game.Content.Art.Ui;
using Facility.Game.GameScene.Scripts;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene;

/// <summary>The aim as the player sees it: the crosshair where the shot goes, and the aim keys.</summary>
public class AimLimitTests
{
    private readonly TestRange _range = new();

    private Transform Arm => _range.Engine.FindByName("ArmAim")!.Transform;

    private AimCrosshair Crosshair => _range.Engine.FindByName("AimArea")!.GetComponent<AimCrosshair>()!;

    private FingerRotation2D ArmAim => _range.Engine.FindByName("AimArea")!.GetComponents<FingerRotation2D>().First(f => f.objectToRotate!.Transform == Arm);

    [Theory]
    [InlineData(InputActions.AimUp, 2f, 44f, 45f)]
    [InlineData(InputActions.AimDown, 2f, -45f, -44f)]
    [InlineData(InputActions.AimUp, 0.3f, 5f, 25f)]
    public void Holding_an_aim_key_sweeps_the_gun_within_its_reach_and_letting_go_lifts_the_finger(string key, float seconds, float least, float most)
    {
        _range.Engine.Ui.PressShortcut(key);
        _range.Harness.RunSeconds(seconds);
        _range.Engine.Ui.ReleaseShortcut(key);
        // The arm eases after the finger; give it time to arrive where the finger stopped.
        _range.Harness.Step(2);
        Assert.False(ArmAim.IsRotating);
        _range.Harness.RunSeconds(0.1f);

        Assert.InRange(Arm.Angle, least, most);
    }

    [Fact]
    public void The_aim_keys_leave_the_gun_alone_while_the_pause_menu_is_open()
    {
        _range.Engine.Ui.PressShortcut(InputActions.Pause);
        _range.Harness.Step();
        _range.Engine.Ui.ReleaseShortcut(InputActions.Pause);
        _range.Harness.Step();

        _range.Engine.Ui.PressShortcut(InputActions.AimUp);
        _range.Harness.RunSeconds(1f);

        Assert.False(ArmAim.IsRotating);
    }

    [Theory]
    [InlineData(4f, 1f, false)] // ahead and a little up: the crosshair sits on the finger
    [InlineData(-4f, -1f, true)] // behind and low: the shot still goes ahead, at the lower limit
    [InlineData(0.5f, 5f, true)] // straight up: the gun stops at the upper limit
    public void The_crosshair_is_drawn_where_the_shot_goes(float right, float up, bool pastLimit)
    {
        var camera = _range.Engine.MainCamera!;
        var finger = camera.WorldToScreen(Arm.Position + new Vector2(right, up));
        _range.Engine.Ui.BeginPressOn(InputActions.Aim, 1, finger);
        _range.Harness.RunSeconds(2f);

        var (shot, past) = Crosshair.Aim();
        var muzzle = Crosshair.Muzzle!;
        var shotWorld = camera.ScreenToWorld(shot);
        var along = Vector2.Normalize(shotWorld - muzzle.Position);

        Assert.Equal(pastLimit, past);
        Assert.True(Vector2.Dot(along, muzzle.Right) > 0.999f, "the crosshair lies on the barrel's line");
        Assert.True(shotWorld.X > muzzle.Position.X, "the operative never turns round");
        Assert.InRange(MathF.Abs(MathF.Atan2(along.Y, along.X)) * 180f / MathF.PI, 0f, 46f);
        if (!pastLimit)
        {
            Assert.True(Vector2.Distance(shot, finger) < 20f, $"crosshair at {shot}, finger at {finger}");
        }
    }
}
