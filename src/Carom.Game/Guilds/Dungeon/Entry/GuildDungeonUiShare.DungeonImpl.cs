using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Guilds;

/// <summary>What the dungeon entry screen and the arrangement panel share between the guild dungeon and the labyrinth.</summary>
public static partial class GuildDungeonUiShare
{
    /// <summary>Everything in which the guild dungeon and the labyrinth differ, for the one dungeon at hand.</summary>
    public abstract class DungeonImpl
    {
        public delegate IEnumerator BattleStartDelegate(int dungeonId, NetworkManager.ResultHandler onResult);

        public delegate IEnumerator SetUserCharacterSlot(List<long> slots, NetworkManager.ResultHandler onResult);

        public int dungeonId;

        public abstract GameMode gameMode { get; }

        /// <summary>The dungeon's row of its table, whichever table that is; null for a dungeon it does not list.</summary>
        protected abstract GameDB.ChainedDungeonInfo? Rules { get; }

        public int map_feature_id => Rules?.map_feature_id ?? 0;
        public string dungeonName => Rules?.name ?? "";
        public string winCondition => Rules is { } info ? WithTurns(info.win_condition_text, info.turn_limit) : "";
        public List<long> getAllSpwanObjects => Rules?.GetAllSpawnObjects() ?? [];
        public int enemyLeaderIndex => Rules?.leader_index ?? 0;
        public List<RandomRewardMgr.RandomRewardBox> displayRewardList => Rules?.GetDisplayRewardList() ?? [];

        public abstract bool CheckMapEnterCondition(UserDB.UserOwnedCharacter unit);

        public abstract string emptyCharInventoryMsg { get; }

        /// <summary>The player state's own list, so that later loads show through it.</summary>
        public abstract List<long> slotCharacters { get; }
        public abstract int maxCharCount { get; }
        public abstract int progressCharCount { get; }
        public abstract Texture? dungeonInfoBG { get; }
        public abstract BattleStartDelegate battleStartDelegate { get; }
        public abstract string arrangeUnitTitle { get; }
        public abstract SetUserCharacterSlot setUserCharacterSlotDelegate { get; }
        public abstract int resetHour { get; }
        public abstract int resetMinute { get; }
        public abstract GameDB.BattleTip? battleTip { get; }

        public abstract bool IsSelectedInitCharacter(long serial);

        public abstract void SetSlotCharacterResult(JsonObject reply);

        public abstract UnitCharInfo? toUnitCharInfo(UserDB.UserOwnedCharacter unit);

        public abstract bool HasSurvivalProgressChar { get; }

        /// <summary>Whether a unit that has fought may be taken out of the party and put back.</summary>
        public abstract bool IsAllowedRearrange { get; }

        /// <summary>What placing a unit costs of the dungeon's allowance: a unit that fought is free where it may come back.</summary>
        public int ArrangeCountingDelta(bool hasFought) => CountingDelta(IsAllowedRearrange, hasFought);

        public static int CountingDelta(bool rearrange, bool hasFought) => rearrange && hasFought ? 0 : 1;

        protected static string WithTurns(string text, int turnLimit) => text.Replace("[turn]", $"{turnLimit}");

        protected static Texture? Background(string name) => AssetBundleManager.instance.LoadBackgroundImage(name);
    }
}
