namespace Carom.Game.Economy;

/// <summary>Makes the boxes of the reward panel, and gives each the place that it is dealt to.</summary>
public sealed class RandomRewardGridView : Behaviour
{
    private const float Step = 300;

    /// <summary>The places of three boxes, of which a single one takes the middle; then those of a pair.</summary>
    private static readonly float[] Pos = [-Step, 0, Step, -Step / 2, Step / 2];

    private static Vector3 trOverlapPoint => Vector3.Zero;

    public void UpdateRewardList(
        List<RandomRewardMgr.RandomRewardBox> boxes,
        RandomRewardPanel panel,
        BattleSetupInfo.GameMode gamemode
    )
    {
        var stage = GameDB.instance.GetPvEBaseInfo(panel.GetBaseId());
        var isEventArea = gamemode == BattleSetupInfo.GameMode.EventArea;
        foreach (var (index, box) in boxes.Index())
        {
            var item = CommonTools.AddChild<RandomRewardBoxItem>(Owner, RandomRewardBoxItem.TemplatePath);
            item.SetInfo(
                box,
                isEventArea ? 0 : index,
                rare: stage?.rareRewardType == box.rewardType && stage.rareRewardValue == box.rewardValue
            );
            panel.randomRewardBoxItemList.Add(item);
            (item.twPosion.from, item.twPosion.to) = (
                trOverlapPoint,
                new(isEventArea ? 0 : PlaceOf(index, boxes.Count), 0, 0)
            );
            // An event area gives copies of one hero, which share a box.
            if (isEventArea && (GiftType)box.rewardType == GiftType.CHARACTER)
            {
                item.SetNameIncludeCount(boxes.Count);
                break;
            }
        }
        if (panel.Owner.ActiveInHierarchy)
            panel.StartArrangeBox();
    }

    private static float PlaceOf(int index, int count) =>
        count switch
        {
            2 => Pos[index + 3],
            3 => Pos[index],
            // Any other count keeps the box template's end, the middle, so more than three would overlap; the server
            // deals three at most.
            _ => Pos[1],
        };
}
