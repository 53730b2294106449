using System.Collections;
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Physics;
using Facility.Engine.Timing;
using Facility.Engine.UI;

namespace Facility.Game.GameScene.Scripts.Player;

/// <summary>
/// The yell button: a random line in the label above the player, the feedback object (holding the
/// "Comply" zone) switched on for a second, and a cooldown before the next yell.
/// </summary>
public sealed class Yelling : Behaviour
{
    private const float FeedbackSeconds = 1f;

    [SceneReference]
    public TextLabel? displayText;
    [SceneReference]
    public SceneObject? feedbackObject;
    public float displayDuration = 3f;
    public float cooldownDuration = 2f;
    private readonly string[] textLines =
    [
        "Come out!",
        "I will hang your head on my door!",
        "HEY!",
        "Let me see thoose hands!",
        "Freeze!",
        "Who do you think you are?!",
        "You are going to regret this!",
        "Buddy, you ain't going nowhere!",
    ];
    private bool canClick = true;

    public bool CanClick => canClick;

    public void OnButtonClick()
    {
        // Presses during the cooldown are dropped, not queued.
        if (!canClick)
        {
            return;
        }
        StartRoutine(ShowText());
        StartRoutine(ActivateFeedback());
        StartRoutine(Cooldown());
    }

    protected override void OnStart()
    {
        SetText("");
        feedbackObject?.SetActive(false);
    }

    // Drawn while it is off too, faint: the zone a yell would switch on, where it stands now.
    protected override void OnDrawGizmos(Gizmos gizmos)
    {
        if (feedbackObject is null)
        {
            return;
        }
        var color = feedbackObject.ActiveInHierarchy ? AidColors.Yell : AidColors.Faint(AidColors.Yell);
        foreach (var zone in feedbackObject.GetComponents<Collider>())
        {
            gizmos.Outline(zone, color);
        }
        gizmos.Label(feedbackObject.Transform.Position, "yell", color);
    }

    private IEnumerator ShowText()
    {
        SetText(textLines[Engine.Random.Range(0, textLines.Length)]);
        yield return Wait.Seconds(displayDuration);
        SetText("");
    }

    private IEnumerator ActivateFeedback()
    {
        feedbackObject?.SetActive(true);
        yield return Wait.Seconds(FeedbackSeconds);
        feedbackObject?.SetActive(false);
    }

    /// <summary>
    /// Nothing else writes canClick after construction, so if this routine were stopped during its
    /// wait, the button would stay dead.
    /// </summary>
    private IEnumerator Cooldown()
    {
        canClick = false;
        yield return Wait.Seconds(cooldownDuration);
        canClick = true;
    }

    private void SetText(string text)
    {
        if (displayText is not null)
        {
            displayText.Text = text;
        }
    }
}
