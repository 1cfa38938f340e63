/*
 * Turns each row of Dungeon.source into cells of four sheets, which share the row's id as their
 * link. Expand first builds the three battles and reads the weapon prizes, because several of the
 * sheets need them: the dungeon's list entry takes its power from the last battle, and the stages
 * and the preview show the same weapons. The helpers only add to the sheet they are handed, so the
 * tables are gathered once the loop has ended.
 */
namespace Carom.Content.Tables;

/// <summary>Makes the list entry, three stages, reward preview and monthly rewards of each ancient dungeon.</summary>
internal sealed class AncientDungeonTables : ITableExpander
{
    private const int StageCount = 3;
    private const int PreviewSlots = 4;
    private const int Months = 12;

    // The month's first clear pays crystals as often as a piece of the dungeon's spoils, so its row shows the month
    // rather than the kind of spoils that the row above it already shows.
    private const string MonthlyIcon = "icon_calendar";

    /// <summary>
    /// Indexed from zero by the dungeon's place on its page. The length of this array is also the
    /// number of dungeons on a page, so adding or removing a place moves later dungeons to other
    /// pages.
    /// </summary>
    private static readonly (int X, int Y)[] PlacesOnPage =
    [
        (-440, -110),
        (-270, 110),
        (-90, -110),
        (90, 110),
        (270, -110),
        (440, 110),
    ];

    public IEnumerable<Table> Expand(TableSet tables)
    {
        var bestiary = new Bestiary(tables);
        var grades = new TeamGrades(tables);
        var dungeons = new Sheet("DungeonInfo", "dungeon_id");
        var stages = new Sheet("DungeonStageInfo", "dungeon_id");
        var previews = new Sheet("DungeonDisplayReward", "display_reward_id");
        var firstRewards = new Sheet("DungeonFirstReward", "dungeon_id");
        foreach (Row row in tables["Dungeon.source"].Rows)
        {
            // Each stage reads its own column, stage_1 to stage_3, and stands one level above the
            // one before: a row of level 20 gives battles of levels 20, 21 and 22. Map, feature
            // and tip come from the same row and are alike in all three.
            Encounter[] battles =
            [
                .. Enumerable
                    .Range(1, StageCount)
                    .Select(stage => Encounter.Of(bestiary, row, row.Int("level") + stage - 1, $"stage_{stage}")),
            ];
            Prize[] weapons = Prize.ReadList(row, "weapons", 3);
            AddDungeon(dungeons, row, battles[^1], grades);
            AddPreview(previews, row, weapons);
            foreach ((int index, Encounter battle) in battles.Index())
                AddStage(stages, row, index + 1, battle, weapons);
            AddFirstRewards(firstRewards, row);
        }
        return [.. dungeons.Tables, .. stages.Tables, .. previews.Tables, .. firstRewards.Tables];
    }

    private static void AddDungeon(Sheet dungeons, Row row, Encounter last, TeamGrades grades)
    {
        (int page, int place) = Math.DivRem(row.Int("id") - 1, PlacesOnPage.Length);
        // Ids count from 1: id 6 divides as 5 by 6 into page 0, place 5, and id 7 into page 1,
        // place 0, which is written as page_id 2. An id of 0 would give place -1 and fail on the
        // array.
        var cells = new
        {
            dungeon_id = row["id"],
            // The grade asked for is the one a team as strong as the last stage's enemies has, on the scale that the
            // player's own grade is shown in beside it.
            recommend_grade = grades.Of(last.Power),
            last_stage_ai_power = last.Power,
            page_id = page + 1,
            region_coordinate_x = PlacesOnPage[place].X,
            region_coordinate_y = PlacesOnPage[place].Y,
            worldmap_image = "BG_Dungeon",
            worldmap_unlock = 1,
            grade_min = row["grade_min"],
            grade_max = row["grade_max"],
            display_reward_popup_id = row["id"],
        };
        dungeons.Add(
            row,
            Cells.Of(cells, Cells.Numbered("display_reward_icon_{0}", [row["icon"], "", ""])),
            Cells.Of(
                new
                {
                    name = row["name"],
                    recommend_text = "",
                    text_string = row["spoils"],
                }
            )
        );
    }

    private static void AddStage(Sheet stages, Row row, int stage, Encounter battle, Prize[] weapons)
    {
        int level = row.Int("level");
        // Uses the row's level, not the raised level of the stage's battle. At level 10 the stages
        // pay 600, 1200 and 1800 silver, while the experience stays at 30 for all of them.
        var silver = new Prize(Prize.Silver, (200 + 40 * level) * stage);
        var cells = new
        {
            dungeon_id = row["id"],
            stage_index = stage,
            ap = row["ap"],
            reward_money = silver.Value,
            reward_exp = 10 + 2 * level,
            getrandomreward_id = row["weapon_rule"],
        };
        // Silver follows the three weapon slots, so it is always the fourth reward (reward4_type
        // and so on), even where the row names fewer weapons and empty prizes fill the slots
        // between.
        stages.Add(
            row,
            Cells.Of(cells, battle.Rules, Prize.Numbered("reward{1}_{0}", [.. weapons, silver], first: 1)),
            battle.Texts,
            battle.KoreanTexts
        );
    }

    private static void AddPreview(Sheet previews, Row row, Prize[] weapons)
    {
        // Only slot 0 gets rewards, grades and a text. The other slots get an empty class icon, so
        // PreviewSlots must match the number of icon columns wanted.
        var cells = Cells.Of(
            new
            {
                display_reward_id = row["id"],
                slot_0_grade_min = row["grade_min"],
                slot_0_grade_max = row["grade_max"],
            },
            Prize.Numbered("slot_0_reward_{0}_{1}", weapons),
            Cells.Numbered("slot_{0}_class_icon", [row["icon"], .. Enumerable.Repeat("", PreviewSlots - 1)])
        );
        previews.Add(row, cells, Cells.Of(new { slot_0_text = row["spoils"] }));
    }

    private static void AddFirstRewards(Sheet firstRewards, Row row)
    {
        Prize[] prizes = Prize.ReadList(row, "monthly", 2);
        for (int month = 1; month <= Months; month++)
        {
            // The two prizes alternate: odd months pay the first and even months the second. A
            // cell with a single prize is filled up with an empty one, so even months would then
            // pay nothing.
            Prize prize = prizes[(month - 1) % prizes.Length];
            var cells = new
            {
                set_id = month,
                dungeon_id = row["id"],
                DungeonDisplayReward_icon = MonthlyIcon,
            };
            firstRewards.Add(
                row,
                Cells.Of(cells, prize.As("first_reward_{0}")),
                Cells.Of(new { DungeonDisplayReward_text = "First conquest this month" }),
                Cells.Of(new { DungeonDisplayReward_text = "이번 달 첫 정복 보상" })
            );
        }
    }
}
