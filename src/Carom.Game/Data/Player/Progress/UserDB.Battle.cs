namespace Carom.Game.Data;

public partial class UserDB
{
    // What one battle needs from its start reply to its result request.
    public readonly AutoRepeatBattle autoMaticBattle = new();
    public readonly UserLabyrinthInfo labyrinthInfo = new();
    public readonly InfinityTowerUserInfo infinityTowerUserInfo = new();

    public long battleSRL;
    public int losingStreak;
    public BattleSetupInfo.GameMode selectGameMode;

    /// <summary>The buff that the map of the battle being started grants, if any.</summary>
    public GameDB.MapFeatureInfo? pveMapFeatureInfo;
    public GameDB.MapFeatureInfo? pvpMapFeatureInfo;
    public int buffevent_map_feature_id;

    public bool hasDropBox;
    public List<DropBoxItem.DropBoxInfo> dropBoxInfo = [];
    public int resultDropBoxGold;
    public int resultDropBoxSilver;

    public int totalRawRaidDamage { get; set; }
    public int totalRaidDamage { get; set; }

    /// <summary>What the two ghosts lost to each other, which the server checks against its own formulas.</summary>
    public int blueDamage { get; set; }

    /// <inheritdoc cref="blueDamage"/>
    public int redDamage { get; set; }

    /// <summary>Advances the battle serial when a request with this target starts a battle.</summary>
    public void IncreaseBattleSrl(string packet)
    {
        if (
            packet
            is "startUserPvE"
                or "startUserAutoPVE"
                or "startUserDungeon"
                or "startUserEventDungeon"
                or "friendBattleStart"
                or "pvpWarStart"
                or "startRaidBoss"
                or "startUserGuildDungeon"
        )
            battleSRL++;
    }

    /// <summary>Reads the boxes that the enemies of a starting battle carry.</summary>
    public void LoadDropBoxInBattle(JsonObject result)
    {
        resultDropBoxGold = resultDropBoxSilver = 0;
        hasDropBox = result.Bool("HAS_DROPBOX", false);
        dropBoxInfo =
        [
            .. from boxes in result.ListOrNull("DROPBOX")?.OfType<JsonArray>() ?? []
            from box in boxes.Sections()
            select DropBoxItem.DropBoxInfo.Read(box),
        ];
    }

    /// <summary>How high the player has climbed the infinity tower.</summary>
    public sealed class InfinityTowerUserInfo
    {
        public int clearLevel;

        /// <summary>The monthly reset after which <see cref="clearLevel"/> is of a climb the server has wiped.</summary>
        private DateTime monthEnds;

        /// <summary>Takes the climb as the server tells it now.</summary>
        public void Load(int level)
        {
            clearLevel = level;
            monthEnds = CommonTools.ConvertToLastDayOfMonth(TimeTool.ServerNow);
        }

        /// <summary>
        /// Zeroes a climb read before the month turned: the server starts each month's climb from its first floor, so
        /// a screen left open past the turn shows that rather than last month's floor.
        /// </summary>
        public void ForgetPastMonth()
        {
            if (monthEnds != default && TimeTool.ServerNow >= monthEnds)
                Load(0);
        }
    }
}
