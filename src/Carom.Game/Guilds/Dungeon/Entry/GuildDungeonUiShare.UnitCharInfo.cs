namespace Carom.Game.Guilds;

public static partial class GuildDungeonUiShare
{
    /// <summary>One unit's state in the dungeon at hand.</summary>
    public sealed class UnitCharInfo
    {
        private const float FullLabyrinthHp = 10000;

        public long srl;
        public float hpPercent;
        public bool isJoinedBattle;

        /// <remarks>
        /// The server sends the HP it holds; a value above the unit's full HP (the server reckons no wounds) reads as
        /// a full bar.
        /// </remarks>
        public UnitCharInfo(UserDB.UserOwnedCharacter unit, Guild.GuildDungeonCharacterInfo entry)
        {
            srl = entry.srl;
            int full = unit.GetHPStat(unit.strengthGrade, getRuneValue: false, onlyBaseStat: false);
            hpPercent = full > 0 ? Math.Min(1f, (float)entry.currentHp / full) : 0;
            isJoinedBattle = entry.isJoinedBattle;
        }

        public UnitCharInfo(UserDB.UserOwnedCharacter unit, LabyrinthCharacter entry)
        {
            srl = entry.srl;
            hpPercent = entry.hpPercent / FullLabyrinthHp;
            isJoinedBattle = entry.joinState == LabyrinthCharacter.JoinState.JoinedBattle;
        }

        public bool isDead => Scalar.Approximately(hpPercent, 0);
    }
}
