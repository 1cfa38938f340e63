namespace Carom.Engine.Rendering;

// Files' pictures that are decoded ahead only once a screen that draws them is being built.
public sealed partial class Texture
{
    [ThreadStatic]
    private static bool holdingBack;

    private bool heldBack;

    /// <summary>Whether it was loaded to be decoded ahead when wanted, and has not been wanted yet.</summary>
    internal bool IsHeldBack => heldBack;

    /// <summary>
    /// Loads pictures that are decoded ahead only once they are about to be drawn (a picture widget shows one, or a
    /// sprite on it is looked up), rather than as they load: a picture that is only ever shown halved, say, whose copy
    /// reads its file itself.
    /// </summary>
    public static T? DecodingWhenWanted<T>(Func<T?> load)
        where T : class
    {
        bool outer = holdingBack;
        holdingBack = true;
        try
        {
            return load();
        }
        finally
        {
            holdingBack = outer;
        }
    }

    /// <summary>
    /// Notes that the picture is wanted, and starts decoding ahead a picture that waited for it; a picture that did not,
    /// or was drawn already, is left as it is.
    /// </summary>
    internal void DecodeWhenWanted()
    {
        NoteWanted();
        if (!heldBack)
            return;
        heldBack = false;
        if (onDevice is null && bitmap is null)
            DecodeAhead();
    }
}
