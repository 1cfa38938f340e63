namespace Carom.Content.Tables;

/// <summary>
/// One battle against the computer, as the cells that the stage tables of every mode share. The first enemy leads;
/// when it is a boss or an elite, defeating it wins the battle. On a goal stage, so does a hero who comes to rest in
/// the map's goal.
/// </summary>
internal sealed class Encounter
{
    private const int SpawnPositions = 6;
    private const int RecommendedHeroes = 5;
    private const int ComputerTeam = 1;
    private const int LevelsPerExtraMove = 12;
    private const int MostMoves = 4;
    private const string GoalWin = "goal";

    private readonly Bestiary.Enemy?[] places;
    private readonly Bestiary.Enemy[] enemies;
    private readonly int level;
    private readonly Cells presets;

    public Encounter(Bestiary bestiary, Row row, int level, string column = "enemies")
    {
        this.level = level;
        presets = MapObjectPresets.For(bestiary.Tables, level);
        places = bestiary.LineUp(row, column, level);
        enemies = [.. places.OfType<Bestiary.Enemy>()];
        if (enemies.Length == 0 || places.Length > SpawnPositions)
            throw new ContentException(row.Problem(column, $"a battle has 1 to {SpawnPositions} enemies"));
        if (places[0] is null)
            throw new ContentException(row.Problem(column, "the enemy that leads stands first"));
        // The boss warning that opens a chief's battle shows the chief's line, and an empty one reads as a fault.
        if (HasChief && !bestiary.Speaks(enemies[0]))
            throw new ContentException(
                row.Problem(column, $"\"{enemies[0].Name}\" leads as a chief and has no line in {Bestiary.BossLines}")
            );
    }

    public int Map { get; init; }
    public int Feature { get; init; }
    public string Tip { get; init; } = "";

    /// <summary>The heroes that the tip recommends, by character id.</summary>
    public int[] Recommended { get; init; } = [];
    public bool Goal { get; init; }

    public bool HasChief => enemies[0].IsChief;

    /// <summary>The power of a team for which enemies of this level are a fair fight.</summary>
    /// <remarks>
    /// Departure: the tables give this as the enemies' power, so line-ups of one level read alike. It is on the scale
    /// of the player's own team, which the hard marks compare it with; the enemies' summed power is a third to three
    /// quarters of it.
    /// </remarks>
    public int Power => (int)Math.Round((1200 + 90 * Math.Pow(level, 1.5)) / 10) * 10;

    public Cells Rules =>
        Cells.Of(
            new
            {
                map_id = Map,
                map_feature_id = Feature,
                enemy_level = level,
                enemy_turn_point = Moves,
                turn_limit = TurnLimit,
                point_turn = TurnLimit / 2,
                turnover_win_team = ComputerTeam,
                user_win_allkill = true,
                user_win_kill_leader = HasChief,
                user_win_destroy_base = Goal,
                com_win_allkill = true,
                com_win_kill_leader = false,
                com_win_destroy_base = false,
                leader_index = 0,
                boss_display = HasChief ? 1 : 0,
                ai_aggression = "Offensive",
                ai_power = Power,
                battle_tip = Tip == "" ? 0 : 1,
            },
            Cells.Numbered(
                "spawn{0}_object_srl",
                Enumerable.Range(0, SpawnPositions).Select(position => places.ElementAtOrDefault(position)?.Serial ?? 0)
            ),
            Cells.Numbered(
                "recommend_character_{0}",
                Enumerable.Range(0, RecommendedHeroes).Select(place => Recommended.ElementAtOrDefault(place))
            ),
            presets
        );

    public Cells Texts =>
        Cells.Of(
            new
            {
                win_condition_text = Goal
                    ? $"Bring a hero to rest in the goal, or defeat {Foe}, within {TurnLimit} turns."
                    : $"Defeat {Foe} within {TurnLimit} turns.",
                battle_tip_text = Tip,
            }
        );

    /// <summary>The goal in Korean; the tip takes its Korean from the source's Korean file, as the names do.</summary>
    public Cells KoreanTexts =>
        Cells.Of(
            new
            {
                win_condition_text = Goal
                    ? $"{TurnLimit}턴 안에 영웅 하나를 목적지에 멈춰 세우거나 {KoreanFoe} 쓰러뜨리세요."
                    : $"{TurnLimit}턴 안에 {KoreanFoe} 쓰러뜨리세요.",
            }
        );

    private string Foe => HasChief ? enemies[0].Name : "every enemy";

    private string KoreanFoe => HasChief ? WithObjectMark(enemies[0].KoreanName) : "모든 적을";

    // A Korean name takes 을 after a closing consonant and 를 after a vowel; an untranslated one keeps both.
    private static string WithObjectMark(string name) =>
        name[^1] switch
        {
            >= '가' and <= '힣' and char last => name + ((last - '가') % 28 == 0 ? "를" : "을"),
            _ => name + "을(를)",
        };

    private int TurnLimit => HasChief ? 24 : 20;

    private int Moves =>
        Math.Min(enemies.Length, Math.Min(MostMoves, (HasChief || level > 2 ? 2 : 1) + level / LevelsPerExtraMove / 2));

    /// <summary>The battle of a source row that has the columns enemies, map and feature.</summary>
    public static Encounter Of(Bestiary bestiary, Row row, int level, string column = "enemies") =>
        new(bestiary, row, level, column)
        {
            Map = row.Int("map"),
            Feature = row.Int("feature"),
            Tip = row.Has("tip") ? row["tip"] : "",
            Recommended = row.Has("recommend")
                ? [.. row["recommend"].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)]
                : [],
            Goal = IsGoalStage(row),
        };

    private static bool IsGoalStage(Row row) =>
        (row.Has("win") ? row["win"] : "") switch
        {
            "" => false,
            GoalWin => true,
            _ => throw new ContentException(
                row.Problem("win", $"a stage is won only by its enemies or by \"{GoalWin}\"")
            ),
        };
}
