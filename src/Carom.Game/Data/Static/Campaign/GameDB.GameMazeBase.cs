/*
 * Turns one maze row into a stage that can list its spawns, grade a score and tell its reward
 * characters. The field initializers read their columns first; the StageRules constructor runs
 * after them and fills the remaining members. The three lists are private and are not changed
 * after construction.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One stage of the maze, an older mode that is graded by score.</summary>
    public sealed class GameMazeBase(CSVRow row) : StageRules(row)
    {
        private static readonly string[] GradeNames = ["C", "Cplus", "B", "Bplus", "A", "Aplus", "S"];

        private readonly List<long> _spawnObjectIdList = row.SpawnList().FindAll(serial => serial > 0);
        /// <summary>
        /// Holds the thresholds in GradeNames order, lowest grade first. CalculateGrade stops at
        /// the first one above the score, so they must ascend: with 100, 200, 300 and so on, a
        /// score of 250 gives 2.
        /// </summary>
        private readonly List<int> _gradePoints = [.. GradeNames.Select(grade => row.Int("point_for_" + grade))];
        private readonly List<int> _rewardCharacterIDs =
        [
            row.Int("reward1_character_id"),
            row.Int("reward2_character_id"),
            row.Int("reward3_character_id"),
        ];

        [Column("unlock_character_srl")]
        public int unlockCharacterId;

        [Column("base_id")]
        public int id { get; set; }

        [Column("pre_base_id")]
        public int prevMazeBaseID { get; set; }
        public string name { get; set; } = "";

        [Column("win_condition_text")]
        public string winConditionText { get; set; } = "";

        [Column("summon_stone")]
        public int summonStone { get; set; }
        public bool userWinLeaderkill => false;

        public List<long> GetAllSpawnObjects() => [.. _spawnObjectIdList];

        /// <summary>0 below grade C, up to 7 for grade S.</summary>
        public int CalculateGrade(int score) => _gradePoints.TakeWhile(threshold => threshold <= score).Count();

        public bool IsRewardCharacter(int character_id) => _rewardCharacterIDs.Contains(character_id);
    }
}
