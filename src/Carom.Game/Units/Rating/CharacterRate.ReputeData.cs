/*
 * Defines what the board keeps in memory: a note read from a server record, and one order's cache
 * of notes with its loading state.
 */
namespace Carom.Game.Units;

public sealed partial class CharacterRate
{
    private const int MaxVotes = 9999;

    /// <summary>One note on the board.</summary>
    public record struct ReputeData(
        int srl,
        long gsn,
        string name,
        int level,
        int love,
        int hate,
        string note,
        bool isbest,
        bool didlovehate,
        int sortscore
    )
    {
        /// <summary>
        /// Seven loves and three hates score 5.5, cut to 5. The vote mark starts false and is set
        /// later by CheckAlreadyLoveHate.
        /// </summary>
        public static ReputeData Read(JsonObject record)
        {
            // Both counts are capped before scoring, so the score agrees with the numbers shown.
            var (love, hate) = (Math.Min(record.Int("LOVE"), MaxVotes), Math.Min(record.Int("HATE"), MaxVotes));
            return new(
                record.Int("SRL"),
                record.Long("GSN"),
                record.Text("NAME", ""),
                GameDB.instance.GetUserLevelByExp(record.Int("EXP")),
                love,
                hate,
                record.Text("NOTE", ""),
                isbest: false,
                didlovehate: false,
                Score(love, hate)
            );
        }

        /// <summary>Love less half the hate, toward zero.</summary>
        public static int Score(int love, int hate) => (int)(love - hate * 0.5);
    }

    /// <summary>What the board holds of one order: the pages loaded so far.</summary>
    public sealed class ReputeInfo
    {
        /// <summary>
        /// The last page loaded, counted from 0.
        /// </summary>
        public int page;
        /// <summary>
        /// Starts true so that the first choice of an order requests its notes; ShowRate clears it.
        /// </summary>
        public bool dirty = true;
        public bool hasMoreinfo;
        public List<ReputeData> reputedata = [];
    }
}
