using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Menus;

namespace Facility.Game.SpeedRunVsAI;

/// <summary>The menu's switch for the speed run's ghost, kept with the player's options and saved at once.</summary>
public sealed class GhostOption : Behaviour
{
    [SceneReference]
    public TextLabel? stateText;

    private bool? _shown;

    public bool GhostOn => PlayerOptions.Of(Engine).Ghost;

    public void Toggle()
    {
        var options = PlayerOptions.Of(Engine);
        options.Ghost = !options.Ghost;
        options.Save();
    }

    // The options screen switches the same option, so the label follows the store rather than the clicks.
    protected override void OnUpdate()
    {
        if (_shown != GhostOn && stateText is not null)
        {
            _shown = GhostOn;
            stateText.Text = GhostOn ? "<color=green>ON</color>" : "<color=red>OFF</color>";
        }
    }
}
