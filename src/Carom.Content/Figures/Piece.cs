using System.Xml.Linq;

namespace Carom.Content.Figures;

/// <summary>A shape of a part: the limb it is drawn on, the look it first appears in, and its layer on that limb.</summary>
internal sealed record Piece(XElement Shape, string Limb = "body", int From = 0, int Order = 0)
{
    public string Transform { get; init; } = "";

    /// <summary>The colour that stands for <c>main</c>, where it is not the figure's.</summary>
    public string? Main { get; init; }

    /// <summary>An element inside this one, which inherits whatever it does not set.</summary>
    public Piece Enter(XElement inner) =>
        new(
            inner,
            (string?)inner.Attribute("data-limb") ?? Limb,
            (int?)inner.Attribute("data-from") ?? From,
            (int?)inner.Attribute("data-order") ?? Order
        )
        {
            Transform = $"{Transform} {(string?)inner.Attribute("transform")}".Trim(),
            Main = (string?)inner.Attribute("data-main") ?? Main,
        };
}
