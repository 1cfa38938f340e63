namespace Carom.Game.Economy;

/// <summary>One boost of the boost list; its icons are also the shop's boost indicators.</summary>
public partial class BoostScheduleItem : Behaviour
{
    public static string GetBoostItemSpriteName(BoostItemType type, bool isOn) =>
        type switch
        {
            BoostItemType.CharacterExp => isOn ? "boostitem2_heroexp_on" : "boostitem2_heroexp_off",
            BoostItemType.GoldBonus => isOn ? "boostitem1_gold_on" : "boostitem1_gold_off",
            BoostItemType.AccountExp => isOn ? "boostitem0_lvexp_on" : "boostitem0_lvexp_off",
            _ => "",
        };
}
