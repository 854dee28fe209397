/*
 * Checks how text is split into lines and measured, using a fixed-width measurer so that widths
 * can be given as character counts. Expected lines are written joined by "|".
 */
using Waystation.Engine.UI;

namespace Waystation.Engine.Tests.UI;

public class TextLayoutTests
{
    // At font size 10 the fixed-width measure makes every character 5.5 wide.
    private const float Char = 5.5f;

    [Theory]
    [InlineData("hello world", 20, "hello world")]
    [InlineData("hello world", 8, "hello|world")]
    [InlineData("a bb ccc dddd", 6, "a bb|ccc|dddd")]
    [InlineData("abcdefghij", 4, "abcd|efgh|ij")]
    [InlineData("one\ntwo three", 20, "one|two three")]
    [InlineData("x   y", 20, "x y")]
    [InlineData(" x y ", 20, "x y")]
    [InlineData("hello world", 11, "hello world")]
    [InlineData("hello world", 10, "hello|world")]
    [InlineData("abc", 0, "a|b|c")]
    [InlineData("", 10, "")]
    public void Wrapping_breaks_at_spaces_line_breaks_and_inside_words_too_long_for_the_line(string text, int widthInChars, string expected)
    {
        var lines = new List<TextLine>();
        // The extra 0.01 keeps float rounding from rejecting a line that fits exactly: "hello
        // world" has 11 characters and stays whole at 11 but breaks at 10. At width 0 each line
        // still takes one character.
        TextLayout.Break(text, 10f, widthInChars * Char + 0.01f, wrap: true, FixedWidthTextMeasurer.Default, lines);

        Assert.Equal(expected, string.Join("|", lines.Select(l => l.Text)));
        foreach (var line in lines)
            Assert.Equal(line.Text.Length * Char, line.Width, 3);
    }

    [Fact]
    public void Without_wrapping_only_line_breaks_start_new_lines()
    {
        var lines = new List<TextLine>();
        TextLayout.Break("a long first line\r\nsecond", 10f, 1f, wrap: false, FixedWidthTextMeasurer.Default, lines);
        Assert.Equal(["a long first line", "second"], lines.Select(l => l.Text));
        // The first line has 17 characters; the carriage return before the line feed adds nothing
        // to its width.
        Assert.Equal(17 * Char, TextLayout.WidestLine("a long first line\r\nsecond", 10f, FixedWidthTextMeasurer.Default), 3);
    }
}
