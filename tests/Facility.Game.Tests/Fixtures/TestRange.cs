using Facility.Engine.Hosting;
using Facility.Game.Content.Scenes;

namespace Facility.Game.Tests.Fixtures;

/// <summary>The real test range.</summary>
internal sealed class TestRange(float frameSeconds = HeadlessHarness.DefaultFrameSeconds)
    : SceneFixture(BuildList.TestRange, frameSeconds)
{
    public string AmmoText => Engine.FindByName("AmmoLabel")!.GetComponent<Facility.Engine.UI.TextLabel>()!.PlainText;

    public string ThrowsText => Engine.FindByName("ThrowsLabel")!.GetComponent<Facility.Engine.UI.TextLabel>()!.PlainText;

    public float PlayerX => Player.Transform.Position.X;

    public void Shoot(int times)
    {
        for (var i = 0; i < times; i++)
        {
            Harness.ClickButton("ShootButton");
        }
    }
}
