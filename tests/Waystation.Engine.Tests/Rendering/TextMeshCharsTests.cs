/*
 * Checks that a 3D text can be rewritten from a span of characters without creating garbage, and
 * that its version rises only when the characters really change. Chars and Text are two views of
 * the same content, so a write through either shows in Chars.
 */
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Engine.Tests.Rendering;

public class TextMeshCharsTests
{
    [Fact]
    public void Characters_written_into_a_text_show_read_back_as_a_string_and_count_as_one_change_each_without_allocating()
    {
        using var test = new TestKernel();
        var text = new GameObject("Display").AddComponent(new TextMesh3D { Text = "00.00" });
        var version = text.Version;
        text.SetText("12.5");
        Assert.Equal("12.5", text.Chars.ToString());
        Assert.Equal(version + 1, text.Version);
        text.SetText("12.5");
        Assert.Equal(version + 1, text.Version);
        Assert.Equal("12.5", text.Text);

        Span<char> chars = stackalloc char[8];
        // Five characters are set before measuring, and the loop writes at most four, so no write
        // in it needs more room than this one.
        text.SetText("00.00");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            (i * 0.01f).TryFormat(chars, out var written, "##.0#", System.Globalization.CultureInfo.InvariantCulture);
            text.SetText(chars[..written]);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last pass formats 999 * 0.01.
        Assert.Equal("9.99", text.Chars.ToString());

        text.Text = "Closed";
        Assert.Equal("Closed", text.Chars.ToString());
    }
}
