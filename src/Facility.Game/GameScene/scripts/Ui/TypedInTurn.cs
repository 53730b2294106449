using Facility.Engine.Core;

namespace Facility.Game.GameScene.Scripts.Ui;

/// <summary>
/// Brings <see cref="next"/> out once <see cref="typed"/> has typed its last character, so the next line's
/// own delay counts from there. A delay reckoned from the text's length alone ran short wherever frames
/// are longer than a character's pace, and the next line began over the one still typing.
/// </summary>
public sealed class TypedInTurn : Behaviour
{
    [SceneReference]
    public TextDelay? typed;
    [SceneReference]
    public SceneObject? next;

    protected override void OnUpdate()
    {
        if (typed is { Finished: true })
        {
            next?.SetActive(true);
            Enabled = false;
        }
    }
}
