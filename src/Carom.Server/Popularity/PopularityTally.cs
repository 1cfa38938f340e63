using System.Text.Json;
using Carom.Server.Population;
using Carom.Server.War;

namespace Carom.Server.Popularity;

/// <summary>
/// Counts a week's popularity from the teams that the accounts field. Who took part in a mode's sub-category that week
/// is drawn from the account, the mode, the sub-category and the week, so that each week ranks a little differently and
/// a tally, once made, can be made again the same.
/// </summary>
internal static class PopularityTally
{
    public const int Ranked = 10;

    private const int PvP = 1;
    private const int RaidBoss = 8;
    private const int GuildDungeon = 11;
    private const int InfinityTower = 13;
    private const int Advent = 15;
    private const int WeekDungeon = 21;
    private const int NoSubCategory = 0;
    private static readonly int[] Weekdays = [1, 2, 3, 4, 5];

    public static List<PopularityEntry> Count(RequestContext context, DateOnly end)
    {
        var players = context.Store.All<Profile>().ConvertAll(entry => context.Store.FindPlayer(entry.Id)!);
        var week = new Week(players, end.DayNumber);
        return
        [
            PvPEntry(context, week),
            week.Split(
                RaidBoss,
                Ids(context, "GiantBossInfo", "giant_boss_srl"),
                ActiveUnitSceneInfo.ACTIVE_UNIT_BOSS_RAID
            ),
            week.Split(GuildDungeon, Weekdays, ActiveUnitSceneInfo.ACTIVE_UNIT_GUILD_DUNGEON),
            week.Split(Advent, Ids(context, "AdDungeonInfo", "ad_dungeon_id"), ActiveUnitSceneInfo.ACTIVE_UNIT_ADVENT),
            week.Whole(InfinityTower, ActiveUnitSceneInfo.ACTIVE_UNIT_INFINITY_TOWER),
            week.Split(WeekDungeon, Weekdays, ActiveUnitSceneInfo.ACTIVE_UNIT_WEEK),
        ];
    }

    private static PopularityEntry PvPEntry(RequestContext context, Week week)
    {
        var maps = context
            .Tables["PvP_RankingMapInfo"]
            .Where(row => row.Int("property") != 0)
            .Select(row => row.Int("map_id"))
            .Distinct();
        Dictionary<string, object> heroes = [];
        Dictionary<string, List<string>> lineUps = [];
        foreach (var map in maps)
        {
            var battles = week.Players(PvP, map)
                .Select(player =>
                    (
                        Attack: Ids(player.TeamFor(ActiveUnitSceneInfo.ACTIVE_UNIT_PVP)),
                        Defence: Defenders(context, player)
                    )
                )
                // A base that nobody holds is never raided, and its row would show an empty defence.
                .Where(battle => battle.Attack.Count > 0 && battle.Defence.Count > 0)
                .ToList();
            heroes[$"{map}"] = new Dictionary<string, List<int>>
            {
                ["AttTeam"] = week.Heroes(battles.Select(battle => battle.Attack), map),
                ["DefTeam"] = week.Heroes(battles.Select(battle => battle.Defence), map),
            };
            lineUps[$"{map}"] = week.Most(
                    battles,
                    battle => $"{string.Join(',', battle.Attack)}/{string.Join(',', battle.Defence)}",
                    map
                )
                .ConvertAll(battle =>
                    JsonSerializer.Serialize(
                        new Dictionary<string, List<int>> { ["AttTeam"] = battle.Attack, ["DefTeam"] = battle.Defence }
                    )
                );
        }
        return new(PvP, JsonSerializer.Serialize(heroes), JsonSerializer.Serialize(lineUps));
    }

    private static List<int> Ids(IEnumerable<OwnedCharacter> team) => [.. team.Select(unit => unit.Id)];

    /// <summary>
    /// The heroes who hold the account's base, in the order of placing: the line-up that raiders meet, not the defence
    /// team, which stands nowhere on the base.
    /// </summary>
    private static List<int> Defenders(RequestContext context, Player player) =>
        [.. WarDefence.LineUp(context, player).Select(post => player.Roster.Get(post.Serial).Id)];

    private static IEnumerable<int> Ids(RequestContext context, string table, string column) =>
        context.Tables.Has(table) ? context.Tables[table].Select(row => row.Int(column)).Distinct() : [];

    private sealed class Week(List<Player> everyone, int day)
    {
        /// <summary>One in four accounts sits out each sub-category in a week.</summary>
        private const int SitOut = 4;

        public IEnumerable<Player> Players(int mode, int subCategory) =>
            everyone.Where(player => Mix(player.Gsn, mode, subCategory) % SitOut != 0);

        public PopularityEntry Whole(int mode, ActiveUnitSceneInfo use)
        {
            var (heroes, lineUps) = Tally(mode, NoSubCategory, use);
            return new(mode, JsonSerializer.Serialize(heroes), JsonSerializer.Serialize(lineUps));
        }

        public PopularityEntry Split(int mode, IEnumerable<int> subCategories, ActiveUnitSceneInfo use)
        {
            Dictionary<string, List<int>> heroes = [];
            Dictionary<string, List<string>> lineUps = [];
            foreach (var subCategory in subCategories)
                (heroes[$"{subCategory}"], lineUps[$"{subCategory}"]) = Tally(mode, subCategory, use);
            return new(mode, JsonSerializer.Serialize(heroes), JsonSerializer.Serialize(lineUps));
        }

        public List<int> Heroes(IEnumerable<List<int>> teams, int salt) =>
            Most(teams.SelectMany(team => team), id => $"{id}", salt);

        /// <summary>The most frequent values, at most ten; equal counts fall in the week's own order.</summary>
        public List<T> Most<T>(IEnumerable<T> values, Func<T, string> key, int salt) =>
            [
                .. values
                    .GroupBy(key)
                    .OrderByDescending(group => group.Count())
                    .ThenBy(group => Mix(Stable(group.Key), salt, 0))
                    .Take(Ranked)
                    .Select(group => group.First()),
            ];

        private (List<int> Heroes, List<string> LineUps) Tally(int mode, int subCategory, ActiveUnitSceneInfo use)
        {
            var teams = Players(mode, subCategory).Select(player => Ids(player.TeamFor(use))).Where(t => t.Count > 0);
            var list = teams.ToList();
            var salt = mode * 1000 + subCategory;
            return (
                Heroes(list, salt),
                Most(list, team => string.Join(',', team.Order()), salt)
                    .ConvertAll(team => JsonSerializer.Serialize(team))
            );
        }

        private ulong Mix(long a, int b, int c) => StableDraw.Mix(a, b, c, day);

        private static long Stable(string text)
        {
            long hash = 17;
            foreach (var letter in text)
                hash = hash * 31 + letter;
            return hash;
        }
    }
}
