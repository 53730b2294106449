using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.UI;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.ClassDArmed;

/// <summary>
/// A guard's answer to the player's shout. It gives up one time in 250,000; otherwise, one shout in
/// <see cref="DefianceOdds"/> draws a defiant line from it, and the rest go unanswered.
/// </summary>
public sealed class Surrender : Behaviour
{
    private const int SurrenderOdds = 250_000;

    /// <summary>One shout in this many gets a defiant answer, so the line stays a surprise.</summary>
    public const int DefianceOdds = 3;

    private static readonly string[] SurrenderLines = ["No more, no more, I surrender!"];
    private static readonly string[] DefiantLines =
    [
        "Taste some lead!",
        "NO SURRENDER!",
        "You are gonna get it!",
        "I can't go out like this",
        "Ain't no way you pulled out to me!",
    ];

    [SceneReference]
    public EnemyController? enemyController;
    [SceneReference]
    public TextLabel? speechLabel;
    [SceneReference]
    public Animator? animator;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag(Tags.Comply))
        {
            return;
        }
        if (Engine.Random.Range(0, SurrenderOdds) == 0)
        {
            enemyController!.Enabled = false;
            animator!.SetTrigger(AnimatorParams.Surrender);
            speechLabel!.Text = GetRandomText();
            return;
        }
        if (enemyController!.Enabled && Engine.Random.Range(0, DefianceOdds) == 0)
        {
            speechLabel!.Text = GetRandomText2();
        }
    }

    private string GetRandomText() => Pick(SurrenderLines);

    private string GetRandomText2() => Pick(DefiantLines);

    private string Pick(string[] lines)
    {
        speechLabel!.Enabled = true;
        return lines[Engine.Random.Range(0, lines.Length)];
    }
}
