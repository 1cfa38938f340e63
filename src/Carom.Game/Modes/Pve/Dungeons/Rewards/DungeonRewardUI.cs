namespace Carom.Game.Modes;

/// <summary>What a dungeon can give, one row per group of prizes, with the month's first-conquest prize last.</summary>
public sealed class DungeonRewardUI : SingleWindow<DungeonRewardUI>
{
    public const string TemplatePath = "DungeonRewardUI";

    /// <summary>The rows that the list shows without scrolling; a shorter list closes the box up around its rows.</summary>
    private const int RowsShown = 3;

    private const float RowPitch = 112;

    private Grid gridView = null!;
    private ScrollView rewardList = null!;

    public static DungeonRewardUI Show(int dungeonID, SceneObject? parentUI)
    {
        // The template's own depth keeps it in front of the screen it opens over.
        var popup = Open(TemplatePath, parentUI.OrNull()?.Transform);
        popup.UpdateReward(dungeonID);
        return popup;
    }

    public void UpdateReward(int dungeonID)
    {
        var tables = GameDB.instance;
        if (
            tables.GetDungeonInfo(dungeonID) is not { } info
            || tables.GetDungeonDisplayRewardInfo(info.display_reward_popup_id) is not { } display
        )
            return;
        foreach (var slot in display.rewardList)
            addGridItem(slot);
        NewRow().SetMonthlyRewardInfo(dungeonID);
        gridView.Reposition();
        FitToRows(display.rewardList.Count + 1);
    }

    /// <summary>The box keeps room for the rows it has, up to those it shows without scrolling.</summary>
    private void FitToRows(int count) =>
        ListDialog.CloseUp(Transform, rewardList, (RowsShown - Math.Min(count, RowsShown)) * RowPitch);

    public DungeonRewardItem addGridItem(GameDB.DungeonDisplayRewardSlot slot)
    {
        var row = NewRow();
        row.SetInfo(slot);
        return row;
    }

    private DungeonRewardItem NewRow() =>
        CommonTools.AddChild<DungeonRewardItem>(gridView.Owner, DungeonRewardItem.TemplatePath);

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new DungeonRewardUI();
        return Dialog(
                "DungeonRewardUI",
                Text("DUNGEON_REWARDS"),
                DialogSize.Medium,
                ScrollList("Rewards", ItemGrid("Grid", columns: 1, 660, RowPitch).Out(out view.gridView))
                    .Size(692, RowsShown * RowPitch + 2 * ListFade)
                    .Out(out view.rewardList),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
