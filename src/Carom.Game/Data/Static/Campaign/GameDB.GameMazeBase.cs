namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One stage of the maze, an older mode that is graded by score.</summary>
    public sealed class GameMazeBase(CSVRow row) : StageRules(row)
    {
        private static readonly string[] GradeNames = ["C", "Cplus", "B", "Bplus", "A", "Aplus", "S"];

        private readonly List<long> _spawnObjectIdList = row.SpawnList().FindAll(serial => serial > 0);
        private readonly List<int> _gradePoints = [.. GradeNames.Select(grade => row.Int("point_for_" + grade))];
        private readonly List<int> _rewardCharacterIDs =
        [
            row.Int("reward1_character_id"),
            row.Int("reward2_character_id"),
            row.Int("reward3_character_id"),
        ];

        public int unlockCharacterId = row.Int("unlock_character_srl");

        public int id { get; set; } = row.Int("base_id");
        public int prevMazeBaseID { get; set; } = row.Int("pre_base_id");
        public string name { get; set; } = row.Text("name");
        public string winConditionText { get; set; } = row.Text("win_condition_text");
        public int summonStone { get; set; } = row.Int("summon_stone");
        public bool userWinLeaderkill => false;

        public List<long> GetAllSpawnObjects() => [.. _spawnObjectIdList];

        /// <summary>0 below grade C, up to 7 for grade S.</summary>
        public int CalculateGrade(int score) => _gradePoints.TakeWhile(threshold => threshold <= score).Count();

        public bool IsRewardCharacter(int character_id) => _rewardCharacterIDs.Contains(character_id);
    }
}
