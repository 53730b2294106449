using Facility.Engine.Core;

namespace Facility.Game.Menus;

/// <summary>The options' two pages (general, controls); closing them keeps what the player chose.</summary>
public sealed class OptionsMenu : Behaviour
{
    public SceneObject? generalPage;
    public SceneObject? controlsPage;

    /// <summary>Runs when the options close (the pause menu shows itself again).</summary>
    public Action? Closed { get; set; }

    public void ShowGeneral() => Show(generalPage);

    public void ShowControls() => Show(controlsPage);

    public void Close()
    {
        PlayerOptions.Of(Engine).Save();
        Object.SetActive(false);
        Closed?.Invoke();
    }

    protected override void OnEnable() => ShowGeneral();

    private void Show(SceneObject? page)
    {
        generalPage?.SetActive(page == generalPage);
        controlsPage?.SetActive(page == controlsPage);
    }
}
