using Facility.Engine.Core;

namespace Facility.Game.VsClassDScene;

/// <summary>
/// Shown with what marks a point of the level reached (the takedown's follow-up), it leaves
/// <see cref="Mark"/> for the level's next load: a retry begins from there instead of the start.
/// </summary>
public sealed class Checkpoint : Behaviour
{
    public string Mark = "";

    protected override void OnEnable() => Engine.Scenes.Marks.Add(Mark);

    /// <summary>Whether the level being built was reached as far as <paramref name="mark"/>.</summary>
    public static bool Reached(GameEngine engine, string mark) => engine.Scenes.Marks.Contains(mark);
}
