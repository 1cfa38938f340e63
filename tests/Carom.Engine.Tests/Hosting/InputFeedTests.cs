/*
 * Checks how queued input is spread over frames so that order is kept and no press is lost. The
 * tests queue keys, text and taps through InputFeed all at once, then step the loop and read what
 * Keyboard and Mouse report in each frame. Text may share a frame, but a repeated key, a released
 * modifier or a tap has to push later input into a later one.
 */
namespace Carom.Engine.Tests.Hosting;

public sealed class InputFeedTests : EngineTest
{
    /// <summary>What each frame saw until the queue ran dry: its typed text and the keys that went down.</summary>
    private static List<(string Text, Key[] Down, bool Control)> Frames()
    {
        List<(string, Key[], bool)> frames = [];
        // One empty frame does not end the loop, since a frame that brings only a release looks
        // empty too. Two in a row do.
        for (int quiet = 0; quiet < 2; )
        {
            Step();
            Key[] down = [.. Enum.GetValues<Key>().Where(key => key != Key.None && Keyboard.WentDown(key))];
            frames.Add((Keyboard.TypedText, down, Keyboard.IsControlHeld));
            quiet = Keyboard.TypedText.Length == 0 && down.Length == 0 ? quiet + 1 : 0;
        }
        return frames;
    }

    /// <summary>
    /// Queues a press, its text and the release in the order a keyboard sends them.
    /// </summary>
    private static void Stroke(Key key, string typed)
    {
        InputFeed.SetKey(key, true);
        InputFeed.TypeText(typed);
        InputFeed.SetKey(key, false);
    }

    [Fact]
    public void AWordTypedWithinOneFrameArrivesInThatFrame()
    {
        // Relies on the letter keys being in alphabetical order without gaps, so 'd' is Key.A + 3.
        foreach (var letter in "word")
            Stroke(Key.A + (letter - 'a'), $"{letter}");
        Assert.Equal("word", Frames()[0].Text);
    }

    [Theory]
    [InlineData("ab<<c", "ab\b\bc")]
    [InlineData("aab", "aab")]
    [InlineData("aab<", "aab\b")]
    [InlineData("a<b<<", "a\bb\b\b")]
    public void TextKeepsItsOrderWithTheKeysThatTypeAndEachPressIsSeen(string strokes, string typed)
    {
        // '<' stands for Backspace, which itself types "\b", so "ab<<c" must give "ab\b\bc".
        foreach (var stroke in strokes)
        {
            if (stroke == '<')
                InputFeed.TapKey(Key.Backspace);
            else
                Stroke(Key.A + (stroke - 'a'), $"{stroke}");
        }
        var frames = Frames();
        Assert.Equal(typed, string.Concat(frames.Select(frame => frame.Text)));
        // A key is listed at most once a frame, so the two presses of "aa" count as two only if
        // they fall in different frames.
        Assert.Equal(strokes.Length, frames.Sum(frame => frame.Down.Length));
    }

    [Fact]
    public void AKeyAfterAShortcutIsNotSeenWithItsModifierHeld()
    {
        InputFeed.SetKey(Key.LeftControl, true);
        InputFeed.TapKey(Key.V);
        InputFeed.SetKey(Key.LeftControl, false);
        Stroke(Key.X, "x");
        var frames = Frames();
        Assert.Contains(frames, frame => frame.Control && frame.Down.Contains(Key.V));
        // Control is let go before X is pressed, so a frame showing both would turn plain typing
        // into a shortcut.
        Assert.DoesNotContain(frames, frame => frame.Control && frame.Down.Contains(Key.X));
        Assert.Equal("x", string.Concat(frames.Select(frame => frame.Text)));
    }

    [Fact]
    public void TextTypedAfterATapWaitsForItsReleaseAndATapAfterTextWaitsForTheText()
    {
        InputFeed.Tap(new Vector2(10, 10));
        Stroke(Key.A, "a");
        Step();
        // The tap's press takes the first frame alone; its release and the waiting text share the
        // second.
        Assert.Equal(("", true), (Keyboard.TypedText, Mouse.WentDown(MouseButton.Left)));
        Step();
        Assert.Equal(("a", true), (Keyboard.TypedText, Mouse.WentUp(MouseButton.Left)));

        Stroke(Key.B, "b");
        Stroke(Key.B, "b");
        InputFeed.Tap(new Vector2(20, 20));
        List<(string Text, bool Pressed)> frames = [];
        for (int frame = 0; frame < 8; frame++)
        {
            Step();
            frames.Add((Keyboard.TypedText, Mouse.WentDown(MouseButton.Left)));
        }
        Assert.Equal("bb", string.Concat(frames.Select(frame => frame.Text)));
        int pressed = frames.FindIndex(frame => frame.Pressed);
        // If the tap never came, its index would be -1 and fail here too, as the text is known to
        // have arrived.
        Assert.True(
            pressed > frames.FindLastIndex(frame => frame.Text.Length > 0),
            "the tap came before the text typed ahead of it"
        );
    }
}
