namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A PvP grade: earned by points in five steps, or, from id 7000 up, held by rank.</summary>
    public sealed class PVPGradeInfo
    {
        public const int FirstRankGrade = 7000;

        private static readonly string[] SubGrades = ["", "I", "II", "III", "IV", "V"];

        public PVPGradeInfo(CSVRow row, CSVRow text)
        {
            row.Fill(this, text);
            reward_list = [.. Enumerable.Range(1, 4).Select(slot => new Reward(row, slot))];
        }

        [Column("id")]
        public int grade_id;

        [Strings, Column("name")]
        public string grade_name = "";
        public int score_min;

        /// <summary>Negative for no upper bound.</summary>
        public int score_max;
        public int condition_ranking_min;
        public int condition_ranking_max;

        [Column("grade_icon")]
        public string image_name = "";

        [Column("sub_grade_icon")]
        public string sub_image_name = "";
        public float sub_y_coord;
        public float sub_small_y_coord;

        /// <summary>The grade that a player of this grade starts the next season with.</summary>
        public int reset_grade_id;
        public List<Reward> reward_list;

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
