using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Vocabulary;

namespace Facility.Game.SpeedRunVsAI;

/// <summary>The menu's switch for the speed run's ghost, kept with the player's options and saved at once.</summary>
public sealed class GhostOption : Behaviour
{
    [SceneReference]
    public TextLabel? stateText;

    public bool GhostOn => Engine.Options.GetInt(OptionKeys.SpeedRunGhost, 1) != 0;

    protected override void OnStart() => Show();

    public void Toggle()
    {
        Engine.Options.SetInt(OptionKeys.SpeedRunGhost, GhostOn ? 0 : 1);
        Engine.Options.Save();
        Show();
    }

    private void Show()
    {
        if (stateText is not null)
        {
            stateText.Text = GhostOn ? "<color=green>ON</color>" : "<color=red>OFF</color>";
        }
    }
}
