/*
 * Keeps one stage's result and looks up that stage's table row once, at construction, so assigning
 * baseId later leaves pveBaseInfo on the old row.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>A cleared stage.</summary>
    public sealed class UserPvECompletionInfo(int regionId, int baseId, int score, int grade)
    {
        public int regionId = regionId;
        public int baseId = baseId;
        public int score = score;
        public int grade = grade;
        public GameDB.GamePvEBase? pveBaseInfo = Tables.GetPvEBaseInfo(baseId);

        /// <summary>
        /// The keys are the field names themselves, so renaming a field changes the output; grade
        /// is left out.
        /// </summary>
        public Dictionary<string, int> ToDictionary() =>
            new()
            {
                [nameof(regionId)] = regionId,
                [nameof(baseId)] = baseId,
                [nameof(score)] = score,
            };
    }
}
