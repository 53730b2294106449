using System.Runtime.CompilerServices;
using Facility.Engine.Core;
using Facility.Engine.Storage;
using Facility.Engine.UI;
using Facility.Game.Vocabulary;

namespace Facility.Game.Menus;

public enum WindowMode
{
    Windowed,
    Borderless,
    Fullscreen,
}

/// <summary>When the on-screen touch buttons are drawn; keys and pads press them either way.</summary>
public enum TouchButtonsShown
{
    /// <summary>Hidden while a keyboard or pad is in use, back when the mouse or a finger is.</summary>
    Auto,
    Always,
    Never,
}

/// <summary>How large the HUD, notices and captions are written, as percent of their designed size.</summary>
public enum TextSize
{
    Normal = 100,
    Large = 125,
    Largest = 150,
}

/// <summary>The player's options, typed, over the engine's options store. Missing values are the defaults.</summary>
public readonly struct PlayerOptions(SettingsStore store)
{
    public const float DefaultMusicVolume = 0.8f;

    public static PlayerOptions Of(GameEngine engine) => new(engine.Options);

    public float MasterVolume
    {
        get => Volume(OptionKeys.MasterVolume, 1f);
        set => store.SetFloat(OptionKeys.MasterVolume, Math.Clamp(value, 0f, 1f));
    }

    public float MusicVolume
    {
        get => Volume(OptionKeys.MusicVolume, DefaultMusicVolume);
        set => store.SetFloat(OptionKeys.MusicVolume, Math.Clamp(value, 0f, 1f));
    }

    public float EffectsVolume
    {
        get => Volume(OptionKeys.EffectsVolume, 1f);
        set => store.SetFloat(OptionKeys.EffectsVolume, Math.Clamp(value, 0f, 1f));
    }

    public WindowMode WindowMode
    {
        get => Choice(OptionKeys.WindowMode, WindowMode.Windowed);
        set => store.SetInt(OptionKeys.WindowMode, (int)value);
    }

    public bool VSync
    {
        get => Flag(OptionKeys.VSync, true);
        set => SetFlag(OptionKeys.VSync, value);
    }

    public bool ScreenShake
    {
        get => Flag(OptionKeys.ScreenShake, true);
        set => SetFlag(OptionKeys.ScreenShake, value);
    }

    public bool ReduceFlashes
    {
        get => Flag(OptionKeys.ReduceFlashes, false);
        set => SetFlag(OptionKeys.ReduceFlashes, value);
    }

    /// <summary>How strongly flashes (flashbang, hits) are drawn: dimmed when the player asked for fewer.</summary>
    public float FlashStrength => ReduceFlashes ? 0.3f : 1f;

    public TouchButtonsShown TouchButtons
    {
        get => Choice(OptionKeys.TouchButtons, TouchButtonsShown.Auto);
        set => store.SetInt(OptionKeys.TouchButtons, (int)value);
    }

    /// <summary>Whether touch buttons are drawn now, given the device the player used last.</summary>
    public bool DrawsTouchButtons(InputDevice lastUsed) => TouchButtons switch
    {
        TouchButtonsShown.Never => false,
        TouchButtonsShown.Always => true,
        _ => lastUsed == InputDevice.Pointer,
    };

    public bool Ghost
    {
        get => Flag(OptionKeys.SpeedRunGhost, true);
        set => SetFlag(OptionKeys.SpeedRunGhost, value);
    }

    /// <summary>The mark a run made with assists carries, on the HUD and beside its time.</summary>
    public const string AssistMark = "◆ ASSIST";

    /// <summary>The options that change what happens in play, not only how it looks or sounds: a recording
    /// carries them, so a replay plays as the run was played.</summary>
    public static readonly string[] PlayKeys = [OptionKeys.GameSpeed, OptionKeys.Invincible, OptionKeys.InfiniteAmmo];

    public const int FullSpeed = 100;
    public const int SlowestSpeed = 50;
    public const int SpeedStep = 10;

    /// <summary>Percent of full speed play runs at; a value off the steps reads as the nearest step.</summary>
    public int GameSpeed
    {
        get => SpeedStepNearest(store.GetInt(OptionKeys.GameSpeed, FullSpeed));
        set => store.SetInt(OptionKeys.GameSpeed, SpeedStepNearest(value));
    }

    /// <summary>The time scale play runs at while not paused.</summary>
    public float TimeScale => GameSpeed / (float)FullSpeed;

    public bool Invincible
    {
        get => Flag(OptionKeys.Invincible, false);
        set => SetFlag(OptionKeys.Invincible, value);
    }

    public bool InfiniteAmmo
    {
        get => Flag(OptionKeys.InfiniteAmmo, false);
        set => SetFlag(OptionKeys.InfiniteAmmo, value);
    }

    /// <summary>Any assist on: the HUD shows the mark and a time made now is not kept as a best.</summary>
    public bool AnyAssist => GameSpeed != FullSpeed || Invincible || InfiniteAmmo;

    public bool Captions
    {
        get => Flag(OptionKeys.Captions, false);
        set => SetFlag(OptionKeys.Captions, value);
    }

    public TextSize TextSize
    {
        get => Choice(OptionKeys.TextSize, TextSize.Normal);
        set => store.SetInt(OptionKeys.TextSize, (int)value);
    }

    /// <summary>The factor the HUD, notices and captions are drawn at.</summary>
    public float TextScale => (int)TextSize / 100f;

    public bool Save() => store.Save();

    private static int SpeedStepNearest(int percent) =>
        Math.Clamp((int)MathF.Round(percent / (float)SpeedStep) * SpeedStep, SlowestSpeed, FullSpeed);

    private float Volume(string key, float fallback)
    {
        var v = store.GetFloat(key, fallback);
        return float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : fallback;
    }

    private bool Flag(string key, bool fallback) => store.GetInt(key, fallback ? 1 : 0) != 0;

    private void SetFlag(string key, bool value) => store.SetInt(key, value ? 1 : 0);

    // A value written by a newer or edited file that names no choice reads as the default. The choices are
    // ints, read without boxing: every touch button drawn asks in every frame.
    private T Choice<T>(string key, T fallback) where T : struct, Enum
    {
        var stored = store.GetInt(key, Unsafe.As<T, int>(ref fallback));
        var v = Unsafe.As<int, T>(ref stored);
        return Enum.IsDefined(v) ? v : fallback;
    }
}
