namespace Carom.Engine.Ui;

/// <summary>Which way a <see cref="Stretch"/> sizes its object.</summary>
public enum StretchStyle
{
    None,
    Horizontal,
    Vertical,
    Both,

    /// <summary>Both sides are shares of the view's height.</summary>
    BasedOnHeight,

    /// <summary>Covers the view, keeping the proportions of the initial size.</summary>
    FillKeepingRatio,

    /// <summary>Fits inside the view, keeping the proportions of the initial size.</summary>
    FitKeepingRatio,
}
