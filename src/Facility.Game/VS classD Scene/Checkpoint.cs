using Facility.Engine.Core;

namespace Facility.Game.VsClassDScene;

/// <summary>
/// Shown with what marks a point of the level reached (the takedown's follow-up), it leaves
/// <see cref="Mark"/> for the level's next load: a retry begins from there instead of the start.
/// </summary>
public sealed class Checkpoint : Behaviour
{
    public string Mark = "";

    /// <summary>Seconds of the level a straight run has behind it here: a retry from the checkpoint begins
    /// with them on the level's clocks, so it neither skips that stretch nor pays again for a slow one.</summary>
    public float LevelSeconds;

    protected override void OnEnable() => Engine.Scenes.Marks.Add(Mark);

    /// <summary>Whether the level being built was reached as far as <paramref name="mark"/>.</summary>
    public static bool Reached(GameEngine engine, string mark) => engine.Scenes.Marks.Contains(mark);

    /// <summary>The level seconds a load of the running level begins with: those of the furthest checkpoint
    /// it reached on an earlier attempt, none on a first visit or a restart.</summary>
    public static float HeadStart(GameEngine engine)
    {
        var seconds = 0f;
        foreach (var obj in engine.Objects)
        {
            if (obj.GetComponent<Checkpoint>() is { } checkpoint && Reached(engine, checkpoint.Mark))
            {
                seconds = MathF.Max(seconds, checkpoint.LevelSeconds);
            }
        }
        return seconds;
    }
}
