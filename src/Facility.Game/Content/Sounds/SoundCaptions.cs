using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Sounds;

/// <summary>The words captions give the sounds a player must react to; a sound not named here is not captioned
/// (the player's own shots and steps, the menus, the music).</summary>
public static class SoundCaptions
{
    private static readonly Dictionary<string, string> Words = new(StringComparer.Ordinal)
    {
        [SoundNames.RifleShot] = "Gunfire",
        [SoundNames.RifleReload] = "Guard reloading",
        [SoundNames.TargetDown] = "Target down",
        [SoundNames.ZombieGroan] = "Zombie groaning",
        [SoundNames.ZombieBite] = "Zombie biting",
        [SoundNames.DoctorWake] = "The doctor stirs",
        [SoundNames.DoctorStalk] = "The doctor's steps",
        [SoundNames.DoctorClaws] = "The doctor's claws",
        [SoundNames.AnomalyPull] = "The anomaly pulling",
        [SoundNames.AnomalyCollapse] = "The anomaly caves in",
        [SoundNames.TeslaHum] = "Tesla gate humming",
        [SoundNames.PowerDown] = "Tesla gate winding down",
        [SoundNames.Alarm] = "Alarm",
        [SoundNames.DoorOpen] = "Door opening",
        [SoundNames.AccessDenied] = "Access denied",
        [SoundNames.BombTick] = "Bomb ticking",
        [SoundNames.PowerFail] = "Power failing",
        [SoundNames.Hellfire] = "Fire roaring",
        [SoundNames.Heartbeat] = "Your heartbeat",
    };

    public static string? For(string soundName) => Words.GetValueOrDefault(soundName);
}
