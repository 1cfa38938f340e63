/*
 * Builds the odds popup as one scrolling list of three sections: premium, mileage and normal. Each
 * row gets a section's label arrays, an index into that section and the name of the click handler
 * that lists the grade's heroes. Init later writes the figures through the same arrays and
 * indexes, so the rows here and its table of figures must change together.
 */
namespace Carom.Game.Economy;

public sealed partial class RandomChancePopup
{
    /// <summary>How far the list is scrolled to show the stone summon's section first.</summary>
    private const float StoneSection = 420;
    /// <summary>
    /// Passed to ChanceFigures.Popup for the list; a change here also moves the end of the scroll,
    /// at which Init holds the starting place.
    /// </summary>
    private const float ListHeight = 400;
    private const float SparksY = 190;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Init takes the second offset for the Summon machine and the first for any other type. So
        // Summon asks for 420 and Crystal for 0, and either is then held within the list's bounds.
        var view = new RandomChancePopup { _summonInfoOffset = [0, StoneSection] };
        // A row's index is its place within its own section, best grade first, and not the value
        // of SummonGrade. Epic is 1 under premium and mileage but 0 under normal, which has no
        // legendary row; its rare and normal rows are therefore 1 and 2.
        return ChanceFigures
            .Popup(
                "RandomChancePopup",
                ListHeight,
                SparksY,
                view,
                nameof(OnClickClosePopup),
                out view._draggablePanel,
                out view._particle,
                Heading("Premium", Text("RANDOM_CHANCE_PREMIUM_SUMMON")).Tint(Theme.Gold),
                ChanceFigures.Row(
                    "Legendary",
                    "RANDOM_CHANCE_LEGENDARY",
                    view.premiumChance,
                    view.premiumCharCount,
                    0,
                    view,
                    nameof(OnClickPremiumLegendary)
                ),
                ChanceFigures.Row(
                    "Epic",
                    "RANDOM_CHANCE_EPIC",
                    view.premiumChance,
                    view.premiumCharCount,
                    1,
                    view,
                    nameof(OnClickPremiumEpic)
                ),
                ChanceFigures.Row(
                    "Rare",
                    "RANDOM_CHANCE_RARE",
                    view.premiumChance,
                    view.premiumCharCount,
                    2,
                    view,
                    nameof(OnClickPremiumRare)
                ),
                Heading("Mileage", Text("RANDOM_CHANCE_MILEAGE_SUMMON")).Tint(Theme.Gold),
                ChanceFigures.Row(
                    "MileageLegendary",
                    "RANDOM_CHANCE_LEGENDARY",
                    view.mileageChance,
                    view.mileageCharCount,
                    0,
                    view,
                    nameof(OnClickMileageLegendary)
                ),
                ChanceFigures.Row(
                    "MileageEpic",
                    "RANDOM_CHANCE_EPIC",
                    view.mileageChance,
                    view.mileageCharCount,
                    1,
                    view,
                    nameof(OnClickMileageEpic)
                ),
                Heading("Normal", Text("RANDOM_CHANCE_NORMAL_SUMMON")).Tint(Theme.Gold),
                ChanceFigures.Row(
                    "NormalEpic",
                    "RANDOM_CHANCE_EPIC",
                    view.normalChance,
                    view.normalCharCount,
                    0,
                    view,
                    nameof(OnClickNormalEpic)
                ),
                ChanceFigures.Row(
                    "NormalRare",
                    "RANDOM_CHANCE_RARE",
                    view.normalChance,
                    view.normalCharCount,
                    1,
                    view,
                    nameof(OnClickNormalRare)
                ),
                ChanceFigures.Row(
                    "NormalNormal",
                    "RANDOM_CHANCE_NORMAL",
                    view.normalChance,
                    view.normalCharCount,
                    2,
                    view,
                    nameof(OnClickNormalNormal)
                )
            )
            .With(view)
            .Build();
    }
}
