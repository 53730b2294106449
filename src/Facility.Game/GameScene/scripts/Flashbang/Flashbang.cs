using System.Collections;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Timing;

namespace Facility.Game.GameScene.Scripts.Flashbang;

/// <summary>The flashbang's fuse: three seconds after it is thrown, one bang picked at random and the
/// flash objects shown for a tenth of a second, wherever it then is. It deals no damage and stays.</summary>
public sealed class Flashbang : Behaviour
{
    private const float FuseSeconds = 3f;
    private const float FlashSeconds = 0.1f;

    [SceneReference]
    public AudioSource?[] audioSources = [];
    [SceneReference]
    public SceneObject?[] flashObjects = [];

    protected override void OnStart()
    {
        StartRoutine(PlayRandomAudio());
        StartRoutine(ActivateFlashObjects());
    }

    private IEnumerator PlayRandomAudio()
    {
        yield return Wait.Seconds(FuseSeconds);
        if (audioSources.Length > 0)
        {
            audioSources[Engine.Random.Range(0, audioSources.Length)]?.Play();
        }
        yield return null;
    }

    private IEnumerator ActivateFlashObjects()
    {
        yield return Wait.Seconds(FuseSeconds);
        foreach (var flash in flashObjects)
        {
            flash?.SetActive(true);
        }
        yield return Wait.Seconds(FlashSeconds);
        foreach (var flash in flashObjects)
        {
            flash?.SetActive(false);
        }
        yield return null;
    }
}
