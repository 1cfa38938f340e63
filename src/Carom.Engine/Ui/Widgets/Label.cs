namespace Carom.Engine.Ui;

/// <summary>Shows text. Its local scale is the font size, and its pivot also aligns the lines.</summary>
public class Label : Widget
{
    /// <summary>The share of its size that text shrinking to fit keeps at each step: a box with room for a size fits the
    /// text at no less than this share of it.</summary>
    public const float ShrinkStep = 0.94f;
    private const float SmallestShrink = 0.3f;

    [Transient]
    private TextLayout? layout;

    [Transient]
    private Request laidOut;
    private float shrink = 1;

    /// <summary>"[RRGGBB]" starts a colour and "[-]" ends it.</summary>
    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    [field: SharedByClones]
    public Font Font { get; set; } = Font.Regular;

    public float FontSize
    {
        get => MathF.Abs(Size.Y);
        set => Size = new Vector2(value);
    }

    /// <summary>Lines wrap at this width, in the parent's units; 0 for no limit.</summary>
    public float LineWidth { get; set; }

    /// <summary>The most that all lines together may measure in height; 0 for no limit.</summary>
    public float LineHeight { get; set; }

    /// <summary>0 for no limit.</summary>
    public int MaxLineCount { get; set; }

    /// <summary>How far one line stands under the one before, in font sizes.</summary>
    public float LineSpacing { get; set; } = TextOptions.DefaultLineHeight;

    /// <summary>Draws text that exceeds the limits smaller instead of cutting it.</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>The share of its font size at which the text is drawn: below 1 where <see cref="ShrinkToFit"/> shrank it.</summary>
    public float Shrink
    {
        get
        {
            _ = Layout;
            return shrink;
        }
    }

    /// <summary>Ends text that <see cref="MaxLineCount"/> cuts with "…", after a whole word where one fits.</summary>
    public bool Ellipsis { get; set; }

    /// <summary>Whether colour tags are obeyed; otherwise they are printed.</summary>
    public bool SupportEncoding { get; set; } = true;

    public bool Password { get; set; }

    /// <summary>Leaves the last character of a password readable.</summary>
    public bool ShowLastPasswordChar { get; set; }

    public LabelEffect EffectStyle { get; set; }

    public Color EffectColor { get; set; } = Color.Black;

    /// <summary>The outline's width, or the shadow's offset to the right and down, in the parent's units.</summary>
    public Vector2 EffectDistance { get; set; } = Vector2.One;

    /// <summary>The printed text's size in font sizes. Empty text is one line high.</summary>
    public override Vector2 RelativeSize => Vector2.Max(Layout.Size, new Vector2(0, LineSpacing)) * shrink;

    /// <summary>The printed text's size in the parent's units.</summary>
    public Vector2 PrintedSize => RelativeSize * Vector2.Abs(Size);

    /// <summary>Where the printed words end on the right, in the parent's units: for a mark that follows the words.</summary>
    public float PrintedRight => Transform.LocalPosition.X + PrintedSize.X * (1 - Pivot.Share().X);

    /// <summary>The lines as printed, without tags.</summary>
    public IReadOnlyList<string> PrintedLines => Layout.Lines;

    /// <summary>Whether the limits cut some of the text off.</summary>
    public bool IsTruncated => Layout.IsTruncated;

    private TextLayout Layout
    {
        get
        {
            var alignment = (TextAlignment)(Pivot.Share().X * 2);
            var limits = FontSize > 0 ? new Vector2(LineWidth, LineHeight) / FontSize : Vector2.Zero;
            var request = new Request(
                Text,
                new TextOptions(
                    Font,
                    limits.X,
                    MaxLineCount,
                    alignment,
                    SupportEncoding && !Password,
                    LineSpacing,
                    Ellipsis
                ),
                limits.Y,
                ShrinkToFit,
                Password,
                ShowLastPasswordChar
            );
            if (layout == null || request != laidOut)
                LayOut(layout ??= new TextLayout(), laidOut = request);
            return layout;
        }
    }

    /// <summary>As much of the end of a plain line as fits into <see cref="LineWidth"/>.</summary>
    public string EndThatFits(string line)
    {
        var start = 0;
        while (LineWidth > 0 && start < line.Length && Font.Measure(line.AsSpan(start)) * FontSize > LineWidth)
            start += char.IsSurrogatePair(line, start) ? 2 : 1;
        return line[start..];
    }

    protected internal override void Draw(Batcher batcher)
    {
        if (Text.Length == 0 || FontSize == 0)
            return;
        var distance = EffectDistance / FontSize;
        var style = EffectStyle switch
        {
            LabelEffect.Outline => new TextStyle(Color, Outline: EffectColor, OutlineWidth: distance.X),
            LabelEffect.Shadow => new TextStyle(
                Color,
                Shadow: EffectColor,
                ShadowOffset: distance with
                {
                    Y = -distance.Y,
                }
            ),
            _ => new TextStyle(Color),
        };
        batcher.Text(Layout, PivotOffset * RelativeSize, shrink, style);
    }

    private void LayOut(TextLayout target, in Request request)
    {
        var text = Password ? Masked(Text) : Text;
        for (shrink = 1; ; shrink *= ShrinkStep)
        {
            var options = request.Options with
            {
                MaxWidth = request.Options.MaxWidth / shrink,
                MaxLines = LineLimit(request.MaxHeight / shrink),
            };
            target.Set(text, options);
            if (!ShrinkToFit || shrink < SmallestShrink || !(target.IsTruncated || target.SplitsWord))
                return;
        }
    }

    private int LineLimit(float maxHeight)
    {
        if (maxHeight <= 0)
            return MaxLineCount;
        var fitting = Math.Max(1, (int)(maxHeight / LineSpacing + 0.01f));
        return MaxLineCount > 0 ? Math.Min(MaxLineCount, fitting) : fitting;
    }

    private string Masked(string text) =>
        ShowLastPasswordChar && text.Length > 0
            ? new string('*', text.Length - 1) + text[^1]
            : new string('*', text.Length);

    private readonly record struct Request(
        string Text,
        TextOptions Options,
        float MaxHeight,
        bool Shrink,
        bool Password,
        bool ShowLast
    );
}
