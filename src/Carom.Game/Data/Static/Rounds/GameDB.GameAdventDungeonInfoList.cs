/*
 * Keeps the advent dungeons and their grade rewards in two dictionaries, both keyed by dungeon id.
 * LoadAdventDungeon must run before LoadAdventRounds, which hangs each round on a dungeon already
 * stored and adds to its list without emptying it. LoadAdventReward fills its own dictionary and
 * can run at any point. Lookups answer null for an unknown id, except the host reward, which
 * answers -1.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The advent dungeons with their rounds and grade rewards.</summary>
    public sealed class GameAdventDungeonInfoList(GameDB store)
    {
        private const string KeyColumn = "ad_dungeon_id";

        private readonly Dictionary<int, GameAdventDungeonInfo> _list = [];
        private readonly Dictionary<int, GameAdventRewardInfo> dictgradeReward = [];

        public int levelCount => _list.Count;

        public GameAdventDungeonInfo? GetAdventInfo(int nID) => _list.GetValueOrDefault(nID);

        public GameAdventRewardInfo.AdventGradeReward? GetAdventGradeInfo(int id, int grade) =>
            dictgradeReward.GetValueOrDefault(id)?.GetAdventReward(grade);

        public int GetAdventHostReward(long id) => dictgradeReward.GetValueOrDefault((int)id)?.host_reward_value ?? -1;

        /// <summary>
        /// Copies type, value and count into a plain RegionReward; the result is null for an
        /// unknown dungeon or a grade outside its reward list.
        /// </summary>
        public GamePvERegion.RegionReward? GetAdventGradeInfoConvert(int id, int grade) =>
            GetAdventGradeInfo(id, grade) is { } reward
                ? new()
                {
                    reward_type = reward.reward_type,
                    reward_value = reward.reward_value,
                    reward_count = reward.reward_count,
                }
                : null;

        /// <summary>A repeated dungeon is dropped and takes no string row.</summary>
        public void LoadAdventDungeon(CSVObject dungeons, CSVObject strings)
        {
            _list.Clear();
            CSVRow[] texts = [.. strings];
            foreach (var row in dungeons)
            {
                var text = texts[_list.Count];
                if (!store.CompareKey(row, text, KeyColumn, nameof(LoadAdventDungeon)))
                {
                    // A failed key comparison ends the load here, and the dungeons stored before
                    // it stay in the list.
                    store.Report(OutOfStep(row, text, KeyColumn));
                    return;
                }
                _list.TryAdd(row.Int(KeyColumn), new GameAdventDungeonInfo(row, text));
            }
        }

        public void LoadAdventRounds(CSVObject rounds)
        {
            foreach (var row in rounds)
            {
                var dungeon = GetAdventInfo(row.Int(KeyColumn)) ?? throw row.Error(KeyColumn, "no such dungeon");
                var round = new GameAdventRoundInfo(row);
                // A negative index leaves the round out, but its row must still name a known
                // dungeon, since that lookup comes first.
                if (round.roundIndex >= 0)
                    dungeon.round_list.Add(round);
            }
            // Rows may come in any order: indexes 2, 0, 1 end up as 0, 1, 2, which last_round
            // depends on.
            foreach (var dungeon in _list.Values)
                dungeon.round_list.Sort((left, right) => left.roundIndex.CompareTo(right.roundIndex));
        }

        public void LoadAdventReward(CSVObject rewards)
        {
            dictgradeReward.Clear();
            foreach (var row in rewards)
                row.Store(dictgradeReward, KeyColumn, new GameAdventRewardInfo(row));
        }
    }
}
