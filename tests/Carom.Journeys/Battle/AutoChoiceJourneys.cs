using static Carom.Game.Battle.BattleController;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Journeys.Battle;

/// <summary>
/// The Auto switch is remembered for each mode apart, for as long as the game runs: a dungeon battle starts with its
/// own mode's choice, whatever the campaign's, and the campaign's is still there after it.
/// </summary>
public sealed class AutoChoiceJourneys
{
    private const int TwoSlimes = 1101;
    private const float Patience = 30;

    [Fact]
    public void TheCampaignsAutoStaysTheCampaignsAcrossADungeonBattle() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.StartBattle(TwoSlimes);
            game.Tap("UserAiButton");
            game.WaitUntil(() => game.Player.isAiEnabled, Patience);

            MemPlayerPrefs.instance.SetInt("selectedRegionID", 1);
            MemPlayerPrefs.instance.SetInt("selectedBaseID", 1);
            Begin(game, () => game.LoadBattle(GameMode.Dungeon));
            Assert.False(game.TryWaitUntil(() => game.Player.isAiEnabled, 3), "Auto came on in the dungeon");

            Begin(game, () => game.LoadBattle(TwoSlimes));
            game.WaitUntil(() => game.Player.isAiEnabled, Patience);
        });

    /// <summary>Loads a battle and starts its play, when a remembered Auto comes back.</summary>
    private static void Begin(Journey game, Action load)
    {
        load();
        game.WaitForReady();
        game.Battle.battleUIManager.ReadyComplete();
        game.WaitUntil(() => game.Battle.gameState == BattleSceneState.GamePlay, Patience);
    }
}
