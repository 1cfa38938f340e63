using Carom.Server.Raids;

namespace Carom.Journeys;

public sealed class RaidLobbyJourneys
{
    private const int RaidOpens = 3106;

    private static UserDB User => UserDB.instance;

    private static BossRaidScene OpenLobby(Journey game, Action<SavedAccount>? prepare = null)
    {
        game.LogIn(account =>
        {
            account.ClearStagesThrough(RaidOpens);
            prepare?.Invoke(account);
        });
        game.WaitForLobby();
        game.Tap("MenuChallenge");
        game.Wait(0.5f);
        game.Tap("GamemodeBtn/BossRaid");
        game.WaitForScene(SceneNames.BossRaidScene);
        var lobby = game.WaitFor<BossRaidScene>();
        game.WaitUntil(() => lobby.mainUI.ActiveSelf && lobby.lastStatus != BossRaidScene.BOSS_STATUS.BOSS_NONE);
        game.Wait(0.5f);
        return lobby;
    }

    [Fact]
    public void TheLobbyShowsTheBossItsHealthTheTopThreeAndTheTimeLeft() =>
        Journey.Run(static game =>
        {
            var lobby = OpenLobby(game);
            Assert.Equal(BossRaidScene.BOSS_STATUS.BOSS_EXIST, lobby.GetBossStatus());
            Assert.True(lobby.raidBossHpBar.ActiveSelf);
            Assert.True(User.bossRaidInfo.boss_hp < User.bossRaidInfo.boss_max_hp);
            Assert.Equal(3, User.raidBossRankinglist.Count);
            // The window closes at 22:00 and the journey's clock starts at noon.
            Assert.Matches("^(09|10):[0-5][0-9]:[0-5][0-9]$", lobby.bossRaidInfoPanelObjects.remainTimeLabel.Text);
            game.Screenshot("raid-lobby");
        });
}
