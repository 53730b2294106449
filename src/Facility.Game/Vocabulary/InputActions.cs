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
}
