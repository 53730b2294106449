using System.Numerics;
using Facility.Engine.Core;
using Facility.Game.VsClassDScene;

namespace Facility.Game.Content.Prefabs.Events;

/// <summary>
/// The wiring of the story's timed events over stages a level builds with <see cref="Cutscenes"/>: the
/// intro that opens a level and the three-stage chain that a zone starts.
/// </summary>
public static class StoryEvents
{
    /// <summary><paramref name="stage"/> plays for <paramref name="seconds"/> while <paramref name="player"/> waits
    /// off stage; then the player and <paramref name="newLight"/> come on. Both start hidden here.</summary>
    public static IntroEvent Intro(GameEngine engine, SceneObject stage, SceneObject player, SceneObject newLight, float seconds)
    {
        stage.SetActive(true);
        player.SetActive(false);
        newLight.SetActive(false);
        var intro = new SceneObject(engine, "IntroEvent").AddComponent<IntroEvent>();
        intro.Event1RunTime = seconds;
        intro.Intro = stage;
        intro.Player = player;
        intro.NovoSvjetlo = newLight;
        return intro;
    }

    /// <summary>A zone of <paramref name="size"/> around <paramref name="centre"/> that swaps
    /// <paramref name="before"/> for the three stages in turn, <paramref name="stageSeconds"/> each, and then for
    /// <paramref name="after"/>.</summary>
    public static EventLevel3 Chain(GameEngine engine, Vector2 centre, Vector2 size, (SceneObject First, SceneObject Second, SceneObject Third) stages,
        float stageSeconds, SceneObject before, SceneObject after)
    {
        var chain = Cutscenes.Zone(engine, "ChainZone", centre, size).AddComponent<EventLevel3>();
        chain.Evenet1RunTime = chain.Evenet2RunTime = chain.Evenet3RunTime = stageSeconds;
        (chain.Event1, chain.Event2, chain.Event3) = stages;
        chain.Player1 = before;
        chain.Player2 = after;
        return chain;
    }
}
