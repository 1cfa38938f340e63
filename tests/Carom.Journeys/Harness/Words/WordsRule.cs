namespace Carom.Journeys;

/// <summary>The ways in which words on a screen fail to be read whole.</summary>
internal enum WordsRule
{
    /// <summary>A clip, a mask or the screen's edge cuts part of the words off.</summary>
    Cut,

    /// <summary>The words of two labels lie over each other.</summary>
    Overlap,

    /// <summary>The words reach past the sliced plate or button they are the caption of.</summary>
    Plate,

    /// <summary>The words reach past the card, well or dialog frame they stand in.</summary>
    Frame,

    /// <summary>A mark or badge painted after the words lies over them.</summary>
    Covered,

    /// <summary>The words are drawn smaller than the smallest text of the game's styles.</summary>
    Small,
}
