/*
 * Builds three independent groups of tables, which Expand joins: tower, advent dungeons and
 * sieges. Each takes its battles from Rounds, then writes a row per round. Tower and advent also
 * write one row for the whole floor or dungeon, whose rules and win text are those of the last
 * round. Where cells are combined, later ones replace earlier ones of the same name, so the order
 * of the arguments matters.
 */
namespace Carom.Content.Tables;

/// <summary>Makes the tables of the modes that are fought in three rounds: the tower, advent dungeons and sieges.</summary>
internal sealed class RoundTables : ITableExpander
{
    private const int RoundCount = 3;
    private const int RevivalTurns = 5;
    private const int TowerFloors = 60;
    private const int FloorsPerPrize = 5;
    private const int ApPerFloor = 6;

    /// <summary>The enemies of floor n stand at this level plus five for every four floors, which the presets reach at floor 60.</summary>
    private const int FirstFloorLevel = 5;

    /// <summary>In the tower's reward columns, only a negative type is an empty slot.</summary>
    private static readonly Prize Skipped = new(-1, 0, 0);

    public IEnumerable<Table> Expand(TableSet tables) => [.. Tower(tables), .. Advent(tables), .. Siege(tables)];

    /// <summary>
    /// The rounds differ only in their line-up, read from round_1 to round_3; level, map, feature,
    /// tip and goal are shared. A round without enemies makes Encounter throw, so the source must
    /// fill all three columns.
    /// </summary>
    private static Encounter[] Rounds(Bestiary bestiary, Row row, int level) =>
        [.. Enumerable.Range(1, RoundCount).Select(round => Encounter.Of(bestiary, row, level, $"round_{round}"))];

    /// <summary>The source's floors repeat up the tower, with stronger enemies each time.</summary>
    private static IEnumerable<Table> Tower(TableSet tables)
    {
        var bestiary = new Bestiary(tables);
        var floors = new Sheet("InfinityTowerInfo", "tower_id");
        var rounds = new Sheet("InfinityTowerRoundInfo");
        IReadOnlyList<Row> themes = tables["Tower.source"].Rows;
        for (int floor = 1; floor <= TowerFloors; floor++)
        {
            // With 10 themes, floor 11 uses the first one again. The source needs at least one
            // row, as the remainder is taken by their count.
            Row row = themes[(floor - 1) % themes.Count];
            // Multiplying first spreads the rise over the floors: floors 1 to 4 stand at levels 6,
            // 7, 8 and 10, and floor 60 at 80.
            Encounter[] battles = Rounds(bestiary, row, level: FirstFloorLevel + floor * 5 / 4);
            bool milestone = floor % FloorsPerPrize == 0;
            var silver = new Prize(Prize.Silver, 500 * floor);
            // Every fifth floor pays crystals instead of the theme's prize, which is then not
            // read: 50 on floor 5, 600 on floor 60. The silver above is paid beside it and again
            // as the repeatable reward.
            Prize first = milestone ? new Prize(Prize.Crystal, 10 * floor) : Prize.Read(row, "prize");
            var cells = new
            {
                tower_id = floor,
                ap = ApPerFloor,
                revival_turn_limit = RevivalTurns,
                display_reward = milestone ? 1 : 0,
            };
            floors.Add(
                row,
                Cells.Of(
                    cells,
                    battles[^1].Rules,
                    Prize.Numbered("first_reward_{0}_{1}", [first, silver]),
                    Prize.Numbered("reward_{0}_{1}", [silver, Skipped])
                ),
                battles[^1].Texts,
                battles[^1].KoreanTexts
            );
            // The variable's name becomes the column's name through the anonymous type, so
            // renaming round_index would rename the column. It counts from 0 here.
            foreach ((int round_index, Encounter battle) in battles.Index())
                rounds.Add(row, Cells.Of(new { tower_id = floor, round_index }, battle.Rules));
        }
        return [.. floors.Tables, .. rounds.Tables];
    }

    private static IEnumerable<Table> Advent(TableSet tables)
    {
        var bestiary = new Bestiary(tables);
        var tipKorean = SourceTranslations.Reader(tables, "AdventTip.source");
        var dungeons = new Sheet("AdDungeonInfo", "ad_dungeon_id");
        var rounds = new Sheet("AdDungeonRoundInfo");
        var rewards = new Sheet("AdDungeonReward");
        foreach (Row row in tables["Advent.source"].Rows)
        {
            var id = new { ad_dungeon_id = row["id"] };
            Encounter[] battles = Rounds(bestiary, row, row.Int("level"));
            var cells = new
            {
                dungeon_group = row["group"],
                dungeon_type = 1,
                revival_turn_limit = RevivalTurns,
                revival_cost = 10,
                max_revival_count = 3,
                bg_image = row["background"],
                banner_name = row["background"],
                mission_id = row["mission"],
            };
            // The second and third tips start empty, so that a dungeon without a tip row still has
            // these cells; TipTexts replaces them where there is one.
            var texts = new
            {
                name = row["name"],
                sub_name = row["sub_name"],
                dungeon_preview_text = row["story"],
                battle_tip_second = "",
                battle_tip_third = "",
            };
            // A dungeon may have no tip row; tip is then null, and the calls below fall back to
            // empty cells.
            var tip = tables["AdventTip.source"].Rows.FirstOrDefault(tip => tip["id"] == row["id"]);
            // TipRules must come last: it replaces the battle_tip flag and first three recommended
            // heroes from the battle's rules, and the zeros of NoReasons. Heroes 3 and 4 keep what
            // the battle's rules gave them.
            dungeons.Add(
                row,
                Cells.Of(id, cells, battles[^1].Rules, NoReasons(), tip is null ? new Cells(null) : TipRules(tip)),
                Cells.Of(texts, battles[^1].Texts, tip is null ? new Cells(null) : TipTexts(tip)),
                // The tips come from a row of their own table, so their Korean comes along here.
                Cells.Of(
                    battles[^1].KoreanTexts,
                    tip is null ? TipTexts(_ => "") : TipTexts(column => tipKorean(tip, column))
                )
            );
            // The prizes cell holds up to three rewards; missing ones become empty prizes and a
            // fourth throws.
            rewards.Add(
                row,
                Cells.Of(
                    id,
                    new { host_reward_value = row["host_reward"] },
                    Prize.Numbered("clear_reward_{0}_{1}", Prize.ReadList(row, "prizes", 3))
                )
            );
            // The map and power are written under names of this table's own as well as under those
            // that battle.Rules brings. As in the tower, round_index names its column and counts
            // from 0.
            foreach ((int round_index, Encounter battle) in battles.Index())
                rounds.Add(
                    row,
                    Cells.Of(
                        id,
                        new
                        {
                            round_index,
                            mapID = battle.Map,
                            real_ai_power = battle.Power,
                            use_infinite_ultimateskill = battle.HasChief,
                            nonuse_turn = 4,
                        },
                        battle.Rules
                    )
                );
        }
        return [.. dungeons.Tables, .. rounds.Tables, .. rewards.Tables];
    }

    /// <summary>The recommended heroes of a tip, with the two reasons of each.</summary>
    private static Cells TipRules(Row tip)
    {
        var cells = Cells.Of(new { battle_tip = 1 });
        for (int hero = 0; hero < 3; hero++)
        {
            cells[$"recommend_character_{hero}"] = tip.Int($"hero_{hero}");
            // Reasons are separated by "|" and numbered from 1: "a 1|b 2" for hero 0 fills
            // char0_reason1 with a and 1, and char0_reason2 with b and 2. An empty cell still
            // yields one empty reason, which throws below, so each of the three heroes needs a
            // reason.
            foreach ((int index, string reason) in tip[$"reasons_{hero}"].Split('|').Index())
            {
                var parts = reason.Trim().Split(' ');
                if (parts.Length != 2)
                    throw new ContentException(tip.Problem($"reasons_{hero}", "a reason is a category and a value"));
                // The column's spelling must stay the same as in NoReasons, or the tip would add a
                // new cell instead of replacing the zero.
                cells[$"char{hero}_reason{index + 1}_catergory"] = parts[0];
                cells[$"char{hero}_reason{index + 1}_value"] = parts[1];
            }
        }
        return cells;
    }

    private static Cells TipTexts(Row tip) => TipTexts(column => tip[column]);

    /// <summary>
    /// Taking the lookup as a function lets the English, the Korean and the empty texts share one
    /// list of columns.
    /// </summary>
    private static Cells TipTexts(Func<string, string> word) =>
        Cells.Of(
            new
            {
                battle_tip_text = word("word_0"),
                battle_tip_second = word("word_1"),
                battle_tip_third = word("word_2"),
            }
        );

    /// <summary>
    /// Zeros for two reasons of each of three heroes, 12 cells in all. The doubled braces leave a
    /// {0} in the pattern for Cells.Numbered to fill, as in char1_reason1_value and
    /// char1_reason2_value.
    /// </summary>
    private static Cells NoReasons() =>
        Cells.Of([
            .. from hero in Enumerable.Range(0, 3)
            from part in (string[])["catergory", "value"]
            select Cells.Numbered($"char{hero}_reason{{0}}_{part}", [0, 0], first: 1),
        ]);

    private static IEnumerable<Table> Siege(TableSet tables)
    {
        var bestiary = new Bestiary(tables);
        var rounds = new Sheet("GuildSiege", "stage_id");
        foreach (Row row in tables["Siege.source"].Rows)
        {
            foreach ((int index, Encounter battle) in Rounds(bestiary, row, row.Int("level")).Index())
            {
                // The three rows of a siege share the day as their stage_id and are told apart by
                // round_index, which counts from 1 here, unlike in the tower and advent tables.
                var cells = new
                {
                    stage_id = row["day"],
                    round_index = index + 1,
                    ap = ApPerFloor,
                    map_position_x = 0,
                    map_position_y = 0,
                    illust_name = row["background"],
                };
                // The name and boss text repeat on each round's row, while the win condition is
                // that round's own. The high score reward is written as an empty prize, all zeros.
                rounds.Add(
                    row,
                    Cells.Of(cells, battle.Rules, Prize.None.As("high_score_reward_{0}_0")),
                    Cells.Of(new { name = row["name"], boss_info = row["boss_info"] }, battle.Texts),
                    battle.KoreanTexts
                );
            }
        }
        return rounds.Tables;
    }
}
