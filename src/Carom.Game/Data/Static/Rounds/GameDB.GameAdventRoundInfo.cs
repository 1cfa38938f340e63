namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One round of an advent dungeon.</summary>
    public sealed class GameAdventRoundInfo(CSVRow row) : RoundRules(row)
    {
        public int roundIndex = row.Int("round_index");
        public int ai_power = row.Int("real_ai_power");
        public int boss_display;
        public int map_id = row.Int("mapID");

        /// <summary>The leader's ultimate skill recharges by itself after <see cref="nonuse_turn"/> turns.</summary>
        public bool use_infinite_ultimateskill = row.Bool("use_infinite_ultimateskill");
        public int nonuse_turn = row.Int("nonuse_turn");

        public int initSpwanObjectCount => spawnObjectSerials.Count(serial => serial != 0);
    }
}
