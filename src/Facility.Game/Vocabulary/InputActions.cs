namespace Facility.Game.Vocabulary;

/// <summary>
/// The names of the on-screen actions that keys and gamepad buttons press. A button carries one of these
/// as its shortcut; the desktop host maps physical keys onto them, and the skin prints the key hint.
/// </summary>
public static class InputActions
{
    public const string WalkLeft = "walk-left";
    public const string WalkRight = "walk-right";
    public const string Aim = "aim";

    /// <summary>Raise and lower the aim while held, for a player without a mouse or stick on it.</summary>
    public const string AimUp = "aim-up";
    public const string AimDown = "aim-down";
    public const string Shoot = "shoot";
    public const string Reload = "reload";
    public const string Throw = "throw";
    public const string Heal = "heal";
    public const string Context = "context";
    public const string Cover = "cover";
    public const string Yell = "yell";
    public const string Pause = "pause";

    /// <summary>The pause panel's own action, on the same keys as pause: only one of the two is ever shown,
    /// and the host can ask to pause without the risk of resuming.</summary>
    public const string Resume = "resume";

    /// <summary>Reloads the level at once.</summary>
    public const string Restart = "restart";

    /// <summary>Switches the window to and from fullscreen; the host answers it, no button carries it.</summary>
    public const string Fullscreen = "fullscreen";

    /// <summary>The actions a player may bind keys and pad buttons to, in the order the options list them.</summary>
    public static readonly string[] Rebindable = [WalkLeft, WalkRight, Shoot, AimUp, AimDown, Reload, Throw, Heal, Context, Cover, Yell, Pause, Restart, Fullscreen];

    // Menus: the shown menu moves its selection, changes the selected value, chooses it or goes back.
    public const string MenuUp = "menu-up";
    public const string MenuDown = "menu-down";
    public const string MenuLeft = "menu-left";
    public const string MenuRight = "menu-right";
    public const string MenuChoose = "menu-choose";
    public const string Back = "back";

    /// <summary>Watches the attempt just played, from a screen that ends one: a menu key of its own.</summary>
    public const string WatchReplay = "watch-replay";
}
