namespace Carom.Game.Ui;

/// <summary>Keeps the words of something that a screen shows smaller than it was built at the size that can be read.</summary>
public static class ReadableWords
{
    /// <summary>
    /// The least font size, in the label's own units, at which words shown at <paramref name="shownScale"/> are drawn
    /// at <see cref="Theme.SmallestTextSize"/>.
    /// </summary>
    public static float LeastSize(float shownScale) => Theme.SmallestTextSize / shownScale;

    /// <summary>
    /// Grows a label shown at <paramref name="shownScale"/> to the smallest size that can be read, its outline with it,
    /// or back to <paramref name="builtSize"/> where that is larger.
    /// </summary>
    public static void Keep(Label label, float builtSize, float shownScale)
    {
        var size = shownScale < 1 ? MathF.Max(builtSize, LeastSize(shownScale)) : builtSize;
        if (label.FontSize > 0 && label.FontSize != size)
            (label.FontSize, label.EffectDistance) = (size, label.EffectDistance * (size / label.FontSize));
    }
}
