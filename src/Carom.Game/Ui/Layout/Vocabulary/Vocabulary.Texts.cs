namespace Carom.Game.Ui;

public static partial class Vocabulary
{
    /// <summary>The text of a key, which follows the player's language.</summary>
    public static Words Text(string key) => new(key, IsKey: true);

    /// <summary>The name of a screen, or a word of triumph.</summary>
    public static Node Title(string name, Words words = default) => Lettering(name, words, Theme.TitleText);

    public static Node Title(string name, out Label label, Words words = default) => Title(name, words).Out(out label);

    /// <summary>The name of a section or a thing.</summary>
    public static Node Heading(string name, Words words = default) => Lettering(name, words, Theme.HeadingText);

    public static Node Heading(string name, out Label label, Words words = default) =>
        Heading(name, words).Out(out label);

    /// <summary>An ordinary line of text.</summary>
    public static Node Body(string name, Words words = default) => Lettering(name, words, Theme.BodyText);

    public static Node Body(string name, out Label label, Words words = default) => Body(name, words).Out(out label);

    /// <summary>Small, quiet text.</summary>
    public static Node Caption(string name, Words words = default) => Lettering(name, words, Theme.CaptionText);

    public static Node Caption(string name, out Label label, Words words = default) =>
        Caption(name, words).Out(out label);

    /// <summary>A number, outlined so that it can be read on anything.</summary>
    public static Node Amount(string name, Words words = default) => Lettering(name, words, Theme.AmountText);

    public static Node Amount(string name, out Label label, string words = "0") => Amount(name, words).Out(out label);

    /// <summary>Text that wraps at its parent's width. For text that code sets, keep room with <see cref="Node.Lines"/>.</summary>
    public static Node Paragraph(string name, Words words = default) =>
        Lettering(name, words, Theme.BodyText, wraps: true).FillWidth();

    public static Node Paragraph(string name, out Label label, Words words = default) =>
        Paragraph(name, words).Out(out label);

    /// <summary>A label in any look. Once it is given a width, text that is too long for its box shrinks.</summary>
    public static Node Lettering(string name, Words words, TextLook look, bool wraps = false)
    {
        var node = Group(name).With(out Label label, look.ApplyTo);
        label.Text = words.Value ?? "";
        if (words is { IsKey: true, Value: { } key })
        {
            label.Text = Localize.Lookup(key);
            node.With<Localize>(localize => localize.key = key);
        }

        node.NaturalSize = available =>
        {
            label.LineWidth = wraps && float.IsFinite(available) ? available : 0;

            // Even sizes keep whatever is centred around the text on whole units.
            return Vector2.Round(label.PrintedSize / 2, MidpointRounding.ToPositiveInfinity) * 2;
        };
        return node.WhenPlaced(box =>
        {
            label.LineWidth = node.HasGivenWidth ? box.Width : 0;
            label.ShrinkToFit = node.HasGivenWidth && (!wraps || node.HasGivenHeight);
            label.LineHeight = label.ShrinkToFit ? box.Height : 0;
        });
    }
}
