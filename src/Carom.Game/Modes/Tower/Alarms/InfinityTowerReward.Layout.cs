namespace Carom.Game.Modes;

public sealed partial class InfinityTowerReward
{
    private const int Columns = 4;

    // The twelve cards stand whole, with none to scroll, so the popup stands lower, its foot over the navigation bar,
    // for its ribbon and close button to stand under the top bar: they lay over the purse.
    internal const float Lowered = 40;

    /// <summary>Twelve cards, four to a row: the floor, its reward and its name, with a check once cleared.</summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new InfinityTowerReward();
        return Dialog(
                "InfinityTowerReward",
                Text("INFINITY_TOWER_REWARD_LIST_TITLE"),
                DialogSize.Large,
                Caption("Desc", Text("INFINITY_TOWER_REWARD_LIST_DESC")),
                Group(
                    "ContentsPanel",
                    Cells("Rewards", Columns, Repeat(Highest / Every, i => Row((i + 1) * Every))).Gap(10)
                ),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }

    private static Node Row(int level)
    {
        var item = new InfinityTowerRewardItem();
        return Card(
                $"{level}",
                Caption("Floor", Localization.LocalizeFormat("INFINITY_TOWER_REWARD_TITLE", level)),
                Group(
                    "Slot",
                    RewardSlot("RewardSlot", out item.rewardSlot, 72),
                    Icon("Clear", "icon_check", 34).Pin(Pivot.TopRight, -4, -4).Out(out item.clear)
                ),
                Caption("Desc", out item.itemDesc).Width(200)
            )
            .Size(230, 160)
            .With(item);
    }
}
