/*
 * Plays the event range scene headless at 0.02 seconds a frame and checks how its scripted events
 * start, end and hand the player over. The first test is one unbroken walk: each stage begins
 * where the last one left the player, so the stages must stay in the scene's own order and a
 * failure stops those after it. The second loads the scene afresh, enters the defuse directly and
 * drags a pointer over the bolt. Both drive one harness, and what a key or pointer did is read
 * after stepping the engine.
 */
using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Hosting;
using Facility.Engine.Physics;
using Facility.Game.Content.Art.Events;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Scenes;
using Facility.Game.Vocabulary;
using Facility.Game.VsClassDScene;

namespace Facility.Game.Tests.Scenes;

/// <summary>The event range played through as a player would: walking right, pressing the context key.</summary>
public class EventRangeTests
{
    private readonly HeadlessHarness _harness = new(new GameEngine(new EngineOptions { Seed = 7 }), frameSeconds: 0.02f);

    private GameEngine Engine => _harness.Engine;

    [Fact]
    public void Every_event_is_met_walking_right_and_each_hands_the_player_back()
    {
        Engine.Scenes.Use(BuildList.Create(new GameContent()));
        Assert.True(Engine.Scenes.LoadNow(BuildList.EventRange));
        _harness.Step();
        var intro = Find<IntroEvent>("IntroEvent");
        var chain = Find<EventLevel3>("ChainZone");
        // Both operatives are held from the start because the chain takes the first out of play
        // and brings on the second, who does the rest of the walk.
        var (first, second) = (intro.Player!, chain.Player2!);

        _harness.RunSeconds(EventRangeScene.IntroSeconds + 0.1f);
        Assert.True(first.ActiveSelf && intro.NovoSvjetlo!.ActiveSelf);
        Assert.False(intro.Intro!.ActiveSelf);

        // The first operative going inactive is the sign that the chain zone has been reached, so
        // the walk key comes up there.
        WalkUntil(() => !first.ActiveSelf);
        Assert.True(chain.Event1!.ActiveSelf);
        // Three stages run back to back; the extra 0.1 seconds covers frame rounding, so the last
        // stage must already be off.
        _harness.RunSeconds(3f * EventRangeScene.ChainStageSeconds + 0.1f);
        Assert.True(second.ActiveSelf);
        Assert.False(chain.Event3!.ActiveSelf);

        var bomb = Find<EventBomb1>("BombZone");
        WalkUntil(() => bomb.BombaSekvenca!.ActiveSelf);
        // The wait comes from the zone's own duration, so a change to the sequence's length in the
        // scene does not break this stage.
        _harness.RunSeconds(bomb.BombaSekvencaVrijeme + 1f);
        Assert.True(second.ActiveSelf);
        Assert.False(bomb.BombaSekvenca!.ActiveSelf || bomb.Eventriggers!.Enabled);

        var defuse = Find<EventDefuse>("DefuseZone");
        WalkUntil(() => defuse.DefuseButton!.ActiveSelf);
        PressContext();
        Assert.True(defuse.DefuseSekvenca!.ActiveSelf);
        // The first press opened the defuse view and this second one does the defusing; its ending
        // is due within the 8.1 seconds that follow.
        PressContext();
        _harness.RunSeconds(8.1f);
        Assert.True(second.ActiveSelf);
        Assert.False(defuse.BombTickSFX!.IsPlaying || defuse.DisableLight!.ActiveInHierarchy || defuse.ThisObject!.ActiveSelf);

        var melee = Find<EventMelle>("MeleeZone");
        WalkUntil(() => melee.MeleeButton!.ActiveSelf);
        PressContext();
        _harness.RunSeconds(8.1f);
        Assert.True(second.ActiveSelf && melee.NewDeadGuard!.ActiveSelf);
        Assert.False(melee.oldDeadGuard!.ActiveSelf || melee.meleetrigger!.ActiveSelf);

        // Found by component, not name; Single fails if the scene holds none or more than one.
        var hell = Engine.Objects.Select(o => o.GetComponent<HellRoomScene>()).Single(h => h is not null)!;
        WalkUntil(() => hell.destroythisobject2!.IsTrigger);
        Assert.True(hell.anim!.GetBool(AnimatorParams.HellRoom));
        _harness.RunSeconds(13.1f);
        Assert.False(hell.anim.GetBool(AnimatorParams.HellRoom));
        Assert.True(hell.destroythisobject!.IsDestroyed);
        // The guard stands up out of its kneel with its hips back where they stand.
        _harness.RunSeconds(1f);
        var torso = hell.anim.Object.FindChild(Limbs.Torso)!;
        Assert.Equal(FigureProportions.Stocky.HipHeight, torso.Transform.LocalPosition.Y, 3);

        var outage = Find<PowerOutage>("FallenCabinet");
        var (lights, flashlight) = (outage.lase!, outage.flashlight!);
        WalkUntil(() => flashlight.ActiveInHierarchy);
        Assert.False(lights.ActiveSelf);
        // Checked last so that it covers the log of the entire walk: one line at any level other
        // than Info fails the test.
        Assert.DoesNotContain(Engine.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData(0f, 1f, true)] // dragged home from the bolt
    [InlineData(0f, 0.6f, false)] // let go short of home: it springs back
    [InlineData(400f, 1f, false)] // a drag across the case, away from the bolt
    public void The_bolt_dragged_home_defuses_as_the_key_does(float startRight, float ofTravel, bool defused)
    {
        Engine.Scenes.Use(BuildList.Create(new GameContent()));
        Assert.True(Engine.Scenes.LoadNow(BuildList.EventRange));
        _harness.Step();
        var defuse = Find<EventDefuse>("DefuseZone");
        defuse.DefuseEnterMode();
        _harness.Step();

        // The offset moves the place where the pointer goes down, while the length of the drag
        // stays a share of Travel.
        var from = DefuseViewArt.Bolt + new Vector2(startRight, 0f);
        Engine.Ui.PointerDown(0, from);
        _harness.Step();
        for (var step = 1; step <= 10; step++)
        {
            // The drag is spread over ten frames. With ofTravel at 0.6, step 5 stands at 0.3 of
            // Travel and step 10 at the full 0.6.
            Engine.Ui.PointerMove(0, from + new Vector2(DefuseViewArt.Travel * ofTravel * step / 10f, 0f));
            _harness.Step();
        }
        // Released exactly where the last move ended, so letting go adds no travel of its own.
        Engine.Ui.PointerUp(0, from + new Vector2(DefuseViewArt.Travel * ofTravel, 0f));
        _harness.Step();

        Assert.Equal(defused, defuse.anim!.GetBool(AnimatorParams.LockIn));
    }

    /// <summary>
    /// Inactive objects are searched too, since several zones and props start switched off. A wrong
    /// name throws here; a missing component comes back null and fails at its first use.
    /// </summary>
    private T Find<T>(string name) where T : Component => Engine.FindByName(name, includeInactive: true)!.GetComponent<T>()!;

    /// <summary>Holds the walk-right key until <paramref name="met"/>, for at most a minute of play.</summary>
    private void WalkUntil(Func<bool> met)
    {
        Engine.Ui.PressShortcut(InputActions.WalkRight);
        // 3000 steps of 0.02 seconds make the minute; a change of frame length changes this limit
        // too.
        for (var i = 0; i < 3000 && !met(); i++)
        {
            _harness.Step();
        }
        Engine.Ui.ReleaseShortcut(InputActions.WalkRight);
        _harness.Step();
        // Checked again after the key is up and one more frame has run, so a condition that held
        // for a single frame only, or a walk that ran out of time, fails here.
        Assert.True(met());
    }

    private void PressContext()
    {
        // Down for one frame and up for the next, so two calls in a row count as two separate
        // presses.
        Engine.Ui.PressShortcut(InputActions.Context);
        _harness.Step();
        Engine.Ui.ReleaseShortcut(InputActions.Context);
        _harness.Step();
    }
}
