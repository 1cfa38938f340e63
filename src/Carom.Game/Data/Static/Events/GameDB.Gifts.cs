/*
 * Loads the tables of choice boxes, free rewards, monthly passes, slot openings, newbie gifts, the
 * roulette and restricted summons, and answers lookups on them. Each loader is an iterator that
 * does all its work on the first MoveNext, so calling it without stepping it loads nothing. The
 * loaders only add to the collections below, and a lookup by key gives null until its loader has
 * stored that key. Except for the list of free rewards, callers receive the stored collections
 * themselves, so a change they make is seen by later callers.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    private readonly Dictionary<string, FreeRewardInfo> _freeRewardInfo = [];
    private readonly Dictionary<int, MonthlyFixedAmount> _monthlyFixedAmountInnfo = [];
    /// <summary>
    /// By box id, then category id; each list keeps the order of the table.
    /// </summary>
    private readonly Dictionary<int, Dictionary<int, List<ChoiceBoxInfo>>> _choiceBoxInfo = [];
    private readonly Dictionary<int, List<int>> _slotOpenRewardInfoList = [];
    private readonly List<NewbieReward> _newbieRewardInfo = [];
    private readonly List<RoulletteInfo> _roulletteInfo = [];
    private readonly Dictionary<int, List<RestrictedSummon>> _restrictedSummonInfo = [];

    public FreeRewardInfo? GetFreeRewardInfo(string key) => _freeRewardInfo.GetValueOrDefault(key);

    /// <summary>
    /// Builds a new list on each call, so reordering it leaves the store alone, though the rewards
    /// in it are shared.
    /// </summary>
    public List<FreeRewardInfo> GetFreeRewardList() => [.. _freeRewardInfo.Values];

    public MonthlyFixedAmount? GetMonthlyFixedAmountInfo(int id) => _monthlyFixedAmountInnfo.GetValueOrDefault(id);

    /// <summary>The choices of a box, by category.</summary>
    public Dictionary<int, List<ChoiceBoxInfo>>? GetChoiceBoxGroupList(int boxId) =>
        _choiceBoxInfo.GetValueOrDefault(boxId);

    public List<ChoiceBoxInfo>? GetChoiceBoxInfoList(int boxId, int categoryId) =>
        GetChoiceBoxGroupList(boxId)?.GetValueOrDefault(categoryId);

    /// <summary>The characters that are granted when a unit slot opens.</summary>
    public List<int>? GetSlotOpenRewards(int slot) => _slotOpenRewardInfoList.GetValueOrDefault(slot);

    public List<NewbieReward> GetNewbieRewardList() => _newbieRewardInfo;

    public List<RoulletteInfo> GetRoulletteInfos() => _roulletteInfo;

    public List<RestrictedSummon>? GetRestrictedSummon(int openType) =>
        _restrictedSummonInfo.GetValueOrDefault(openType);

    public IEnumerator LoadChoiceBoxInfoDB()
    {
        // The names are indexed before any choice is built, since a choice takes its name in its
        // constructor. A category listed twice keeps its first name.
        var choices = NamedRows("ChoiceBox.txt");
        var categoryNames = new Dictionary<int, string>();
        foreach (var text in StringRows("ChoiceBox_String.txt", NoAsset("ChoiceBox_String.txt")))
            categoryNames.TryAdd(text.Int("category_id"), text.Text("name"));

        foreach (var row in choices)
        {
            var choice = new ChoiceBoxInfo(row, categoryNames.GetValueOrDefault(row.Int("category_id")));
            _choiceBoxInfo.GetOrCreate(choice.id).GetOrCreate(choice.category_id).Add(choice);
        }
        yield break;
    }

    public IEnumerator LoadFreeRewardInfoDB()
    {
        foreach (var (row, text) in PairedRows("MainmenuReward.txt", "key"))
        {
            var reward = new FreeRewardInfo(row, text);
            // The first row of a key wins; a later one is logged and dropped, and loading goes on.
            if (!_freeRewardInfo.TryAdd(reward.key, reward))
                CommonTools.LogError(reward.key + " is aleady contains.");
        }
        yield break;
    }

    public IEnumerator LoadMonthlyFixedAmountInfoDB()
    {
        // Stricter than the free rewards: a repeated id throws from Store and ends the load.
        foreach (var row in Rows("MonthCard.txt", NoAsset("monthlyFixedAmountAsset")))
            row.Store(_monthlyFixedAmountInnfo, "id", new MonthlyFixedAmount(row));
        yield break;
    }

    public IEnumerator LoadSlotOpenRewardDB()
    {
        // Rows of one slot add up: two rows for slot 3 with characters 10 and 11 give the list 10,
        // 11.
        foreach (var row in Rows("SlotOpenReward.txt", NoAsset("SlotOpenReward", stop: "")))
            _slotOpenRewardInfoList.GetOrCreate(row.Int("Slot No")).Add(row.Int("charID"));
        CommonTools.Log("SlotOpenReward Complete");
        yield break;
    }

    public IEnumerator LoadRestrictedSummonInfoDB()
    {
        foreach (var summon in NamedRows("RestrictedSummon.txt").Select(row => new RestrictedSummon(row)))
        {
            _restrictedSummonInfo.GetOrCreate(summon.open_type).Add(summon);
            AddRewardSource((int)GiftType.CHARACTER, summon.character_id, DiscoveLockType.LabyrinthRewardExchange);
        }
        // Counts open types, not rows: five rows over two types log 2.
        CommonTools.Log("RestrictedSummon Load Complete: " + _restrictedSummonInfo.Count);
        yield break;
    }

    public IEnumerator LoadRoulletteInfoDB()
    {
        foreach (var row in NamedRows("Roulette.txt"))
            _roulletteInfo.Add(new RoulletteInfo(row));
        yield break;
    }

    public IEnumerator LoadNewbieRewardDB()
    {
        // Gifts stay in table order; their index field is neither sorted by nor checked for
        // duplicates.
        foreach (var row in NamedRows("NewUserReward.txt"))
            _newbieRewardInfo.Add(new NewbieReward(row));
        yield break;
    }
}
