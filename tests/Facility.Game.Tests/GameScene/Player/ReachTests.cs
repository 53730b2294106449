using Facility.Engine.Physics;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts.Player;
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
    [InlineData(2f, false)]
    public void A_door_offers_its_button_from_an_arms_length_off(float offset, bool shown)
    {
        var range = new FacilityRange();
        range.PlaceAt(36f + offset, FacilityRangeScene.UpperFloorY);

        Assert.Equal(shown, range.IsShown("DoorButton"));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.8f, true)]
    [InlineData(-0.95f, true)]
    [InlineData(1.6f, false)]
    public void A_medkit_offers_its_button_from_an_arms_length_off(float offset, bool shown)
    {
        var range = new TestRange();
        range.PlaceAt(TestRangeScene.MedkitXs[0] + offset);

        Assert.Equal(shown, range.IsShown("MedkitPickupButton"));
    }

    public static TheoryData<string> Levels() => [.. Enumerable.Range(1, BuildList.LevelCount).Select(BuildList.LevelName)];

    private static readonly HashSet<string> ContextZones = ["Passage", "KeycardZone", "LeverZone", "MeleeZone", "DefuseZone", "GearPickUp"];

    /// <summary>Two zones reached from one spot put two prompts on the one context key, and E does the
    /// other one's thing (a medkit by a door takes the player up the stairs).</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void No_spot_of_a_level_is_in_reach_of_two_things_the_context_key_works_on(string scene)
    {
        var level = new BuiltScene(scene);
        var zones = level.Engine.Objects
            .Where(o => o.GetComponent<PickUp>() is not null || ContextZones.Contains(o.Name))
            .Select(o => o.GetComponent<BoxCollider>()!)
            .ToList();
        var both = from a in zones
                   from b in zones
                   where a.GetHashCode() < b.GetHashCode() && a.Object.Parent != b.Object.Parent
                   let gap = MathF.Abs(a.Object.Transform.Position.X - b.Object.Transform.Position.X) - (a.Size.X + b.Size.X) / 2f
                   where gap < PlayerPrefab.BodySize.X && MathF.Abs(a.Object.Transform.Position.Y - b.Object.Transform.Position.Y) < PlayerPrefab.BodySize.Y
                   select $"{a.Object.Name} at {a.Object.Transform.Position.X:0.0} and {b.Object.Name} at {b.Object.Transform.Position.X:0.0}";

        Assert.Empty(both);
    }
}
