using Facility.Engine.Core;

namespace Facility.Game.Menus;

/// <summary>The options' pages (general, controls, assist); closing them keeps what the player chose.</summary>
public sealed class OptionsMenu : Behaviour
{
    public SceneObject? generalPage;
    public SceneObject? controlsPage;
    public SceneObject? assistPage;

    /// <summary>Runs when the options close (the pause menu shows itself again).</summary>
    public Action? Closed { get; set; }

    public void ShowGeneral() => Show(generalPage);

    public void ShowControls() => Show(controlsPage);

    public void ShowAssist() => Show(assistPage);

    public void Close()
    {
        Engine.Ui.Bindings?.CancelCapture();
        PlayerOptions.Of(Engine).Save();
        Object.SetActive(false);
        Closed?.Invoke();
    }

    protected override void OnEnable() => ShowGeneral();

    private void Show(SceneObject? page)
    {
        // A slot still waiting for its key must not take one pressed on another page.
        Engine.Ui.Bindings?.CancelCapture();
        generalPage?.SetActive(page == generalPage);
        controlsPage?.SetActive(page == controlsPage);
        assistPage?.SetActive(page == assistPage);
    }
}
