/*
 * Fills one row of a dungeon's prize list, either from a group of display rewards through SetInfo
 * or from the first-conquest prize through SetMonthlyRewardInfo. Both add their slots through
 * AddReward and then let the grid arrange them. Slots are only added and the grade's place is not
 * restored, so a row is meant to be filled once, as DungeonRewardUI does with each new row.
 */
namespace Carom.Game.Modes;

/// <summary>One group of a dungeon's prizes: its class, name, grade range and up to three rewards.</summary>
public sealed class DungeonRewardItem : Behaviour
{
    public const string TemplatePath = "Prefabs/Common/DungeonRewardItem";
    private const int ShownRewards = 3;

    private Sprite classIcon = null!;
    private Label nameLabel = null!;
    private Label gradeLabel = null!;
    private SceneObject starIcon = null!;
    private Grid grid = null!;
    private SceneObject goComplete = null!;

    /// <summary>The template of one reward slot of the row.</summary>
    private const string rewardPrefab = "Prefabs/Common/DungeonRewardSlot";

    public void SetInfo(GameDB.DungeonDisplayRewardSlot info)
    {
        classIcon.SpriteName = info.slot_class_icon;
        nameLabel.Text = info.slot_text;
        // A negative minimum marks a group without grades. Otherwise grades count from 0 and are
        // shown from 1, so 0 and 2 read "1~3".
        if (info.slot_grade_min < 0)
            WithoutGrade();
        else
            gradeLabel.Text = $"{info.slot_grade_min + 1}~{info.slot_grade_max + 1}";
        // Reads three entries from both arrays, so each must hold at least that many; a type of 0
        // or less adds no slot.
        for (var index = 0; index < ShownRewards; index++)
            if (info.slot_reward_type[index] > 0)
                AddReward().UpdateRewardSlot((GiftType)info.slot_reward_type[index], info.slot_reward_value[index], 1);
        grid.Reposition();
        goComplete.SetActive(false);
    }

    public void SetMonthlyRewardInfo(int dungeonId)
    {
        if (GameDB.instance.GetDungeonFirstReward(dungeonId) is not { } first)
            return;
        classIcon.SpriteName = first.class_icon;
        nameLabel.Text = first.text;
        WithoutGrade();
        // One flag drives the ribbon, the received state and the effect, so a prize already taken
        // this month is still listed, but marked.
        var got = UserDB.instance.dungeonInfo.HaveGotReward(dungeonId);
        AddReward()
            .UpdateRewardSlot(
                (GiftType)first.first_reward_type,
                first.first_reward_value,
                1,
                displayRibbon: got,
                isGet: got,
                effect: got
            );
        grid.Reposition();
        goComplete.SetActive(false);
    }

    /// <summary>
    /// With the star and grade gone, the name drops from its height of 16 to the row's middle.
    /// </summary>
    private void WithoutGrade()
    {
        starIcon.SetActive(false);
        nameLabel.Transform.LocalPosition = nameLabel.Transform.LocalPosition with { Y = 0 };
        gradeLabel.Text = "";
    }

    /// <summary>
    /// Hangs a new copy of the slot template under the grid; callers run Reposition once all are
    /// in.
    /// </summary>
    private EnterRewardSlot AddReward() =>
        CommonTools
            .AddChild(grid.Owner, Resources.Require<SceneObject>(rewardPrefab))
            .GetInChildren<EnterRewardSlot>()!;

    [Template(rewardPrefab)]
    private static SceneObject SlotLayout() =>
        Group("DungeonRewardSlot", RewardSlot("EnterRewardSlot", 84)).Size(96).Build();

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new DungeonRewardItem();
        return CardRow(
                "DungeonRewardItem",
                Icon("ClassIcon", out view.classIcon, "icon_attack", 56),
                Group(
                        "Title",
                        Heading("Name", out view.nameLabel).Look(Theme.RowHeadingText).Width(220).At(0, 16),
                        Row(
                                Icon("Star", "Icon_Star_0", 26).Out(out view.starIcon),
                                Amount("Grade", out view.gradeLabel).Width(80)
                            )
                            .At(0, -20)
                    )
                    .Size(230, 90),
                ItemGrid("Rewards", columns: ShownRewards, 96, 96).Out(out view.grid).Size(300, 96),
                Icon("Complete", "icon_check", 40).Out(out view.goComplete).Hidden()
            )
            .Size(660, 108)
            .With(view)
            .Build();
    }
}
