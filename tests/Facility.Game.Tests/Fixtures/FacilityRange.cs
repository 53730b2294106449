using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Game.Content.Scenes;

namespace Facility.Game.Tests.Fixtures;

/// <summary>The facility range, with the sounds and the context buttons its tests look at.</summary>
internal sealed class FacilityRange() : SceneFixture(BuildList.FacilityRange, HeadlessHarness.DefaultFrameSeconds)
{
    public SceneObject Find(string objectName) => Engine.FindByName(objectName, includeInactive: true)!;

    public int Plays(string clip) => Audio.PlaysOf(clip).Count();

    /// <summary>The context buttons shown now.</summary>
    public string[] ContextButtons() =>
        new[] { "KeycardButton", "DoorButton", "LeverButton", "HackButton2" }.Where(IsShown).ToArray();
}
