using Facility.Engine.Core;

namespace Facility.Game.MainMenu;

/// <summary>
/// A developer aid: wipes the settings store, progress and best time alike. A developer scene calls
/// <see cref="Reset"/> as it builds; no button of the game reaches it.
/// </summary>
public sealed class Res : Behaviour
{
    public void Reset()
    {
        Engine.Settings.DeleteAll();
        Engine.Log.Info("Stored settings have been reset: progress and the personal best are gone.");
    }
}
