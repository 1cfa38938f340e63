/*
 * Checks text from its markup to its pixels. The layout tests give TextLayout a width measured
 * from a sample string in the same font, so that they hold whatever the font's glyphs measure, and
 * join the lines with a bar to compare them. The picture tests place TextMesh labels in a scene,
 * capture the screen and count pixels. Those that concern cached images also step frames and watch
 * the generation and page count of TextImages, which all text shares.
 */
namespace Carom.Engine.Tests.Rendering;

public class TextTests : PictureTest
{
    /// <summary>
    /// A tag is six hexadecimal digits or a lone dash in brackets; five digits, letters past F and
    /// an unclosed bracket are printed. In the last case the first of two brackets opens no tag and
    /// stays, while the second opens one and goes.
    /// </summary>
    [Theory]
    [InlineData("[ff0000]a[00FF00]b[-]c[-]d", "abcd")]
    [InlineData("[3/5] [Guild] [12345] [GGGGGG] [", "[3/5] [Guild] [12345] [GGGGGG] [")]
    [InlineData("[-][[FFFFFF]open", "[open")]
    public void OnlyColourTagsAreMarkup(string text, string printed) => Assert.Equal(printed, TextMarkup.Strip(text));

    /// <summary>
    /// The width is that of five zeros. Spaces at a break vanish, an empty line is kept, a word too
    /// wide is split, and a no-break space holds its neighbours together. Where the limit cuts the
    /// text, the last line is filled by character: "0 000000" gives "0 000". A line break at the
    /// very end adds no line, so that case is not truncated.
    /// </summary>
    [Theory]
    [InlineData("00 00 000", 0, "00 00|000", false)]
    [InlineData("00000    0", 0, "00000|0", false)]
    [InlineData("0000000", 0, "00000|00", false)]
    [InlineData("0\r\n\n0", 0, "0||0", false)]
    [InlineData("0\n0 000000\n0", 2, "0|0 000", true)]
    [InlineData("[FF0000]000[-]00\n", 1, "00000", false)]
    [InlineData("0 000\u00A00", 0, "0|000\u00A00", false)]
    public void LinesBreakAtSpacesAndTheLastIsFilled(string text, int maxLines, string lines, bool truncated)
    {
        var layout = new TextLayout().Set(text, new TextOptions(Font.Bold, Font.Bold.Measure("00000"), maxLines));
        Assert.Equal((lines, truncated), (string.Join('|', layout.Lines), layout.IsTruncated));
    }

    /// <summary>
    /// Three words fit a line, so filling each in turn would leave the fourth alone: "000 000
    /// 000|000". One word moves down instead. A last word stays alone where it is a paragraph of
    /// its own, or too long here to be joined.
    /// </summary>
    [Theory]
    [InlineData("000 000 000 000", "000 000|000 000")]
    [InlineData("000 000 000\n000 000 000 000", "000 000 000|000 000|000 000")]
    [InlineData("000 000 000\n000", "000 000 000|000")]
    [InlineData("000 000 0000000", "000 000|0000000")]
    [InlineData("00 00 00 000000000", "00 00 00|000000000")]
    public void AParagraphEndsOnTwoWordsWhereTheLineBeforeCanSpareOne(string text, string lines)
    {
        var width = Font.Bold.Measure("000 000 000");
        var layout = new TextLayout().Set(text, new TextOptions(Font.Bold, width));
        Assert.Equal(lines, string.Join('|', layout.Lines));
        // The thousandth allows for rounding in the measured widths.
        Assert.All(layout.Lines, line => Assert.True(Font.Bold.Measure(line) <= width + 1e-3f, line));
    }

    /// <summary>
    /// Four words fit a line. Nine words filled in turn would give four, four and one; centred they
    /// give three, three and three, still three lines. Each paragraph is evened out by itself, and
    /// a sentence that ends near the break keeps the line to itself.
    /// </summary>
    [Theory]
    [InlineData("000 000 000 000 0 00", TextAlignment.Left, "000 000 000 000|0 00")]
    [InlineData("000 000 000 000 0 00", TextAlignment.Center, "000 000 000|000 0 00")]
    [InlineData("000 000 000 000\n0 00", TextAlignment.Center, "000 000 000 000|0 00")]
    [InlineData("000 000 000 000 000 000 000 000 00", TextAlignment.Center, "000 000 000|000 000 000|000 000 00")]
    [InlineData("000 000 000 00. 0 00", TextAlignment.Center, "000 000 000 00.|0 00")]
    public void CentredLinesComeOutEvenInTheSameNumberOfLines(string text, TextAlignment alignment, string lines)
    {
        var width = Font.Bold.Measure("000 000 000 000");
        var layout = new TextLayout().Set(text, new TextOptions(Font.Bold, width, Alignment: alignment));
        Assert.Equal(lines, string.Join('|', layout.Lines));
    }

    /// <summary>
    /// A full stop ends a sentence only where a capital follows here, so "No. 4" and "e.g. aaaa" do
    /// not break. The text that fits two lines takes a third for its sentence only when centred
    /// with a limit of 3; with a limit of 2, or the default 0, it stays at two.
    /// </summary>
    [Theory]
    [InlineData("Aaaa aaaa. Aa aaaa aaaa aaaa", TextAlignment.Center, "Aaaa aaaa.|Aa aaaa aaaa aaaa")]
    [InlineData("Aaaa aaaa. Aa aaaa aaaa aaaa", TextAlignment.Left, "Aaaa aaaa. Aa aaaa|aaaa aaaa")]
    [InlineData("Aaaa. Aaaa. Aaaa aaaa aaaa aaaa", TextAlignment.Center, "Aaaa. Aaaa.|Aaaa aaaa aaaa aaaa")]
    [InlineData("Aaaa aaaa No. 4 aaaa aaaa aaaa", TextAlignment.Center, "Aaaa aaaa No. 4|aaaa aaaa aaaa")]
    [InlineData("Aaaa aaaa e.g. aaaa aaaa aaaa", TextAlignment.Center, "Aaaa aaaa e.g.|aaaa aaaa aaaa")]
    [InlineData("Aaaa aaaa. Aaaa aaaa aaaa aaaa aa", TextAlignment.Center, "Aaaa aaaa. Aaaa|aaaa aaaa aaaa aa", 2)]
    [InlineData("Aaaa aaaa. Aaaa aaaa aaaa aaaa aa", TextAlignment.Center, "Aaaa aaaa.|Aaaa aaaa|aaaa aaaa aa", 3)]
    [InlineData("Aaaa aaaa. Aaaa aaaa aaaa aaaa aa", TextAlignment.Center, "Aaaa aaaa. Aaaa|aaaa aaaa aaaa aa")]
    [InlineData("Aaaa aaaa. Aaaa aaaa aaaa aaaa aa", TextAlignment.Left, "Aaaa aaaa. Aaaa|aaaa aaaa aaaa aa", 3)]
    public void CentredSentencesStartLinesOfTheirOwnWhereThatTakesNoMoreLinesOrALineTheLimitSpares(
        string text,
        TextAlignment alignment,
        string lines,
        int limit = 0
    )
    {
        var width = Font.Bold.Measure("Aaaa aaaa aaaa aaaa");
        var options = new TextOptions(Font.Bold, width, limit, Alignment: alignment);
        var layout = new TextLayout().Set(text, options);
        Assert.Equal(lines, string.Join('|', layout.Lines));
    }

    /// <summary>
    /// The ellipsis counts towards the width: "00 00…" is wider than five zeros, so the line falls
    /// back to "00…". A single long word has no earlier end and is cut inside. A last line that
    /// fits whole still gets the ellipsis when a further line was left out.
    /// </summary>
    [Theory]
    [InlineData("00 00", 1, "00 00", false)]
    [InlineData("00 00 000 0000", 1, "00…", true)]
    [InlineData("0\n0 000000\n0", 2, "0|0…", true)]
    [InlineData("0\n0 00\n0", 2, "0|0 00…", true)]
    [InlineData("0000000", 1, "000…", true)]
    public void ACutLineEndsInAnEllipsisAfterAWholeWordWithinItsWidth(
        string text,
        int maxLines,
        string lines,
        bool truncated
    )
    {
        var width = Font.Bold.Measure("00000");
        var layout = new TextLayout().Set(text, new TextOptions(Font.Bold, width, maxLines, Ellipsis: true));
        Assert.Equal((lines, truncated), (string.Join('|', layout.Lines), layout.IsTruncated));
        Assert.All(layout.Lines, line => Assert.True(Font.Bold.Measure(line) <= width + 1e-3f, line));
    }

    /// <summary>
    /// A closing tag returns to the colour before it, so "d" is red again after the blue "c". The
    /// line break starts a new run but does not reset the colour, and null stands for text outside
    /// any tag.
    /// </summary>
    [Fact]
    public void ColoursNestAndCarryOverLines()
    {
        var layout = new TextLayout().Set("a[FF0000]b[0000ff]c[-]d\ne", new TextOptions(Font.Regular));
        Assert.Equal(
            [null, Color.Red, Color.Blue, Color.Red, Color.Red],
            layout.Runs.ToArray().Select(run => run.Color)
        );
    }

    [Fact]
    public void TextStaysSharpInALargerWindowAndAfterItsImagesAreDropped()
    {
        var label = new SceneObject("Label").Add<TextMesh>();
        (label.Text, label.Size) = ("I", 40);
        Screen.Capture();
        // A quarter of the view's height shows the label four times as large, so an image kept
        // from the first capture would be stretched and leave wide grey edges.
        View.HalfHeight /= 4;
        Screen.Capture();
        // At most one grey pixel on either side of the letter's stem.
        Assert.InRange(BlurredPixelsAcross(), 0, 2);

        int generation = TextImages.Generation;
        // A hundred large strings, each different, crowd out the images; the changed generation
        // below proves that they were dropped, and the label must still show.
        for (int i = 0; i < 100; i++)
            TextImages.Get(Font.Bold, $"Filler {i}", size: 250, outline: 0);
        AssertShows(Color.White);
        Assert.NotEqual(generation, TextImages.Generation);
    }

    /// <summary>
    /// Small outlined text of two lines, at a size between two of its images' sizes and wherever it stands between
    /// pixels, is as sharp in each line as text at an image's own size: put off the whole pixels, a line that fell
    /// between two rows came out grey.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    public void SmallTwoLineTextBetweenImageSizesKeepsEveryLineSharp(float between)
    {
        // The ground's red is only 0.1, so a pixel with red above 0.9 can come only from the white
        // letters.
        Square(new Color(0.1f, 0.4f, 0.1f), z: 10, size: 1000);
        var style = new TextStyle(Color.White, new Color(0.1f, 0.1f, 0.15f), 0.09f);
        // The left label is at an image's own size, 159 / 16 = 9.9375, and on whole pixels; the
        // right one is slightly larger and off them by the fraction under test.
        foreach (var (x, y, size) in ((float, float, float)[])[(-200, 0, 159 / 16f), (200.3f, between, 9.967f)])
        {
            var label = new SceneObject("Name").Add<TextMesh>();
            (label.Text, label.Size, label.Style) = ("Goblin\nScrapper", size, style);
            label.Transform.LocalPosition = new Vector3(x, y, 0);
        }
        var picture = Screen.Capture();
        // The lines stand above and below the middle, the sharp one on the left and the one measured on the right.
        int Sharp(bool right, bool top)
        {
            int count = 0;
            // Rows count from the bottom, so the upper line of text lies in the rows from half the
            // height on.
            for (int y = top ? Screen.Height / 2 : 0; y < (top ? Screen.Height : Screen.Height / 2); y++)
            for (int x = right ? Screen.Width / 2 : 0; x < (right ? Screen.Width : Screen.Width / 2); x++)
                count += picture.GetPixel(x, y).R > 0.9f ? 1 : 0;
            return count;
        }
        // Compared line by line, since a sum over both would let a sharp line hide a grey one.
        foreach (bool top in (bool[])[true, false])
            Assert.InRange(Sharp(right: true, top), Sharp(right: false, top) * 0.9, int.MaxValue);
    }

    [Fact]
    public void PagesThatNoTextWasDrawnFromOfLateGoAsNewTextNeedsRoomWhileTheTextShownStays()
    {
        var label = new SceneObject("Label").Add<TextMesh>();
        (label.Text, label.Size) = ("I", 40);
        var shown = Screen.Capture().GetPixels();
        int generation = TextImages.Generation;
        int mostPages = 0;
        // Numbers step by a hundred from burst to burst, 0 to 14, then 100 to 114, so that none is
        // found among the images already made.
        for (int burst = 0; burst < 12; burst++)
        {
            // A burst of damage numbers fills most of a page, and none of them is drawn again.
            for (int i = 0; i < 15; i++)
                TextImages.Get(Font.Bold, $"{burst * 100 + i}", size: 90, outline: 0.1f);
            mostPages = Math.Max(mostPages, TextImages.PageCount);
            // The wait is split so that the label, drawn at both captures, is never unused for the
            // full span, while the numbers of the burst are.
            Step(TextImages.UnusedFrames / 2);
            Screen.Capture();
            Step(TextImages.UnusedFrames / 2 + 1);
            Screen.Capture();
        }
        // Twelve bursts that each fill most of a page would need far more than three pages if none
        // were let go. The unchanged generation shows that the pages went singly, without dropping
        // all the images.
        Assert.InRange(mostPages, 1, 3);
        Assert.Equal(generation, TextImages.Generation);
        Assert.Equal(0, DifferingPixels(shown, Screen.Capture().GetPixels()));

        // The label's own page goes too once it is hidden for long enough, and it is drawn again as it shows.
        label.Owner.SetActive(false);
        for (int i = 0; i < 30; i++)
            TextImages.Get(Font.Bold, $"-{i}", size: 90, outline: 0.1f);
        Step(TextImages.UnusedFrames + 1);
        Screen.Capture();
        label.Owner.SetActive(true);
        Assert.Equal(0, DifferingPixels(shown, Screen.Capture().GetPixels()));
    }

    /// <summary>
    /// Two captures with no step between them must agree. After one further step at an unchanged
    /// scale the picture must differ, which shows that the growing text was drawn from an image of
    /// another size until it came to rest.
    /// </summary>
    [Fact]
    public void TextDrawnNowAndThenShowsAsItStandsWhileTextThatGrowsFromFrameToFrameBorrowsASize()
    {
        var label = new SceneObject("Label").Add<TextMesh>();
        (label.Text, label.Size) = ("Hello there, a label", 23);
        Screen.Capture();
        label.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1);
        // Lets the change of scale settle, so that the text counts as standing still.
        Step(5);
        var first = Screen.Capture().GetPixels();
        Assert.Equal(0, DifferingPixels(first, Screen.Capture().GetPixels()));

        Step();
        label.Transform.LocalScale = new Vector3(1.31f, 1.31f, 1);
        var growing = Screen.Capture().GetPixels();
        Assert.Equal(0, DifferingPixels(growing, Screen.Capture().GetPixels()));
        Step();
        Assert.NotEqual(0, DifferingPixels(growing, Screen.Capture().GetPixels()));
    }

    /// <summary>
    /// Counts exact differences. Zip stops at the shorter array, so both must come from pictures of
    /// one size.
    /// </summary>
    private static int DifferingPixels(Color[] one, Color[] other) =>
        one.Zip(other).Count(pair => pair.First != pair.Second);

    /// <summary>
    /// Looks along the middle row alone, and counts pixels whose red is neither nearly black nor
    /// nearly white: the soft edges of white text.
    /// </summary>
    private static int BlurredPixelsAcross() =>
        Screen
            .Capture()
            .GetPixels(0, Screen.Height / 2, Screen.Width, 1)
            .Count(pixel => pixel.R is > 0.02f and < 0.98f);
}
