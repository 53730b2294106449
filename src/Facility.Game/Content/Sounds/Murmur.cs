using System.Collections;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Timing;

namespace Facility.Game.Content.Sounds;

/// <summary>Plays its object's sound now and then, at uneven gaps, the way a creature groans to itself.</summary>
public sealed class Murmur : Behaviour
{
    public float MinGap { get; set; } = 3f;

    public float MaxGap { get; set; } = 8f;

    /// <summary>The creature's brain: it groans only while that is on, so a felled creature is silent.</summary>
    public Behaviour? While { get; set; }

    protected override void OnStart() => StartRoutine(Groan());

    private IEnumerator Groan()
    {
        var source = GetComponent<AudioSource>();
        while (source is not null)
        {
            // Whole quarter seconds: a handful of distinct waits, each shared, rather than a new one per groan.
            yield return Wait.Seconds(MathF.Round(Engine.Random.Range(MinGap, MaxGap) * 4f) / 4f);
            if (While is not { Enabled: false })
            {
                source.Play();
            }
        }
    }
}
