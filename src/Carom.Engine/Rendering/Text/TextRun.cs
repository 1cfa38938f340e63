namespace Carom.Engine.Rendering;

/// <summary>A piece of one line in one colour. It remembers its last images, to spare a look-up in every frame.</summary>
/// <param name="origin">The start of its baseline, from the top left of the layout.</param>
[SharedByClones]
internal sealed class TextRun(string text, Vector2 origin, Color? color)
{
    /// <summary>Longer pieces are split, which bounds the size of an image.</summary>
    public const int LongestText = 64;

    private Remembered letters;
    private Remembered outlined;

    public Vector2 Origin => origin;

    public Color? Color => color;

    /// <param name="ink">The colour of the letters, as <see cref="TextImages.Get"/> takes it.</param>
    /// <param name="backing">The colour of the outline, when it is painted with the letters; 0 for none.</param>
    public TextImage GetImage(Font font, float size, float outline, uint ink, uint backing = 0)
    {
        ref var last = ref outline > 0 ? ref outlined : ref letters;
        if (
            last.Size != size
            || last.Outline != outline
            || last.Ink != ink
            || last.Backing != backing
            || last.Generation != TextImages.Generation
            || last.Image.Page == null
        )
        {
            long from = DrawWatch.Begin();
            last = new Remembered(
                size,
                outline,
                ink,
                backing,
                TextImages.Generation,
                TextImages.Get(font, text, size, outline, ink, backing)
            );
            DrawWatch.End(DrawStep.TextImage, from);
        }
        last.Image.Page.NoteDrawn();
        return last.Image;
    }

    private readonly record struct Remembered(
        float Size,
        float Outline,
        uint Ink,
        uint Backing,
        int Generation,
        TextImage Image
    );
}
