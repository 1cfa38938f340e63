namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A PvP grade: earned by points in five steps, or, from id 7000 up, held by rank.</summary>
    public sealed class PVPGradeInfo(CSVRow row, CSVRow text)
    {
        public const int FirstRankGrade = 7000;

        private static readonly string[] SubGrades = ["", "I", "II", "III", "IV", "V"];

        public int grade_id = row.Int("id");
        public string grade_name = text.Text("name");
        public int score_min = row.Int("score_min");

        /// <summary>Negative for no upper bound.</summary>
        public int score_max = row.Int("score_max");
        public int condition_ranking_min = row.Int("condition_ranking_min");
        public int condition_ranking_max = row.Int("condition_ranking_max");
        public string image_name = row.Text("grade_icon");
        public string sub_image_name = row.Text("sub_grade_icon");
        public float sub_y_coord = row.Float("sub_y_coord");
        public float sub_small_y_coord = row.Float("sub_small_y_coord");

        /// <summary>The grade that a player of this grade starts the next season with.</summary>
        public int reset_grade_id = row.Int("reset_grade_id");
        public List<Reward> reward_list = [.. Enumerable.Range(1, 4).Select(slot => new Reward(row, slot))];

        public string GetSubGrade() =>
            grade_id < FirstRankGrade ? SubGrades.ElementAtOrDefault(grade_id % 1000) ?? "" : "";

        public string GetGradeName(int rank) =>
            grade_id <= FirstRankGrade ? $"{grade_name} {GetSubGrade()}"
            : rank < 1 ? grade_name
            : $"{grade_name} {rank}";

        /// <summary>One of a grade's season rewards.</summary>
        public sealed class Reward : GameDB.Reward
        {
            public Reward(CSVRow row, int slot)
                : base(row, slot) { }

            /// <summary>A reward as a reply names it.</summary>
            public Reward(int type, int value, int count) => (this.type, this.value, this.count) = (type, value, count);
        }
    }
}
