/*
 * Builds the guide's rows for one reward from the discover table and forwards their clicks to
 * OnClickDiscover. UpdateDiscoverItemList filters the table by reward, by the labyrinth setting
 * and by what the player has left to gain, then adds a row for each source that remains. It only
 * appends, so a list that is filled again must first be emptied with DeleteListAll.
 */
using static Carom.Game.Data.DiscoveLockType;

namespace Carom.Game.Economy;

/// <summary>The guide's list of sources for one reward, and the roads to them.</summary>
public sealed partial class DiscoverItemView : Behaviour
{
    public delegate void DiscoverCloseDelegate();

    public DiscoverCloseDelegate? closeDelegate;
    public SceneObject itemPrefab = null!;
    public Grid grid = null!;
    public ScrollView scroll = null!;

    private static UserDB User => UserDB.instance;
    private static GameDB Tables => GameDB.instance;

    public void SetCloseDelegate(DiscoverCloseDelegate? callback) => closeDelegate = callback;

    /// <returns>The number of rows.</returns>
    public int UpdateDiscoverItemList(int type, int value)
    {
        var count = 0;
        foreach (var source in Tables.GetCharacterWeaponDiscover())
        {
            // The table holds the sources of many rewards; both id and type must match, as an id
            // alone may recur under another type.
            if (source.id != value || source.type != type)
                continue;
            // Checked here and not in IsValidDiscoverItem, which therefore lets a labyrinth source
            // through even when the labyrinth is off.
            if ((DiscoveLockType)source.contents_type == LabyrinthRewardExchange && !LabyrinthOpen())
                continue;
            if (!IsValidDiscoverItem(source))
                continue;
            var row = CommonTools.AddChild(grid.Owner, itemPrefab, applyChildTransfrom: true);
            if (row.Get<DiscoverItemInfo>() is not { } info)
                continue;
            info.UpdateInfo(source);
            // The row reports its click with the source's values, so the row itself needs no
            // knowledge of scenes or shops.
            info.SetClickDelegate(OnClickDiscover);
            count++;
        }
        grid.Reposition();
        scroll.ResetPosition();
        return count;
    }

    /// <summary>A missing setting is logged and counts as off.</summary>
    private static bool LabyrinthOpen() => Tables.GetBalanceSettingValue("labyrinth_enabled") != 0;

    public void DeleteListAll()
    {
        // Inactive rows are included so that none outlives the list, and they are destroyed at
        // once so that the Reposition below lays out a grid without them.
        foreach (var row in grid.Owner.GetAllInChildren<DiscoverItemInfo>(includeInactive: true))
            row.Owner.DestroyNow();
        grid.Reposition();
    }

    /// <summary>A source that the player has used up is left out.</summary>
    public static bool IsValidDiscoverItem(GameDB.DiscoverTbl source) =>
        (DiscoveLockType)source.contents_type switch
        {
            InfinityTower => User.infinityTowerUserInfo.clearLevel < source.shortcut_value,
            PvEGrade => source.shortcut_value_2 > User.GetPvERegionGrade(source.shortcut_value),
            AdventDungeonSingle or AdventDungeonMulti => User.GetEventDungeon(source.longParam) is not null,
            AdventDungeonSingleGrade or AdventDungeonMultiGrade => User.GetEventDungeon(source.longParam) is not null
                && !(User.GetPvECompletionInfo(source.shortcut_value)?.grade >= source.shortcut_value_2),
            Quest => !User.HaveGivenUserQuestReward(0, source.shortcut_value),
            DungeonMonthly => !User.dungeonInfo.HaveGotReward(source.shortcut_value),
            _ => true,
        };

    /// <summary>
    /// A weapon id missing from the tables yields null, which equals no slot type, so the answer is
    /// false.
    /// </summary>
    public static bool IsRunestone(int type, int value) =>
        type == (int)GiftType.WEAPON && Tables.GetWeaponInfo(value)?.slot_type == (int)WeaponSlotType.RuneStone;

    /// <summary>
    /// Drops the reference to the owner's callback, so a destroyed view neither keeps the owner
    /// alive nor calls it.
    /// </summary>
    protected override void OnTeardown() => closeDelegate = null;
}
