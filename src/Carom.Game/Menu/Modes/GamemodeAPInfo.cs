using static Carom.Game.Battle.BattleSetupInfo;

namespace Carom.Game.Menu;

/// <summary>Shows how many of a mode's entries are left.</summary>
public sealed class GamemodeAPInfo : Behaviour
{
    public GameMode gameMode = GameMode.PvP;
    public Label apInfo = null!;

    protected override void OnStarted()
    {
        if (Entries() is var (left, most))
            apInfo.Text = $"{left}/{most}";
        else
            Owner.SetActive(false);
    }

    private (int Left, int Most)? Entries()
    {
        var user = UserDB.instance;
        var raids = GameDB.instance.GetBalanceSettingValue("pvp_attack_count");
        var bouts = GameDB.instance.GetBalanceSettingValue("arena_enter_count_default");
        if (gameMode == GameMode.PvP)
            CreditWarAttacks(user.pvpWarUserInfo, raids);
        return gameMode switch
        {
            GameMode.PvP => (user.pvpWarUserInfo.season_id < 0 ? raids : user.pvpWarUserInfo.attack_ap, raids),
            GameMode.Maze => (1 - user.labyrinthInfo.resetLabyrinth, 1),
            // A closed raid or a fallen boss takes no battle, whatever AP is left for it.
            GameMode.RaidBossBattle => (
                user.HasBossRaid() ? user.bossRaidUserInfo.raid_ap : 0,
                user.vipLevelInfo?.reward_bossbattle_count ?? 0
            ),
            GameMode.Arena => (bouts - user.arenaUserInfo.BattlesOn(TimeTool.ServerNow), bouts),
            GameMode.InfinityTower => (0, 0),
            _ => null,
        };
    }

    /// <summary>
    /// Departure: the attacks that have come back since the last reply count, as the war's own screen counts them.
    /// The lobby's events bring no attack points, so the card showed the count of the player's last attack, hours on.
    /// </summary>
    private static void CreditWarAttacks(UserDB.PVPWarUserInfo war, int cap)
    {
        var period = GameDB.instance.GetBalanceSettingValue("pvp_attack_period_min");
        if (period > 0)
            PVPAlarm.Credit(war, TimeTool.ServerNow, TimeSpan.FromMinutes(period), cap);
    }
}
