/*
 * Checks that placing something on a Site before the step that supplies what it wires up is
 * refused. Each row pairs a placement with the step it lacks; the test runs it on a fresh engine
 * and Site and expects an exception naming that step, with the engine left empty.
 */
using Facility.Engine.Core;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Level;

namespace Facility.Game.Tests.Content;

public class SiteTests
{
    private static readonly Room Floor = new(0f, 20f, 0f, 4f);

    public static TheoryData<string, string> TooEarly => new()
    {
        { "guard", "AddPlayer" },
        { "medkit", "AddHud" },
        { "door", "AddFacilityHud" },
    };

    [Theory]
    [MemberData(nameof(TooEarly))]
    public void A_placement_before_what_it_wires_names_the_missing_step_and_places_nothing(string placement, string step)
    {
        var engine = new GameEngine();
        var site = new Site(engine, new GameContent());
        // The default arm serves "door", so a new row in TooEarly needs its own arm or it would
        // test the door again.
        Action place = placement switch
        {
            "guard" => () => site.Guard(Floor, 5f, number: 1),
            "medkit" => () => site.Medkit(Floor, 5f),
            _ => () => site.Door(Floor, 5f, "STAIRS"),
        };

        var refused = Assert.Throws<InvalidOperationException>(place);

        Assert.Contains(step, refused.Message, StringComparison.Ordinal);
        Assert.Empty(engine.Objects);
    }
}
