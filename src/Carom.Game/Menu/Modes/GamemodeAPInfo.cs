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
        return gameMode switch
        {
            GameMode.PvP => (user.pvpWarUserInfo.season_id < 0 ? raids : user.pvpWarUserInfo.attack_ap, raids),
            GameMode.Maze => (1 - user.labyrinthInfo.resetLabyrinth, 1),
            // A closed raid or a fallen boss takes no battle, whatever AP is left for it.
            GameMode.RaidBossBattle => (
                user.HasBossRaid() ? user.bossRaidUserInfo.raid_ap : 0,
                user.vipLevelInfo?.reward_bossbattle_count ?? 0
            ),
            GameMode.Arena => (bouts - user.arenaUserInfo.todayBattleCount, bouts),
            GameMode.InfinityTower => (0, 0),
            _ => null,
        };
    }
}
