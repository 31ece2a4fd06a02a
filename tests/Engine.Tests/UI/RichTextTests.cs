/*
 * Checks that markup is parsed into runs of text with a style, colour and size, and that anything
 * outside the known tags survives as literal text. One test compares the whole run list, the other
 * just the text left by StripTags.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Roadhaven.Engine.Tests.UI;

public sealed class RichTextTests
{
    [Fact]
    public void Tags_set_style_colour_and_size_of_their_runs()
    {
        // The second argument is the size that percentages scale: 50% of 40 gives the 20 expected
        // for "tiny".
        var runs = RichText.Parse("Fuel <b>full</b> <color=#FF0000><i>low</i></color> <size=50%>tiny</size>", 40f);

        Assert.Equal(
            [
                new TextRun("Fuel ", FontStyle.Normal, null, null),
                new TextRun("full", FontStyle.Bold, null, null),
                new TextRun(" ", FontStyle.Normal, null, null),
                new TextRun("low", FontStyle.Italic, Color.Red, null),
                new TextRun(" ", FontStyle.Normal, null, null),
                new TextRun("tiny", FontStyle.Normal, null, 20f),
            ],
            runs);
    }

    [Theory]
    [InlineData("a < b", "a < b")]
    [InlineData("<unknown>x</unknown>", "<unknown>x</unknown>")]
    [InlineData("</b>stray", "</b>stray")]
    [InlineData("<color=nonsense>x</color>", "<color=nonsense>x</color>")]
    [InlineData("<size=40><b>Big</b></size>", "Big")]
    [InlineData("<color=yellow>1,200</color> coins", "1,200 coins")]
    public void Anything_that_is_not_a_known_tag_stays_text(string text, string plain)
    {
        Assert.Equal(plain, RichText.StripTags(text));
    }
}
