namespace Carom.Journeys;

public sealed class WarHubJourneys
{
    private static UserDB.PVPWarUserInfo War => UserDB.instance.pvpWarUserInfo;

    [Fact]
    public void TheLobbysWarEntryJoinsTheWarAndOpensTheHub() =>
        Journey.Run(game =>
        {
            game.LogIn(Warrior);
            var scene = EnterWar(game);
            Assert.True(War.season_id > 0);
            Assert.True(scene.pvpFacilities.ActiveSelf);
            game.Screenshots("war-hub");
        });

    internal static void Warrior(SavedAccount account)
    {
        account.SetLevel(30);
        account.ClearStagesThrough(4106);
        account.SetTeam(40, 2595, 1014, 1253, 1312, 2584, 5010);
    }

    internal static PVPWarMainScene EnterWar(Journey game)
    {
        game.WaitForLobby();
        if (!game.CanTap("GamemodeBtn/PvP"))
        {
            game.Tap("MenuChallenge");
            game.Wait(0.5f);
        }
        game.Tap("GamemodeBtn/PvP");
        game.WaitForScene(SceneNames.PVPWarMainScene);
        var scene = game.WaitFor<PVPWarMainScene>();
        game.WaitUntil(() => scene.pvpFacilities.ActiveSelf && NetworkManager.instance.IsIdle);
        game.Wait(0.5f);
        return scene;
    }
}
