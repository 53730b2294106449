/*
 * Checks that AppendPaste drops control characters, treats a null clipboard as empty and stops at
 * PasteLimit.
 */
using System.Text;
using Facility.Desktop.Input;

namespace Facility.Desktop.Tests.Input;

public class PasteTests
{
    [Theory]
    [InlineData("VoltsNIX", "VoltsNIX")]
    [InlineData("Volts\nNIX\t\r", "VoltsNIX")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void A_paste_hands_over_its_printable_characters(string? clipboard, string typed)
    {
        var text = new StringBuilder();
        TextInput.AppendPaste(text, clipboard);
        Assert.Equal(typed, text.ToString());
    }

    [Fact]
    public void A_clipboard_holding_a_whole_file_hands_over_only_the_paste_limit()
    {
        var text = new StringBuilder();
        // Half of these million characters are newlines. The length reaches the limit only because
        // dropped characters do not count towards it.
        TextInput.AppendPaste(text, string.Concat(Enumerable.Repeat("č\n", 500_000)));

        Assert.Equal(TextInput.PasteLimit, text.Length);
    }
}
