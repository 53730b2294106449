namespace Facility.Game.Content.Art.Ui;

public enum ButtonIcon
{
    None,
    ArrowLeft,
    ArrowRight,
    Shoot,
    Reload,
    Throw,
    Heal,
    Hand,
    Shield,
    Yell,
    Pause,
    Resume,
    Bullet,
    Keycard,
    Door,
    Lever,
    Eye,
    Bolt,
    Stand,
    Menu,
    Heart,
    Lock,

    /// <summary>Two chevrons: "come along".</summary>
    Follow,

    /// <summary>A chevron halted at a bar: "wait here".</summary>
    Wait,
    Defuse,
    Melee,

    /// <summary>A grid of keys: "type it on the screen".</summary>
    Keypad,
}
