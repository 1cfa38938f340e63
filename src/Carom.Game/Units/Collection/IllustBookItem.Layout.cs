/*
 * Builds the character card from one shared set of parts, either as a pressable template of its
 * own or as a tappable node inside another template, such as the six heroes of a collection row.
 * Both ways send a click to OnClickIlustBook by name.
 */
namespace Carom.Game.Units;

public partial class IllustBookItem
{
    /// <summary>
    /// Six cards with gaps of 2 take 6 × 116 + 5 × 2 = 706 in a collection row, so widening the
    /// card widens that row's heroes.
    /// </summary>
    public const float Width = 116;
    public const float Height = 136;
    private const float MarkSize = 26;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Parts stores each node in this card's fields, so OnClick and With must be given the same
        // instance.
        var card = new IllustBookItem();
        return Group("IllustBookItem", card.Parts())
            .Size(Width, Height)
            .Pressable()
            .OnClick(card, nameof(OnClickIlustBook))
            .With(card)
            .Build();
    }

    /// <summary>A card inside another template, which decides what a tap on it does.</summary>
    public static Node Layout(string name, out IllustBookItem card)
    {
        card = new IllustBookItem();
        return Group(name, card.Parts())
            .Size(Width, Height)
            .Tappable()
            .OnClick(card, nameof(OnClickIlustBook))
            .With(card);
    }

    /// <summary>The portrait in its rarity frame with its stars under it, and the two marks on its corners.</summary>
    internal Node[] Parts() =>
        [
            Group(
                    "Portrait",
                    Art("Illust", out illust).Size(Theme.SlotSize - 6),
                    UnitFrame(out slotGradeUi),
                    Icon("ClassIcon", out classIcon, size: MarkSize).At(-34, 34),
                    Icon("PropertyIcon", out propertyIcon, size: MarkSize).At(34, 34)
                )
                .Size(Theme.SlotSize)
                .Framed("frame_slot")
                .At(0, 14),
            GradeStars(out classGrade).At(0, -52),
            Icon("MaxLevel", out maxLevel, "i_lv_hero_max1", 40).At(-40, -2),
            NewTag("NewMark", compact: true).At(0, 64).Out(out newMark),
        ];
}
