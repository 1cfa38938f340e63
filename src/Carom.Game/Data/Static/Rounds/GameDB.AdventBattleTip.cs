/*
 * Reads the hint of an advent dungeon: the base class loads its share first, then two further
 * texts come from the string row and the reasons of the three characters from the data row.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The hint before an advent dungeon: three characters, each with two reasons to bring it.</summary>
    public sealed class AdventBattleTip : BattleTip
    {
        private const int ReasonCount = 2;

        /// <summary>
        /// Load replaces these arrays; until then each holds two default reasons, 0 and 0.
        /// </summary>
        public Reason[] reasonOfCharacter0 = new Reason[ReasonCount];
        public Reason[] reasonOfCharacter1 = new Reason[ReasonCount];
        public Reason[] reasonOfCharacter2 = new Reason[ReasonCount];
        public string text1 = "";
        public string text2 = "";

        public override void Load(CSVRow row, CSVRow strRow)
        {
            base.Load(row, strRow);
            text1 = strRow.Text("battle_tip_second");
            text2 = strRow.Text("battle_tip_third");
            reasonOfCharacter0 = ReadReasons(row, 0);
            reasonOfCharacter1 = ReadReasons(row, 1);
            reasonOfCharacter2 = ReadReasons(row, 2);
        }

        /// <summary>
        /// Characters count from 0 and reasons from 1. The suffix "_catergory" has to match the
        /// table's header as it is spelt here.
        /// </summary>
        private static Reason[] ReadReasons(CSVRow row, int character) =>
            CSVRow.Series(
                $"char{character}_reason",
                1,
                ReasonCount,
                stem => new Reason(row.Int(stem + "_catergory"), row.Int(stem + "_value"))
            );

        /// <summary>A kind of reason and its parameter.</summary>
        public readonly record struct Reason(int category, int value);
    }
}
