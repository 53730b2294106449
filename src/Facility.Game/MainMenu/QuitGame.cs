using Facility.Engine.Core;

namespace Facility.Game.MainMenu;

/// <summary>The menu's quit button: ends the application at the end of the frame, saving nothing first.</summary>
public sealed class QuitGame : Behaviour
{
    public void QuitMyGameMan() => Engine.Scenes.Quit();
}
