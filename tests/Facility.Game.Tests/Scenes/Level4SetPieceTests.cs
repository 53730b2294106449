using Facility.Game.Content.Scenes;
using Facility.Game.Content.Scenes.Campaign;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;
using Facility.Game.VsClassDScene;

namespace Facility.Game.Tests.Scenes;

/// <summary>The last level's defuse and takedown as its prefabs wire them: what each takes away at its end is
/// its prompt, never the zone running it, so a second run under way goes on to its end.</summary>
public class Level4SetPieceTests
{
    private readonly BuiltScene _level = new(BuildList.LevelName(4));

    private T Find<T>() where T : class => _level.Engine.Objects.Select(o => o.GetComponent<T>()).OfType<T>().Single();

    [Fact]
    public void Two_presses_of_the_defuse_button_run_two_defuses_each_to_its_end_and_the_prompt_is_gone_after()
    {
        var defuse = Find<EventDefuse>();
        _level.PlaceAt(Level4Scene.TableX - 1.5f);
        _level.PressContext();
        Assert.True(defuse.DefuseSekvenca!.ActiveSelf);
        var ambience = _level.Audio.PlaysOf(SoundNames.Ambience).Count();

        _level.PressContext();
        _level.Harness.RunSeconds(1f);
        _level.PressContext();
        _level.Harness.RunSeconds(7f);
        Assert.Equal(ambience + 1, _level.Audio.PlaysOf(SoundNames.Ambience).Count());
        _level.Harness.RunSeconds(1f);

        Assert.Equal(ambience + 2, _level.Audio.PlaysOf(SoundNames.Ambience).Count());
        Assert.True(_level.Player.ActiveSelf && defuse.Object.ActiveSelf);
        Assert.False(defuse.DefuseButton!.ActiveInHierarchy);
    }

    [Fact]
    public void The_takedown_ends_by_taking_its_prompt_and_leaves_its_zone_running()
    {
        var melee = Find<EventMelle>();
        _level.PlaceAt(Level4Scene.DeskGuardX - 1.2f);
        _level.PressContext();
        Assert.False(_level.Player.ActiveSelf);
        _level.Harness.RunSeconds(1f);
        melee.StartMeele();
        _level.Harness.RunSeconds(8.2f);

        Assert.True(_level.Player.ActiveSelf && melee.NewDeadGuard!.ActiveSelf);
        Assert.True(melee.Object.ActiveSelf);
        Assert.False(melee.MeleeButton!.ActiveInHierarchy);
    }
}
