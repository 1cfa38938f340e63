namespace Carom.Game.Economy;

public sealed partial class RandomChancePopup
{
    /// <summary>How far the list is scrolled to show the stone summon's section first.</summary>
    private const float StoneSection = 420;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new RandomChancePopup { _summonInfoOffset = [0, StoneSection] };
        var twinkle = new ParticleStyle
        {
            Rate = 8,
            Area = new(700, 20),
            Direction = 270,
            Speed = (20, 50),
            Lifetime = (1, 2),
            Size = (8, 18),
        };
        return Dialog(
                "RandomChancePopup",
                Text("RANDOM_CHANCE_TITLE"),
                DialogSize.Large,
                Overlay(
                    ScrollList(
                            "Sections",
                            Heading("Premium", Text("RANDOM_CHANCE_PREMIUM_SUMMON")).Tint(Theme.Gold),
                            ChanceFigures.Row(
                                "Legendary",
                                "RANDOM_CHANCE_LEGENDARY",
                                view.premiumChance,
                                0,
                                view.premiumCharCount,
                                0,
                                view,
                                nameof(OnClickPremiumLegendary)
                            ),
                            ChanceFigures.Row(
                                "Epic",
                                "RANDOM_CHANCE_EPIC",
                                view.premiumChance,
                                2,
                                view.premiumCharCount,
                                1,
                                view,
                                nameof(OnClickPremiumEpic)
                            ),
                            ChanceFigures.Row(
                                "Rare",
                                "RANDOM_CHANCE_RARE",
                                view.premiumChance,
                                4,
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
                                0,
                                view.mileageCharCount,
                                0,
                                view,
                                nameof(OnClickMileageLegendary)
                            ),
                            ChanceFigures.Row(
                                "MileageEpic",
                                "RANDOM_CHANCE_EPIC",
                                view.mileageChance,
                                2,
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
                                0,
                                view.normalCharCount,
                                0,
                                view,
                                nameof(OnClickNormalEpic)
                            ),
                            ChanceFigures.Row(
                                "NormalRare",
                                "RANDOM_CHANCE_RARE",
                                view.normalChance,
                                2,
                                view.normalCharCount,
                                1,
                                view,
                                nameof(OnClickNormalRare)
                            ),
                            ChanceFigures.Row(
                                "NormalNormal",
                                "RANDOM_CHANCE_NORMAL",
                                view.normalChance,
                                4,
                                view.normalCharCount,
                                2,
                                view,
                                nameof(OnClickNormalNormal)
                            )
                        )
                        .Size(760, 400)
                        .Out(out view._draggablePanel),
                    Sparks("Particle", Theme.Light, "sparkle", twinkle).At(0, 190).Out(out view._particle)
                ),
                CloseButton(view, nameof(OnClickClosePopup)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
