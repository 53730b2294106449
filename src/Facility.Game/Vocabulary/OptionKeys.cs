namespace Facility.Game.Vocabulary;

/// <summary>The player's options, kept in the options store (options.json) so that a reset of progress leaves them be.</summary>
public static class OptionKeys
{
    public const string MasterVolume = "masterVolume";
    public const string MusicVolume = "musicVolume";
    public const string EffectsVolume = "effectsVolume";
    public const string WindowMode = "windowMode";
    public const string VSync = "vsync";
    public const string ScreenShake = "screenShake";
    public const string ReduceFlashes = "reduceFlashes";
    public const string TouchButtons = "touchButtons";

    /// <summary>Integer, 1 (the default) or 0: whether the speed run shows the ghost of the best run.</summary>
    public const string SpeedRunGhost = "speedRunGhost";

    /// <summary>Integer, percent of full speed, 50 to 100 in steps of 10: an assist.</summary>
    public const string GameSpeed = "gameSpeed";

    /// <summary>Integer, 0 (the default) or 1: assists that nothing hurts the player and no shot spends a cartridge.</summary>
    public const string Invincible = "invincible";
    public const string InfiniteAmmo = "infiniteAmmo";

    /// <summary>Integer, 0 (the default) or 1: the sounds a player reacts to are written on screen.</summary>
    public const string Captions = "captions";

    /// <summary>Integer, percent: 100 (the default), 125 or 150, for the HUD, notices and captions.</summary>
    public const string TextSize = "textSize";

    public const string WindowX = "windowX";
    public const string WindowY = "windowY";
    public const string WindowWidth = "windowWidth";
    public const string WindowHeight = "windowHeight";

    /// <summary>The key in a binding slot: "key.shoot.0", "pad.shoot.1".</summary>
    public static string Binding(string action, int slot, bool pad) => $"{(pad ? "pad" : "key")}.{action}.{slot}";
}
