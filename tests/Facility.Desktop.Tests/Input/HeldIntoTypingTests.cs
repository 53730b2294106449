using Facility.Desktop.Input;

namespace Facility.Desktop.Tests.Input;

public class HeldIntoTypingTests
{
    private const int D = 68;
    private const int V = 86;

    [Fact]
    public void A_walk_key_held_into_a_field_types_nothing_until_let_go_while_keys_pressed_there_type()
    {
        var held = new HeldIntoTyping();
        Assert.False(held.Update(typing: false, [D]));

        // The field takes the keyboard with D still down: its repeats do not count, nor a key pressed beside it.
        Assert.False(held.Update(typing: true, [D]));
        Assert.False(held.Update(typing: true, [D, V]));
        Assert.True(held.Update(typing: true, [V]));
        // Pressing D again once it was let go types it.
        Assert.True(held.Update(typing: true, [D]));
    }

    [Fact]
    public void Each_time_a_field_takes_the_keyboard_counts_afresh()
    {
        var held = new HeldIntoTyping();
        Assert.True(held.Update(typing: true, []));
        Assert.False(held.Update(typing: false, [D]));

        Assert.False(held.Update(typing: true, [D]));
        Assert.False(held.Update(typing: false, []));
        Assert.True(held.Update(typing: true, []));
    }
}
