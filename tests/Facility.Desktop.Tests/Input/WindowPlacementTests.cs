/*
 * Checks how a saved window placement is brought back: FitTo matches it to the monitors present,
 * Read and Write carry it through the settings store, and Within caps its size. The store is given
 * no file, so the round trip stays in memory.
 */
using System.Numerics;
using Facility.Desktop.Options;
using Facility.Engine.Diagnostics;
using Facility.Engine.Storage;

namespace Facility.Desktop.Tests.Input;

public class WindowPlacementTests
{
    private static readonly (Vector2, Vector2) Primary = (Vector2.Zero, new Vector2(1920f, 1080f));
    private static readonly (Vector2, Vector2) Second = (new Vector2(1920f, 0f), new Vector2(2560f, 1440f));

    /// <summary>
    /// Without its monitor, a window is centred on the primary one: 1600x900 on 1920x1080 leaves
    /// (1920 - 1600) / 2 = 160 and (1080 - 900) / 2 = 90. One larger than the primary shrinks to
    /// fill it.
    /// </summary>
    public static TheoryData<string, WindowPlacement, WindowPlacement> Cases => new()
    {
        { "on its monitor", new(2100, 100, 1600, 900), new(2100, 100, 1600, 900) },
        { "its monitor is gone", new(2100, 100, 1600, 900), new(160, 90, 1600, 900) },
        { "moved off every screen", new(-3000, 100, 1280, 720), new(320, 180, 1280, 720) },
        { "bigger than the primary", new(5000, 0, 2400, 1400), new(0, 0, 1920, 1080) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_window_comes_back_where_it_was_or_on_the_primary_monitor(string why, WindowPlacement saved, WindowPlacement expected)
    {
        (Vector2, Vector2)[] monitors = why == "on its monitor" ? [Primary, Second] : [Primary];
        Assert.Equal(expected, saved.FitTo(monitors));
    }

    [Fact]
    public void A_placement_round_trips_through_the_options_and_a_silly_one_is_not_used()
    {
        var store = new SettingsStore(null, new DebugLog());
        Assert.Null(WindowPlacement.Read(store));
        new WindowPlacement(10, 20, 1300, 800).Write(store);
        Assert.Equal(new WindowPlacement(10, 20, 1300, 800), WindowPlacement.Read(store));
        new WindowPlacement(10, 20, 3, 800).Write(store);
        // Null, not the earlier 1300x800: a width of 3 makes the whole placement unusable.
        Assert.Null(WindowPlacement.Read(store));
        // One grown past what the display shows comes back at what it can.
        new WindowPlacement(10, 20, 32767, 32767).Write(store);
        // Only the size is capped; the position stays at (10, 20).
        Assert.Equal(new WindowPlacement(10, 20, 1920, 1080), WindowPlacement.Read(store)!.Value.Within((1920, 1080)));
    }
}
