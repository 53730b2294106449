using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Scenes;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Fixtures;

/// <summary>The facility range: the player can be set down anywhere and presses the context key as a player
/// would.</summary>
internal sealed class FacilityRange() : SceneFixture(BuildList.FacilityRange, HeadlessHarness.DefaultFrameSeconds)
{
    /// <summary>Sets the player down on a floor at <paramref name="x"/> and lets the zones notice.</summary>
    public void PlaceAt(float x, float floorY = 0f)
    {
        Player.Transform.Position = new Vector2(x, floorY + PlayerPrefab.BodySize.Y / 2f + 0.01f);
        Harness.Step(3);
    }

    public void PressContext()
    {
        Engine.Ui.PressShortcut(InputActions.Context);
        Harness.Step();
        Engine.Ui.ReleaseShortcut(InputActions.Context);
        Harness.Step();
    }

    public bool IsShown(string objectName) => Engine.FindByName(objectName) is not null;

    public SceneObject Find(string objectName) => Engine.FindByName(objectName, includeInactive: true)!;

    public int Plays(string clip) => Audio.PlaysOf(clip).Count();

    /// <summary>The context buttons shown now.</summary>
    public string[] ContextButtons() =>
        new[] { "KeycardButton", "DoorButton", "LeverButton", "HackButton2" }.Where(IsShown).ToArray();
}
