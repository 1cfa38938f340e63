/*
 * Fills one reward card with a slot picture, a gift name and an amount: Layout builds the card and
 * ties its parts to the fields, and Init then writes a single reward into them.
 */
namespace Carom.Game.Modes;

/// <summary>One row of a run's rewards.</summary>
public sealed class AutomaticBattleRewardItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/AutomaticBattleRewardItem";

    private Label itemname = null!;
    private Label countlabel = null!;
    private EnterRewardSlot rewardslot = null!;

    public void Init(int type, int value, int count)
    {
        // Summon stones and a count of 0 go without an amount: a summon stone with count 3
        // disables the label and passes 0 to the slot, while another type with count 3 shows "x3"
        // and passes 3.
        var isCounted = type != (int)GiftType.SUMMON_STONE && count != 0;
        itemname.Text = GameDB.instance.GetGiftName(type, value);
        (countlabel.Enabled, countlabel.Text) = (isCounted, $"x{count}");
        rewardslot.UpdateRewardSlot((GiftType)type, value, isCounted ? count : 0);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new AutomaticBattleRewardItem();
        return CardRow(
                "AutomaticBattleRewardItem",
                RewardSlot("Slot", out view.rewardslot, 80),
                Body("Name", out view.itemname).Look(Theme.DescriptionText).FillWidth(),
                Amount("Count", out view.countlabel).Tint(Theme.Gold).Width(44)
            )
            .Size(336, 106)
            .With(view)
            .Build();
    }
}
