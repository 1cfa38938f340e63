/*
 * Gives the game database its table loaders and lookups, all of them without data. Each loader
 * returns an enumerator that is already at its end, so a routine can wait on it and continue at
 * once, in any order and any number of times. The lookups return null for every id, before and
 * after loading. The nested types and the enums at the end describe the rows and codes that
 * callers work with.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>
    /// Array.Empty reuses one zero-length array. Its enumerator answers false to the first
    /// MoveNext, and reading Current throws, so callers should only step through it.
    /// </summary>
    public IEnumerator LoadItemInfo() => Array.Empty<object>().GetEnumerator();

    /// <summary>
    /// Fills no groups, so GetChoiceBoxGroupList gives null even after this has finished.
    /// </summary>
    public IEnumerator LoadChoiceBoxInfoDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadMapDB() => Array.Empty<object>().GetEnumerator();

    /// <summary>
    /// GetRegionByBaseID does not depend on this having run; its answer is null either way.
    /// </summary>
    public IEnumerator LoadPvERegionDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadPvEBaseDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadWeeklyDungeonData() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadPVPGradeDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadPVPTaxStorageDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadPVPDefenseTowerDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadPVPUserBaseMapDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadPackageInfoDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadItemShopInfo() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadTutorialTable() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadTutorialClassHelpData() => Array.Empty<object>().GetEnumerator();

    /// <summary>
    /// The same holds for GetDungeonInfo, which finds no dungeon after this load.
    /// </summary>
    public IEnumerator LoadDungeonInfoDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadDungeonStageInfoDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadDungeonFirstRewardDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadDungeonDisplayRewardDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadUnlockMenuInfoDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadLoadingTipDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadDailyQuestDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadQuestGroupDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadMainMenuToolTipDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadGiantBossInfoDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadRaidBossPatternDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadRaidBossSkillDB() => Array.Empty<object>().GetEnumerator();

    /// <summary>
    /// Ends without creating a BattleSetupInfo, so a battle's setup has to be filled in elsewhere.
    /// </summary>
    public IEnumerator LoadBattleSetupInfoDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadMapFeatureInfoDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadFreeRewardInfoDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadMonthlyFixedAmountInfoDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadIntroCaptionInfoDB() => Array.Empty<object>().GetEnumerator();

    /// <summary>
    /// Does not call ApplyVipSwitch, so finishing this load switches nothing.
    /// </summary>
    public IEnumerator LoadVipInfoDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadGuildEmblemInfoDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadGuildRankRewardDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadGuildDungeonInfoDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadGuildHuntingPointRewardDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadArenaRewardDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadInfinityTowerDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadBossText() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadCustomEventInfo() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadCustomEventScoreReward() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadCustomEventRankReward() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadGameUIOnOffDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadSlotOpenRewardDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadGuildLevelInfoDB() => Array.Empty<object>().GetEnumerator();

    /// <summary>
    /// Leaves map objects with whatever values their own fields hold, since no preset is read.
    /// </summary>
    public IEnumerator LoadMapObjectPreSet() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadAdventDungeonDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadMultiEmotionDB() => Array.Empty<object>().GetEnumerator();

    /// <summary>
    /// Reads no words, so finishing this load adds nothing for a chat filter to match.
    /// </summary>
    public IEnumerator LoadCurseChatWordList() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadLabyrinthDungeonInfoDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadBGMInfoDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadGuildAttendanceRewardInfoDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadGuildBuffInfoDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadGuildBuffText() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadGuildSiegeInfoDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadGuildSiegeGradeRewardInfoDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadGuildSiegeBattleRewardInfoDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadRestrictedSummonInfoDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadMivetInfoDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadEventAreaDungeonInfoDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadRoulletteInfoDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadNewbieRewardDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadGuildDonationLevelDB() => Array.Empty<object>().GetEnumerator();

    public IEnumerator LoadPvpMapInfoDB() => Array.Empty<object>().GetEnumerator();

    /// <summary>
    /// Like the other loaders it reports no failure: an enumerator that ends at once looks the same
    /// as a load that succeeded.
    /// </summary>
    public IEnumerator LoadMissionInfoDB() => Array.Empty<object>().GetEnumerator();

    private void ApplyVipSwitch() { }

    /// <summary>
    /// Null for every id, so check the result before reading item_type or param1.
    /// </summary>
    public ItemInfo? GetItemInfo(int id) => null;

    /// <summary>
    /// Null rather than an empty dictionary, so looping over the result without a check throws.
    /// </summary>
    public Dictionary<int, List<ChoiceBoxInfo>>? GetChoiceBoxGroupList(int id) => null;

    /// <summary>
    /// Shares its result type with GetDungeonInfo, so one null check and one reading of
    /// worldmap_unlock serves both.
    /// </summary>
    public WorldMapEntry? GetRegionByBaseID(int id) => null;

    public WorldMapEntry? GetDungeonInfo(int id) => null;

    public class WorldMapEntry
    {
        /// <summary>
        /// Zero in a new entry, so zero cannot be told apart from a value that was never set.
        /// </summary>
        public int worldmap_unlock;
    }

    public partial class ItemInfo
    {
        /// <summary>
        /// A plain int, so comparing it with an ITEMTYPE member needs a cast; CHOICE_BOX is 21.
        /// </summary>
        public int item_type;
        public int param1;
    }

    public partial class ChoiceBoxInfo
    {
        /// <summary>
        /// Also a plain int, and zero in a new row, which is not a named GiftType value.
        /// </summary>
        public int reward_type;
        public int reward_value;
    }
}

/// <summary>
/// The numbers are explicit and have gaps, so a cast from 5 compiles but yields no named member.
/// Keep existing values when adding one, since a changed number gives the same data another
/// meaning.
/// </summary>
public enum GiftType
{
    ITEM = 4,
    CHARACTER = 6,
    WEAPON = 7,
    SOULSTONE = 14,
}

/// <summary>
/// Zero has no name here either, so a default ITEMTYPE is not CHOICE_BOX.
/// </summary>
public enum ITEMTYPE
{
    CHOICE_BOX = 21,
}
