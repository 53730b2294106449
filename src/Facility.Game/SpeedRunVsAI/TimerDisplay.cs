using System.Globalization;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.UI;
using Facility.Game.Menus;
using Facility.Game.Vocabulary;

namespace Facility.Game.SpeedRunVsAI;

/// <summary>
/// The speed run's clock. It runs from the start of the scene in game time, so a pause adds nothing;
/// reaching the "End" zone freezes the label and shows the finish panel, whose call of
/// <see cref="EndGame"/> records a new personal best, unless an assist was on during the run. Sits on the
/// player, whose collider meets the zone.
/// </summary>
public sealed class TimerDisplay : Behaviour
{
    [SceneReference]
    public TextLabel? timerText;
    private float startTime;
    private bool timerRunning;
    private (int, int)? shownTime;
    private readonly char[] shownChars = new char[RunTime.LongestText];
    [SceneReference]
    public SceneObject? NextLevel;
    [SceneReference]
    public AudioSource? Aud;

    private readonly AssistUse assists = new();

    public bool TimerRunning => timerRunning;

    /// <summary>What a new best keeps with it, written before the best itself: the finish panel's ghost.</summary>
    public Action<float>? KeepWithBest { get; set; }

    /// <summary>An assist was on at some moment of this run: its time is shown marked and never kept as the best.</summary>
    public bool Assisted => assists.Used;

    protected override void OnStart() => StartTimer();

    protected override void OnUpdate()
    {
        assists.Note(Engine);
        if (!timerRunning || timerText is null)
        {
            return;
        }
        // The label changes once a second; its digits are written only then, into characters it keeps.
        var time = Engine.Clock.Time - startTime;
        var shown = RunTime.RunningShown(time);
        if (shown != shownTime)
        {
            shownTime = shown;
            timerText.ShowChars(shownChars.AsMemory(0, RunTime.WriteRunning(time, shownChars)));
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag(Tags.End))
        {
            return;
        }
        timerRunning = false;
        Aud?.Play();
        NextLevel?.SetActive(true);
    }

    public void StartTimer()
    {
        startTime = Engine.Clock.Time;
        timerRunning = true;
        assists.Restart(Engine);
    }

    public void StopTimer() => timerRunning = false;

    /// <summary>Keeps counting after the clock stopped: the label is what stops, not the time.</summary>
    public float GetFinalTime() => Engine.Clock.Time - startTime;

    public void EndGame()
    {
        timerRunning = false;
        var finalTime = Engine.Clock.Time - startTime;
        Engine.Log.Info("Final Time: " + finalTime.ToString(CultureInfo.InvariantCulture));
        assists.Note(Engine);
        if (assists.Used)
        {
            Engine.Log.Info("The run was made with assists; the personal best stays as it was.");
            return;
        }
        PersonalBest.Record(Engine.Settings, finalTime, KeepWithBest);
    }
}
