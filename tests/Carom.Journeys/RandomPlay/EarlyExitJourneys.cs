/*
 * Plays battles to their result, then leaves, tries to leave or stops at an effect, and checks
 * that the client's mirror still agrees with the server's save. Each journey prepares an account,
 * reaches the critical moment through the screens, waits for the network to fall idle, and takes
 * Belongings.Saved on the server to set against Belongings.Mirrored. The idle wait must come
 * before the comparison, since a reply still on its way would look like a loss.
 */
using Carom.Server.Dungeons;

namespace Carom.Journeys;

/// <summary>What random play found: leaving a screen the moment a reply arrives must not lose what it granted.</summary>
public sealed class EarlyExitJourneys
{
    [Fact]
    public void LeavingADungeonQuickBattleAtOnceKeepsItsPrize() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                account.ClearStagesThrough(AncientDungeonJourneys.DungeonsOpen);
                account.SetTeam(40, 1013, 1223, 1433, 1633, 1323);
                account.Give(GiftType.ITEM, 10000, 2);
                (account.Context.Dungeons.Position, account.Context.Dungeons.Day) = (200, account.Context.Today);
            });
            game.WaitForLobby();
            AncientDungeonJourneys.OpenList(game);
            AncientDungeonJourneys.EnterFirstDungeon(game);

            game.TapAndWait("AutoBattleButton");
            // While no result screen exists the expression is null, and null == true is false, so
            // the wait goes on. The back key follows as soon as the screen is active, which is the
            // moment under test.
            game.WaitUntil(() => SceneObject.FindFirst<BattleResultUI>().OrNull()?.Owner.ActiveInHierarchy == true, 10);
            game.Back();
            // Proves that the back key really left the dungeon; comparing while still on the
            // screen would not exercise the early exit.
            game.WaitUntil(() => SceneMgr.CurrentLevelName != SceneNames.DungeonStage, 10);
            game.WaitUntil(() => NetworkManager.instance.IsIdle, 10);

            // Filled by the lambda on the server. Had it stayed empty, every mirrored field would
            // show as "none against" its value, so the check cannot pass by accident.
            SortedDictionary<string, string> saved = [];
            game.OnServer(account => saved = Belongings.Saved(account.Player));
            // Comparing with an empty text makes a failure print the differing fields, the save's
            // value first and the client's second.
            Assert.Equal("", Belongings.Differences(saved, Belongings.Mirrored()));
        });

    [Fact]
    public void LeavingAStageQuickBattleAtOnceKeepsItsPrizes() =>
        Journey.Run(game =>
        {
            game.OpenCampaign(account =>
            {
                account.ClearStagesThrough(1101);
                account.Give(GiftType.ITEM, 10000, 3);
            });
            game.TapAndWait("Region_0");
            game.OpenStage(1);
            game.Tap(CampaignJourneys.AddQuickBattleButton());
            game.WaitFor<BattleResultUI>(60);
            game.Back();
            game.Back();
            // The idle check passes at once when nothing is on the wire, so this pause first gives
            // the exit time to send what it will.
            game.Wait(2);
            game.WaitUntil(() => NetworkManager.instance.IsIdle, 10);

            SortedDictionary<string, string> saved = [];
            game.OnServer(account => saved = Belongings.Saved(account.Player));
            Assert.Equal("", Belongings.Differences(saved, Belongings.Mirrored()));
        });

    /// <summary>
    /// The result's handler lives with the battle screen, so a way out while the war's result is on the wire would lose
    /// its reply: the back key and the pause button are both refused until it has come.
    /// </summary>
    [Fact]
    public void AWonWarBattleCannotBeLeftWhileItsResultIsOnItsWay() =>
        Journey.Run(game =>
        {
            game.LogIn(WarHubJourneys.Warrior);
            WarAttackJourneys.Enter(game);
            WarAttackJourneys.StartAutomaticRaid(game);
            // Shows that the button works during the battle, so the refusals below come from the
            // battle's end and not from a button that never answered.
            Assert.True(game.CanTap("MenuButton"));
            game.WaitForBattleEnd();

            // The precondition of the whole journey: with the result already in, the refusals
            // below would prove nothing. Put no wait between the battle's end and this line.
            Assert.False(NetworkManager.instance.IsIdle, "the result request is not on its way");
            Assert.False(game.CanTap("MenuButton"));
            game.Back();
            Assert.False(game.CanTap("MenuButton"));
            // Passes when the menu is absent, which gives null, as well as when it is inactive;
            // Assert.False would fail on null.
            Assert.NotEqual(true, SceneObject.FindFirst<BattleMenuExt>().OrNull()?.Owner.ActiveInHierarchy);
            game.WaitUntil(() => NetworkManager.instance.IsIdle, 10);
            // The back key must not have taken effect late either: once the reply is in, the
            // battle scene is still the current one.
            Assert.Equal(SceneNames.BattleTestScene, SceneMgr.CurrentLevelName);
            SortedDictionary<string, string> saved = [];
            game.OnServer(account => saved = Belongings.Saved(account.Player));
            Assert.Equal("", Belongings.Differences(saved, Belongings.Mirrored()));
        });

    [Fact]
    public void AWonWarRaidKeepsItsHonourAndSilverWhileItsRankEffectPlays() =>
        Journey.Run(game =>
        {
            game.LogIn(WarHubJourneys.Warrior);
            WarAttackJourneys.Enter(game);
            WarAttackJourneys.StartAutomaticRaid(game);
            game.WaitForBattleEnd();

            // The result waits for the effect; a player who leaves while it plays must not lose what the win paid.
            game.WaitFor<UIFX_Rangking_GetRank>(60);
            // Only the network has to settle here; the effect is meant to be still playing when
            // the belongings are compared.
            game.WaitUntil(() => NetworkManager.instance.IsIdle, 10);
            SortedDictionary<string, string> saved = [];
            game.OnServer(account => saved = Belongings.Saved(account.Player));
            // Confirms that the effect still exists at the comparison. If it had gone, the result
            // after it could have credited the win, and the journey would miss the moment it is
            // about.
            Assert.NotNull(UIFX_Rangking_GetRank.instance);
            Assert.Equal("", Belongings.Differences(saved, Belongings.Mirrored()));
        });
}
