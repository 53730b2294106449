using Facility.Engine.Core;
using Facility.Engine.UI;

namespace Facility.Game.Menus;

/// <summary>The death screen's line under its retry: says so when the retry goes on from a checkpoint the
/// level reached, where the pause menu's restart would begin the level again.</summary>
public sealed class RetryNote : Behaviour
{
    [SceneReference]
    public TextLabel? label;

    protected override void OnEnable() => label!.Text = Engine.Scenes.Marks.Count > 0 ? "from the checkpoint" : "";
}
