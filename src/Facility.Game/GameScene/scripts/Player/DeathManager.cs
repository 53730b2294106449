using Facility.Engine.Audio;
using Facility.Engine.Core;

namespace Facility.Game.GameScene.Scripts.Player;

/// <summary>On the death screen: when it first comes up, silences the level's sound objects and starts
/// its own ambience.</summary>
public sealed class DeathManager : Behaviour
{
    public SceneObject?[] Sfxs = [];
    [SceneReference]
    public AudioSource? AmbienceNew;

    protected override void OnStart()
    {
        foreach (var sfx in Sfxs)
        {
            sfx?.SetActive(false);
        }
        AmbienceNew?.Play();
    }
}
