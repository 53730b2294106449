using Facility.Game.Content.Scenes;
using Facility.Game.Tests.Fixtures;

namespace Facility.Game.Tests.GameScene.Player;

/// <summary>What the context key works on answers from about an arm's length past its picture, and not
/// from across the room.</summary>
public class ReachTests
{
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, true)]
    [InlineData(-1.3f, true)]
    [InlineData(2.2f, false)]
    public void A_door_offers_its_button_from_an_arms_length_off(float offset, bool shown)
    {
        var range = new FacilityRange();
        range.PlaceAt(36f + offset, FacilityRangeScene.UpperFloorY);

        Assert.Equal(shown, range.IsShown("DoorButton"));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.9f, true)]
    [InlineData(-1.1f, true)]
    [InlineData(1.8f, false)]
    public void A_medkit_offers_its_button_from_an_arms_length_off(float offset, bool shown)
    {
        var range = new TestRange();
        range.PlaceAt(TestRangeScene.MedkitXs[0] + offset);

        Assert.Equal(shown, range.IsShown("MedkitPickupButton"));
    }
}
