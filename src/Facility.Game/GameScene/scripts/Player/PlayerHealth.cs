/*
 * Tracks the player's health and medkits and runs the change from alive to dead. Hazards reach
 * TakeDamage through contacts and triggers, and it only lowers the number and shows the hit.
 * OnUpdate reads that number each frame and decides on the low-health sound, the animator flag and
 * death. Once isGameOver is set, damage, healing and pick-ups are refused, and Death plays out the
 * closing screens. OnStart fills health, so it must run before the value is relied on.
 */
using System.Collections;
using Facility.Engine.Animation;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Timing;
using Facility.Engine.UI;
using Facility.Game.GameScene.Scripts.Qors;
using Facility.Game.Menus;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Player;

/// <summary>
/// The player's health: damage from whatever tagged hazard touches the player, the coloured status word,
/// the low-health sound and slump, medkits, and the game-over sequence that ends in the death screen.
/// </summary>
public sealed class PlayerHealth : Behaviour
{
    /// <summary>
    /// Matches the bottom band of StatusText: at 31 the word is still "Very Injured", at 30 it
    /// turns "Critical" and the sound and slump begin.
    /// </summary>
    private const int CriticalHealth = 30;
    private const int HealAmount = 50;
    private const float HitSeconds = 0.4f;
    private const float FadeSeconds = 1f;

    /// <summary>
    /// Searched from the top, and the first matching tag decides the damage. Against a full 100,
    /// the 200 entry kills in one touch.
    /// </summary>
    private static readonly (string Tag, int Damage)[] TriggerDamage =
    [
        (Tags.ZombieAttack, 35),
        (Tags.TeslaGate, 200),
        (Tags.Anomaly, 1),
    ];

    public int maxHealth = 100;
    public int currentHealth;
    [SceneReference]
    public TextLabel? healthText;
    [SceneReference]
    public TextLabel? medkitText;
    [SceneReference]
    public SceneObject? healButton;
    [SceneReference]
    public AudioSource? lowHealthSound;
    [SceneReference]
    public Animator? playerAnimator;
    [SceneReference]
    public SceneObject? gethit;
    private bool isGameOver;
    private bool isVeryInjured;
    private int medkitsRemaining = 3;
    private readonly TextCache<string> healthTexts = new(static status => "Health: " + status);
    private readonly TextCache<int> medkitTexts = new(static n => $"x{n}");
    /// <summary>
    /// Seconds the heal display stays up; the health itself is added at once.
    /// </summary>
    public int TimeToHeal = 1;
    [SceneReference]
    public SceneObject? HealthADDui;
    [SceneReference]
    public AudioSource? HealthSFX;
    [SceneReference]
    public SceneObject? PlayerDisable;
    [SceneReference]
    public SceneObject? Fadeaway;
    [SceneReference]
    public SceneObject? DeathScene;

    public bool IsGameOver => isGameOver;

    public int MedkitsRemaining => medkitsRemaining;

    public void TakeDamage(int damage)
    {
        if (isGameOver)
        {
            return;
        }
        // Invincible, a hit still shows but costs nothing.
        if (!PlayerOptions.Of(Engine).Invincible)
        {
            // May go below zero here. Death is left to OnUpdate, which puts the value back to 0;
            // StatusText gives an empty word for anything negative.
            currentHealth -= damage;
            UpdateHealthUI();
        }
        gethit?.SetActive(true);
        StartRoutine(GetHit());
    }

    public void Heal()
    {
        // A refused heal costs nothing: at full health the medkit is kept.
        if (isGameOver || medkitsRemaining <= 0 || currentHealth >= maxHealth)
        {
            return;
        }
        HealthSFX?.Play();
        // Capped at the maximum, so 30 becomes 80 but 70 becomes 100, and the surplus is lost.
        currentHealth = Math.Min(maxHealth, currentHealth + HealAmount);
        medkitsRemaining--;
        UpdateHealthUI();
        UpdateMedkitUI();
        StartRoutine(HealthStatUI());
        if (medkitsRemaining == 0)
        {
            healButton?.SetActive(false);
        }
    }

    public void Pickup()
    {
        if (isGameOver)
        {
            return;
        }
        // Heal hides the button on using the last medkit, so a pick-up has to bring it back.
        healButton?.SetActive(true);
        medkitsRemaining++;
        UpdateMedkitUI();
    }

    /// <summary>Takes the medkits <paramref name="other"/> carries.</summary>
    public void TakeOverFrom(PlayerHealth other)
    {
        // Only medkits pass over; this player keeps its own health. The button is then set from
        // the new count, as it may have been left in either state.
        medkitsRemaining = other.medkitsRemaining;
        healButton?.SetActive(medkitsRemaining > 0);
        UpdateMedkitUI();
    }

    /// <summary>The status word for a health value, as the label shows it after "Health: ".</summary>
    public static string StatusText(int health) => health switch
    {
        >= 85 => "<color=green>Healthy</color>",
        >= 70 => "<color=yellow>Minor Injuries</color>",
        >= 45 => "<color=orange>Injured</color>",
        >= 31 => "<color=red>Very Injured</color>",
        >= 0 => "<color=red>Critical</color>",
        _ => "",
    };

    protected override void OnStart()
    {
        currentHealth = maxHealth;
        UpdateHealthUI();
        UpdateMedkitUI();
    }

    protected override void OnUpdate()
    {
        // The isGameOver test lets this branch run once, so Death is started a single time
        // although health stays at 0 in later frames.
        if (currentHealth <= 0 && !isGameOver)
        {
            currentHealth = 0;
            isGameOver = true;
            StartRoutine(Death());
            StopLowHealthSound();
        }
        else if (currentHealth <= CriticalHealth)
        {
            // Also reached in the frames after death, since health is then 0: the slump stays on,
            // while the isGameOver test keeps the sound from starting again.
            isVeryInjured = true;
            // Started only when silent, as this runs every frame; the sound is thereby renewed
            // whenever it ends while health stays low.
            if (!isGameOver && lowHealthSound is { IsPlaying: false })
            {
                lowHealthSound.Play();
            }
        }
        else
        {
            isVeryInjured = false;
            StopLowHealthSound();
        }
        playerAnimator?.SetBool(AnimatorParams.IsVeryInjured, isVeryInjured);
    }

    protected override void OnContact(Contact contact)
    {
        if (!isGameOver && contact.Other.CompareTag(Tags.EnemyBullet))
        {
            TakeDamage(25);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        foreach (var (tag, damage) in TriggerDamage)
        {
            if (other.Object.CompareTag(tag))
            {
                TakeDamage(damage);
                // Told of the touch whether or not health was lost, since TakeDamage reports
                // nothing back when the player is invincible or already dead.
                other.Object.GetComponent<HarmSound>()?.Landed();
                // One entry costs one hit, even if a later tag in the table would match too.
                return;
            }
        }
    }

    private void StopLowHealthSound()
    {
        if (lowHealthSound is { IsPlaying: true })
        {
            lowHealthSound.Stop();
        }
    }

    private void UpdateHealthUI()
    {
        if (healthText is not null)
        {
            healthText.Text = healthTexts.For(StatusText(currentHealth));
        }
    }

    private void UpdateMedkitUI()
    {
        if (medkitText is not null)
        {
            medkitText.Text = medkitTexts.For(medkitsRemaining);
        }
    }

    private IEnumerator GetHit()
    {
        yield return Wait.Seconds(HitSeconds);
        gethit?.SetActive(false);
    }

    private IEnumerator HealthStatUI()
    {
        HealthADDui?.SetActive(true);
        yield return Wait.Seconds(TimeToHeal);
        HealthADDui?.SetActive(false);
    }

    private IEnumerator Death()
    {
        // The fade gets its full second before the player object is switched off and the death
        // screen comes on, so the swap happens behind it.
        Fadeaway?.SetActive(true);
        yield return Wait.Seconds(FadeSeconds);
        PlayerDisable?.SetActive(false);
        DeathScene?.SetActive(true);
    }
}
