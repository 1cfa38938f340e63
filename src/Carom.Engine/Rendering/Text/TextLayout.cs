using System.Runtime.InteropServices;
using System.Text;

namespace Carom.Engine.Rendering;

/// <summary>Text broken into lines and coloured runs, measured in font sizes. Keep one for each label and call <see cref="Set"/> freely.</summary>
public sealed class TextLayout
{
    private const float CapitalHeight = 0.714f;
    private const float WidthTolerance = 1e-3f;
    private const float LargestImageSize = 256;

    /// <summary>How finely the size of the images of text at rest follows its size on screen.</summary>
    internal const float SizeStepsPerPixel = 16;
    private const float SizeStepsPerDoubling = 2;
    private const string Ellipsis = "\u2026";
    private const int BalanceSteps = 12;

    private readonly List<string> lines = [];
    private readonly List<TextRun> runs = [];
    private float lastShownSize;
    private int lastShownFrame;
    private float lastImageSize;
    private ulong lastInks;

    public string Text { get; private set; } = "";

    public TextOptions Options { get; private set; } = new(Font.Regular);

    /// <summary>The width of the widest line and the height of all of them.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The lines as they are printed, without tags. Empty text has none.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>Whether the line limit cut some of the text.</summary>
    public bool IsTruncated { get; private set; }

    /// <summary>Whether a word was too wide for a line of its own and had to be split.</summary>
    public bool SplitsWord { get; private set; }

    internal ReadOnlySpan<TextRun> Runs => CollectionsMarshal.AsSpan(runs);

    public static Vector2 Measure(string text, in TextOptions options) => new TextLayout().Set(text, options).Size;

    /// <summary>Lays the text out, unless nothing has changed.</summary>
    public TextLayout Set(string text, in TextOptions options)
    {
        if (text == Text && options == Options)
            return this;
        if (DrawWatch.IsOn)
            LayOutWatched(text, options);
        else
            LayOut(text, options);
        return this;
    }

    private void LayOutWatched(string text, in TextOptions options)
    {
        string changed = WhatChanged(text, options);
        long from = DrawWatch.Begin();
        LayOut(text, options);
        DrawWatch.End(DrawStep.Layout, from, changed);
    }

    private void LayOut(string text, in TextOptions options)
    {
        (Text, Options) = (text, options);
        List<Color?> colors = [];
        text = text.Replace("\r", "").Replace('\t', ' ');
        string plain = options.Markup ? TextMarkup.Parse(text, colors) : text;
        var starts = BreakLines(plain);
        if (
            options.Alignment == TextAlignment.Center
            && lines.Count > 1
            && !IsTruncated
            && !SplitsWord
            && !BreaksAfterSentences(plain, starts)
        )
            starts = Balance(SentencesApart(plain));
        Arrange(starts, colors);
    }

    /// <summary>What differs from the last layout, for <see cref="DrawWatch"/>.</summary>
    private string WhatChanged(string text, in TextOptions options) =>
        text != Text ? "text"
        : options.Font != Options.Font ? "font"
        : !options.MaxWidth.Equals(Options.MaxWidth) ? "width"
        : options.MaxLines != Options.MaxLines ? "line limit"
        : options.Alignment != Options.Alignment ? "alignment"
        : options.Markup != Options.Markup ? "markup"
        : !options.LineHeight.Equals(Options.LineHeight) ? "line height"
        : "ellipsis";

    /// <summary>Whether every line that a wrap ended closes a sentence, so that each sentence starts a line.</summary>
    private bool BreaksAfterSentences(string plain, List<int> starts)
    {
        for (int line = 1; line < starts.Count; line++)
            if (plain[starts[line] - 1] == ' ' && lines[line - 1] is not [.., '.' or '!' or '?' or ':'])
                return false;
        return true;
    }

    /// <summary>
    /// The text with its sentences starting lines of their own, where that takes no more lines than the wrap did: after
    /// every sentence if that fits, else after the one sentence that leaves the widest line narrowest, else nowhere.
    /// Evened out across a sentence's end, two short sentences came apart mid-phrase, as "한 / 번만" or "It / can".
    /// Where neither fits and the line limit leaves a line to spare, they may take that one line more: a note of three
    /// lines with room for four read "...fused now. Heroes in a team, / in training...".
    /// <see cref="lines"/> is left broken from the text returned, for <see cref="Balance"/> to even out.
    /// </summary>
    private string SentencesApart(string plain)
    {
        int count = lines.Count;
        List<int> ends = SentenceEnds(plain);
        if (ends.Count == 0)
            return plain;
        if ((ApartWithin(plain, ends, count) ?? SparedLine(plain, ends, count)) is { } apart)
            return apart;
        BreakLines(plain);
        return plain;
    }

    private string? SparedLine(string plain, List<int> ends, int count) =>
        Options.MaxLines > count ? ApartWithin(plain, ends, count + 1) : null;

    /// <summary>The text broken after every sentence, or after its best one, in no more than that many lines; or none.</summary>
    private string? ApartWithin(string plain, List<int> ends, int count)
    {
        string every = Apart(plain, ends);
        if (FitsIn(every, count))
            return every;
        var (best, narrowest) = ((string?)null, float.MaxValue);
        foreach (int end in ends.Count > 1 ? ends : [])
        {
            string one = Apart(plain, [end]);
            if (FitsIn(one, count) && WidestLine() is var widest && widest < narrowest)
                (best, narrowest) = (one, widest);
        }
        if (best != null)
            BreakLines(best);
        return best;
    }

    /// <summary>The spaces after a sentence's closing mark that the next sentence's first letter follows.</summary>
    private static List<int> SentenceEnds(string plain)
    {
        List<int> ends = [];
        for (int at = 1; at + 1 < plain.Length; at++)
            if (plain[at] == ' ' && (plain[at - 1] is '.' or '!' or '?') && StartsSentence(plain[at + 1]))
                ends.Add(at);
        return ends;
    }

    /// <summary>Not a number, as in "No. 4", nor a small letter, as after "e.g.", nor a mark.</summary>
    private static bool StartsSentence(char first) =>
        !char.IsDigit(first) && !char.IsLower(first) && !char.IsWhiteSpace(first) && !char.IsPunctuation(first);

    /// <summary>The text with line breaks in place of the spaces at those places, so that it keeps its length.</summary>
    private static string Apart(string plain, List<int> spaces)
    {
        var text = new StringBuilder(plain);
        foreach (int space in spaces)
            text[space] = '\n';
        return text.ToString();
    }

    private bool FitsIn(string text, int count)
    {
        BreakLines(text);
        return lines.Count <= count && !IsTruncated && !SplitsWord;
    }

    private float WidestLine()
    {
        float widest = 0;
        foreach (string line in lines)
            widest = Math.Max(widest, Options.Font.Measure(line));
        return widest;
    }

    /// <summary>
    /// Breaks centred text at the narrowest width that still takes no more lines, so that its lines come out about
    /// even rather than full lines over a short tail.
    /// </summary>
    private List<int> Balance(string plain)
    {
        var (full, count) = (Options, lines.Count);
        var (narrow, wide) = (0f, full.MaxWidth);
        for (int step = 0; step < BalanceSteps; step++)
        {
            float width = (narrow + wide) / 2;
            Options = full with { MaxWidth = width };
            BreakLines(plain);
            if (lines.Count == count && !IsTruncated && !SplitsWord)
                wide = width;
            else
                narrow = width;
        }
        Options = full with { MaxWidth = wide };
        var starts = BreakLines(plain);
        Options = full;
        return starts;
    }

    /// <summary>
    /// Text at rest gets images of exactly its size on screen. While it grows or shrinks from one frame to the next it
    /// borrows from a few sizes, so that a tween does not make new images in every frame. Text that the frame before did
    /// not draw, as in a picture taken now and then, is taken at rest, and a frame drawn again is drawn as it was first.
    /// </summary>
    internal float ChooseImageSize(float shownSize)
    {
        int frame = Time.FrameCount;
        bool sameSize = Math.Abs(shownSize - lastShownSize) < 1e-3f;
        if (frame == lastShownFrame && sameSize)
            return lastImageSize;
        float exact = MathF.Round(shownSize * SizeStepsPerPixel) / SizeStepsPerPixel;
        bool moving = lastShownSize != 0 && !sameSize && lastShownFrame == frame - 1;
        (lastShownSize, lastShownFrame) = (shownSize, frame);
        return lastImageSize = Math.Min(
            LargestImageSize,
            moving
                ? MathF.Pow(2, MathF.Ceiling(MathF.Log2(exact) * SizeStepsPerDoubling) / SizeStepsPerDoubling)
                : exact
        );
    }

    /// <summary>
    /// Whether the colours that text is baked in are those of the last picture, or it is the first: text whose colour
    /// changes from frame to frame is tinted instead, so that it does not fill the text pages with a picture a frame.
    /// </summary>
    internal bool KeepsInks(uint letters, uint backing)
    {
        ulong inks = (ulong)letters << 32 | backing;
        bool atRest = lastInks == 0 || lastInks == inks;
        lastInks = inks;
        return atRest;
    }

    /// <summary>Fills <see cref="lines"/> and returns where each starts in the text.</summary>
    private List<int> BreakLines(string plain)
    {
        List<int> starts = [];
        lines.Clear();
        IsTruncated = SplitsWord = false;
        for (int start = 0; start <= plain.Length && plain.Length > 0; )
        {
            if (Options.MaxLines > 0 && lines.Count == Options.MaxLines)
            {
                IsTruncated = start < plain.Length;
                break;
            }
            var (end, next) = FindBreak(plain, start, isLast: lines.Count + 1 == Options.MaxLines);
            lines.Add(plain[start..end]);
            starts.Add(start);
            start = next;
        }
        if (IsTruncated && Options.Ellipsis)
            EndWithEllipsis(plain, starts[^1]);
        else if (!IsTruncated && !SplitsWord)
            for (int line = 1; line < lines.Count; line++)
                KeepCompany(plain, starts, line);
        return starts;
    }

    /// <summary>
    /// Brings the last word of the line before down to a paragraph's last line when that would hold one word alone,
    /// the line before keeps two words or more, and the line has room for it.
    /// </summary>
    private void KeepCompany(string plain, List<int> starts, int line)
    {
        int end = starts[line] + lines[line].Length;
        bool endsParagraph = end >= plain.Length || plain[end] == '\n';
        bool softBreak = plain[starts[line] - 1] == ' ';
        string before = lines[line - 1];
        if (!endsParagraph || !softBreak || lines[line].Contains(' ') || Words(before) < 3)
            return;
        int moved = starts[line - 1] + before.LastIndexOf(' ') + 1;
        string joined = plain[moved..end];
        if (Options.MaxWidth > 0 && Options.Font.Measure(joined) > Options.MaxWidth + WidthTolerance)
            return;
        (lines[line - 1], lines[line], starts[line]) = (before[..before.LastIndexOf(' ')].TrimEnd(' '), joined, moved);
    }

    private static int Words(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;

    /// <summary>Ends the last line after its last whole word, or as much of a lone word as fits, with the mark.</summary>
    private void EndWithEllipsis(string plain, int lineStart)
    {
        string line = lines[^1];
        int end = lineStart + line.Length;
        bool inWord = end < plain.Length && plain[end] is not (' ' or '\n') && line is [.., not ' '];
        if (inWord && line.LastIndexOf(' ') is > 0 and int space)
            line = line[..space];
        while (
            line.Length > 0
            && Options.MaxWidth > 0
            && Options.Font.Measure(line + Ellipsis) > Options.MaxWidth + WidthTolerance
        )
            line = line.LastIndexOf(' ') is > 0 and int gap
                ? line[..gap]
                : line[..^(char.IsLowSurrogate(line[^1]) && line.Length > 1 ? 2 : 1)];
        lines[^1] = line.TrimEnd(' ') + Ellipsis;
    }

    private (int End, int Next) FindBreak(string plain, int start, bool isLast)
    {
        float width = 0;
        int wordStart = start;
        int index = start;
        foreach (var rune in plain.AsSpan(start).EnumerateRunes())
        {
            if (rune.Value == '\n')
                break;
            width += Options.Font.GetGlyph(rune).Advance;
            if (rune.Value == ' ')
            {
                wordStart = index + 1;
            }
            else if (Options.MaxWidth > 0 && width > Options.MaxWidth + WidthTolerance && index > start)
            {
                SplitsWord |= wordStart == start;
                int next = isLast || wordStart == start ? index : wordStart;
                return (start + plain.AsSpan(start..next).TrimEnd(' ').Length, next);
            }
            index += rune.Utf16SequenceLength;
        }
        return (index, index + 1);
    }

    private void Arrange(List<int> starts, List<Color?> colors)
    {
        float widest = WidestLine();
        Size = new Vector2(widest, lines.Count * Options.LineHeight);

        runs.Clear();
        for (int i = 0; i < lines.Count; i++)
        {
            float slack = widest - Options.Font.Measure(lines[i]);
            float x = Options.Alignment switch
            {
                TextAlignment.Center => slack / 2,
                TextAlignment.Right => slack,
                _ => 0,
            };
            float baseline = -(i + 0.5f) * Options.LineHeight - CapitalHeight / 2;
            AddRuns(
                lines[i],
                new Vector2(x, baseline),
                colors.Count == 0 ? [] : CollectionsMarshal.AsSpan(colors)[starts[i]..]
            );
        }
    }

    private void AddRuns(string line, Vector2 origin, ReadOnlySpan<Color?> colors)
    {
        for (int start = 0, end; start < line.Length; start = end)
        {
            var color = colors.IsEmpty ? null : colors[start];
            end = start + 1;
            while (
                end < line.Length
                && (
                    char.IsLowSurrogate(line[end])
                    || (end - start < TextRun.LongestText && (colors.IsEmpty || colors[end] == color))
                )
            )
                end++;
            string text = line[start..end];
            if (!string.IsNullOrWhiteSpace(text))
                runs.Add(new TextRun(text, origin, color));
            origin.X += Options.Font.Measure(text);
        }
    }
}
