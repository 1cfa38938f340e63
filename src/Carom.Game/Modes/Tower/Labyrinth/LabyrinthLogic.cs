/*
 * Keeps the labyrinth's state in one lazily made instance, which does not depend on any screen
 * staying alive. JSON replies feed it: the SetFirstReward methods read a flag and its
 * USER_LABYRINTH_INFO section through RunIf, and SetExchangeItemMap rebuilds the exchange counts.
 * The Clear methods end what the matching Set methods recorded. Dungeon ids carry the difficulty,
 * with hard ones 100 above their normal twins.
 */
namespace Carom.Game.Modes;

/// <summary>What the labyrinth's screens remember between scene loads: reveals still to play, and exchange counts.</summary>
public sealed class LabyrinthLogic
{
    /// <summary>A hard dungeon's id is its normal twin's plus this.</summary>
    private const int HardOffset = 100;
    /// <summary>
    /// AdjustDungeonId caps the part of the id below 100 at this: 13 becomes 12, and 113 becomes
    /// 100 + 12 = 112.
    /// </summary>
    private const int DungeonsPerChain = 12;

    private static LabyrinthLogic? _instance;

    /// <summary>The dungeon whose first-clear reward is still to be revealed; 0 when there is none.</summary>
    public int _firstRewardDungeonId;
    public int _LastEnteredDungeonId;
    public int _LastDungeonIdBeforeReset;
    public bool _IsReset;
    public bool _IsResetAvailable = true;
    public bool _IsFirstRewardDungeonChanged;

    private readonly Dictionary<int, Labyrinth.DungeonState> _stateMap = [];
    private readonly Dictionary<int, ExchangeItem> _exchangeItemMap = [];

    public static LabyrinthLogic Instance => _instance ??= new();

    public bool IsDifficultyEnabled => GameDB.instance.GetBalanceSettingValue("labyrinth_level_choice_enabled") != 0;
    public int FirstRewardDungeonId => _firstRewardDungeonId;
    public bool HasFirstReward =>
        _firstRewardDungeonId != 0
        && GameDB.instance.GetLabyrinthDungeonInfo(_firstRewardDungeonId) is { first_clear_reward_type: not 0 };
    /// <summary>
    /// The normal chain counts as cleared when the current id stands one past its end, at 13; the
    /// hard chain's 113 does not match.
    /// </summary>
    public bool IsNormalDungeonAllClear =>
        IsDifficultyEnabled
        && _IsFirstRewardDungeonChanged
        && UserDB.instance.labyrinthInfo.dungeonId == DungeonsPerChain + 1;
    public bool IsNormalLevel => MemPlayerPrefs.instance.GetInt("LabyrinthDungeonId") < HardOffset;

    /// <summary>Folds the id after a chain's last dungeon back onto that dungeon.</summary>
    public static int AdjustDungeonId(int dungeonId) =>
        dungeonId / HardOffset * HardOffset + Math.Min(dungeonId % HardOffset, DungeonsPerChain);

    /// <summary>
    /// A reply whose flag is absent or not 1, or that lacks the run's section, sets the id to 0, so
    /// each call replaces what was pending.
    /// </summary>
    public void SetFirstRewardResult(JsonObject reply) =>
        _firstRewardDungeonId = RunIf(reply, "FIRST_REWARD_DUNGEON_REWARDED")?.Int("DUNGEON_ID") ?? 0;

    public void ClearFirstRewardResult() => _firstRewardDungeonId = 0;

    public void SetFirstRewardChange(JsonObject reply) =>
        _IsFirstRewardDungeonChanged = RunIf(reply, "FIRST_REWARD_DUNGEON_CHANGED") is not null;

    public void ClearFirstRewardChange() => _IsFirstRewardDungeonChanged = false;

    public void BackupState(int dungeonId, Labyrinth.DungeonState state) => _stateMap[dungeonId] = state;

    public Labyrinth.DungeonState GetState(int dungeonId) => _stateMap.GetValueOrDefault(dungeonId);

    /// <summary>
    /// An empty list gives -1, as Max alone would throw on it.
    /// </summary>
    public int GetLastDungeonId() =>
        GameDB
            .instance.GetLabyrinthDungeonList(UserDB.instance.labyrinthInfo._difficulty)
            .Select(dungeon => dungeon.dungeon_id)
            .DefaultIfEmpty(-1)
            .Max();

    /// <summary>
    /// The old counts go first, so a product missing from the new list reads as 0. A product listed
    /// twice keeps its last entry.
    /// </summary>
    public void SetExchangeItemMap(JsonArray? list)
    {
        _exchangeItemMap.Clear();
        foreach (var item in list.Sections().Select(entry => new ExchangeItem(entry)))
            _exchangeItemMap[item._ProductId] = item;
    }

    public int GetExchangeCount(int productId) => _exchangeItemMap.GetValueOrDefault(productId)?._ExchangeCount ?? 0;

    /// <summary>
    /// A product absent from the map is ignored, not added, so SetExchangeItemMap has to have
    /// listed it first.
    /// </summary>
    public void SetExchangeCount(int productId, int count) =>
        _exchangeItemMap.GetValueOrDefault(productId)?._ExchangeCount = count;

    private static JsonObject? RunIf(JsonObject reply, string flag) =>
        reply.Int(flag, 0) == 1 ? reply.SectionOrNull("USER_LABYRINTH_INFO") : null;

    /// <summary>How often a relic product was exchanged in its present period.</summary>
    public sealed class ExchangeItem(JsonObject entry)
    {
        public int _ProductId = entry.Int("PRODUCT_ID");
        public int _ExchangeCount = entry.Int("EXCHANGE_COUNT");
    }
}
