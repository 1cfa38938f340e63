namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One round of an advent dungeon.</summary>
    public sealed class GameAdventRoundInfo(CSVRow row) : RoundRules(row)
    {
        [Column("round_index")]
        public int roundIndex;

        [Column("real_ai_power")]
        public int ai_power;

        [NotRead]
        public int boss_display;

        [Column("mapID")]
        public int map_id;

        /// <summary>The leader's ultimate skill recharges by itself after <see cref="nonuse_turn"/> turns.</summary>
        public bool use_infinite_ultimateskill;
        public int nonuse_turn;

        public int initSpwanObjectCount => spawnObjectSerials.Count(serial => serial != 0);
    }
}
