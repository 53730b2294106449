using System.Collections;
using Facility.Engine.Core;
using Facility.Engine.Timing;
using Facility.Engine.UI;

namespace Facility.Game.MainMenu;

/// <summary>
/// Sits on every control that changes scene: a click waits <see cref="delayBeforeLoading"/> seconds of game
/// time, then loads the scene at <see cref="levelIndex"/>. The only place the game loads a scene.
/// </summary>
public sealed class LevelLoader : Behaviour
{
    public int levelIndex;
    public float delayBeforeLoading = 5f;
    public Button? loadButton;

    /// <summary>Loads the level as on a first visit, past any checkpoint it reached (a restart, not a retry).</summary>
    public bool fromTheStart;

    /// <summary>Shown from the click until the load, so the wait never looks like a hang.</summary>
    public SceneObject? loadingScreen;

    protected override void OnStart() => loadButton?.AddClickListener(OnButtonClick);

    public void OnButtonClick() => StartRoutine(LoadLevelAfterDelay());

    private IEnumerator LoadLevelAfterDelay()
    {
        loadingScreen?.SetActive(true);
        // No delay is a load at this frame's end, not at the next: a restart stays instant, paused or not.
        if (delayBeforeLoading > 0f)
        {
            yield return Wait.Seconds(delayBeforeLoading);
        }
        if (fromTheStart)
        {
            Engine.Scenes.LoadSceneAfresh(levelIndex);
        }
        else
        {
            Engine.Scenes.LoadScene(levelIndex);
        }
    }
}
