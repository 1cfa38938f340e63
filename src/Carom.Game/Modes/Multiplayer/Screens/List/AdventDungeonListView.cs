namespace Carom.Game.Modes;

/// <summary>
/// The row of advent banners: a banner for each dungeon group, in the order that puts event dungeons, open ones,
/// shared ones and legend bosses first. It drops ended offers from the player state and scrolls to the last choice.
/// </summary>
public sealed partial class AdventDungeonListView : Behaviour
{
    private const float SpringStrength = 13;
    private const float EndMargin = 20;

    // The screen's layout stretches the row to the window's width, so the view fits nothing to it when it wakes.
    public ScrollView draggablePanel = null!;
    public Grid gridDungeon = null!;
    public ScrollBar? scroll;
    public bool bRecreate;

    private static UserDB User => UserDB.instance;

    public void Init()
    {
        bRecreate = true;
        RefreshList();
    }

    public void RefreshList()
    {
        CheckTimeOut();
        if (GetActiveDungeonCount() == 0)
        {
            ClearDungeon();
            return;
        }
        if (!bRecreate)
            return;

        ClearDungeon();
        var position = 0;
        foreach (var group in Groups())
        {
            var banner = CommonTools.AddChild(
                gridDungeon.Owner,
                Resources.Require<SceneObject>(AdventDungeonListItem.TemplatePath)
            );
            if (CommonTools.GetCompoent<AdventDungeonListItem>(banner).OrNull() is not { } item)
            {
                CommonTools.LogError("AdventDungeonListItem is null");
                continue;
            }
            item.UpdateGridItem(this, group, RefreshList, position);
            banner.Name = $"DungeonListItem_idx_{position:D3}__event_srl_{group[0].event_srl:D5}";
            InitTransform(banner.Transform);
            position++;
        }
        gridDungeon.Reposition();
        bRecreate = false;
        StartRoutine(ScrollToLastChoice());
    }

    /// <summary>Turns the chosen banner to its difficulties, and every other back to its dungeon.</summary>
    public void OnSelectDungeon(UserDB.EventDungeonInfo? info)
    {
        foreach (var item in gridDungeon.GetAllInChildren<AdventDungeonListItem>(includeInactive: true))
        {
            var chosen = info is not null && item.eventSrl == info.event_srl;
            item.Turn(difficulty: chosen, dramatic: chosen, lockInput: chosen);
        }
    }

    public bool IsValidEventSrl(long eventSrl) => User.GetEventDungeon(eventSrl) is not null;

    /// <summary>Takes the offers that have ended out of the player state, which the next reply fills again.</summary>
    public void CheckTimeOut()
    {
        if (DungeonClock.DropEndedAndAskAgain(OnOffersAgain))
            bRecreate = true;
    }

    /// <summary>The server's offers of now, fetched again after some ended while the list was open.</summary>
    private void OnOffersAgain()
    {
        if (this == null)
            return;
        bRecreate = true;
        RefreshList();
    }

    public int GetActiveDungeonCount()
    {
        var now = TimeTool.ServerNow;
        return User.GetEventDungeonListOrderByDP().Count(dungeon => dungeon.RunsAt(now));
    }

    public void ClearDungeon() =>
        DungeonCards.Clear([.. gridDungeon.Transform.Select(item => item.Owner)], draggablePanel);

    public static void InitTransform(Transform transform) => transform.ResetLocalPlace();

    /// <summary>Orders the dungeons of a group by difficulty.</summary>
    public static int Comparison(UserDB.EventDungeonInfo a, UserDB.EventDungeonInfo b) =>
        Math.Sign(a.nDifficulty - b.nDifficulty);

    /// <summary>Orders groups by their first dungeons: event, open, shared, legend boss, then the newer serial.</summary>
    public static int CompareGroups(UserDB.EventDungeonInfo a, UserDB.EventDungeonInfo b)
    {
        int order = (a.isAdventType ? 1 : 0).CompareTo(b.isAdventType ? 1 : 0);
        if (order == 0)
            order = a.isDungeonLockTime().CompareTo(b.isDungeonLockTime());
        if (order == 0)
            order = b.isMultiType.CompareTo(a.isMultiType);
        if (order == 0)
            order = IsLegend(b).CompareTo(IsLegend(a));
        return order != 0 ? order : b.event_srl.CompareTo(a.event_srl);
    }

    public void OnSpringFinished()
    {
        if (draggablePanel.Get<SpringPanel>() is { } spring)
            spring.OnFinished = null;
        draggablePanel.RestrictWithinBounds(instant: false);
    }

    /// <summary>The groups to show, each in ascending difficulty, in their order along the row.</summary>
    public static List<List<UserDB.EventDungeonInfo>> Groups()
    {
        var advents = GameDB.instance.adventDungeonInfo;
        var groups = new List<List<UserDB.EventDungeonInfo>>();
        var byGroup = new Dictionary<int, List<UserDB.EventDungeonInfo>>();
        foreach (var dungeon in User.GetEventDungeonListOrderByDP())
        {
            if (advents.GetAdventInfo(dungeon.base_id) is not { } advent)
                continue;
            if (!byGroup.TryGetValue(advent.dungeon_group, out var group))
                groups.Add(byGroup[advent.dungeon_group] = group = []);
            group.Add(dungeon);
        }
        foreach (var group in groups)
            group.Sort(Comparison);
        groups.Sort((a, b) => CompareGroups(a[0], b[0]));
        return groups;
    }

    private static bool IsLegend(UserDB.EventDungeonInfo dungeon) =>
        GameDB.instance.GetCharacterInfo(dungeon.bossmonster_characterId) is { } boss
        && CommonTools.isLegendHero(boss.ext_data);

    private IEnumerator ScrollToLastChoice()
    {
        using var hold = CommonTools.HoldInput();
        yield return WaitFor.EndOfFrame;
        yield return WaitFor.EndOfFrame;
        ScrollTo(MemPlayerPrefs.instance.GetInt64(AdventSelectScene.LastSerialKey, -1));
    }

    private void ScrollTo(long serial)
    {
        if (!IsValidEventSrl(serial))
            return;
        var items = gridDungeon.Transform.Select(child => child.Owner.Get<AdventDungeonListItem>()).ToList();
        var index = items.FindIndex(item => item.OrNull()?.Contains(serial) ?? false);
        if (index < 0)
            return;
        var (count, cell, width) = (items.Count, gridDungeon.CellWidth, draggablePanel.panel.ClipSize.X);
        var visible = (int)(width / cell);
        var place = draggablePanel.Transform.LocalPosition;
        if (count <= visible)
        {
            CommonTools.Log(">_");
            return;
        }
        var x =
            count - index > visible
                ? place.X - index * cell
                : place.X - cell * (count - visible) + (width - visible * cell) - EndMargin;
        SpringPanel.Begin(draggablePanel.Owner, new Vector3(x, place.Y, place.Z), SpringStrength).OnFinished = null;
    }
}
