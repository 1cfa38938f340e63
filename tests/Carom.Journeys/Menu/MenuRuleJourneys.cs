/*
 * Drives a running game to check which menu entries are locked, which buttons the lobby shows and
 * how an event reply changes it. Each test logs in, waits for the lobby, then edits shared state
 * in place, such as balance settings, player prefs and the monthly pass dates. Each assertion
 * therefore depends on the edits made before it, and reordering steps changes what is tested.
 * Where a change must show in a newly entered lobby, the test calls Revisit and waits for the
 * lobby again before looking.
 */
using static Carom.Game.Menu.MenuLock;

namespace Carom.Journeys;

public sealed class MenuRuleJourneys
{
    [Fact]
    public void LocksGiveTheFirstReasonThatHolds() =>
        Journey.Run(game =>
        {
            // Stage 1106 is the boundary the speed-up cases below rely on: it counts as cleared,
            // while 2101 does not.
            game.LogIn(account => account.ClearStagesThrough(1106));
            game.WaitForLobby();
            var menuLock = new SceneObject().Add<MenuLock>();
            // One component serves all the codes, so each answer reflects the code just set and
            // the global state at the moment of the call.
            eWhyLock Why(string code)
            {
                menuLock.SetContentsCode(code);
                return menuLock.WhyLock();
            }

            // Expected reasons pair with codes by position: closing the raid boss gives BossRaid
            // its UpdateLock, while Battle_SpeedUp stays unlocked here although its clear rule is
            // already switched on.
            GameDB.instance.EditBalanceSetting("raidboss_open", "0");
            GameDB.instance.EditBalanceSetting("battle_speed_up_menu_lock_until_clear", "1");
            Assert.Equal(
                [eWhyLock.Unlock, eWhyLock.BaseID, eWhyLock.Level, eWhyLock.UpdateLock, eWhyLock.Unlock],
                ((string[])["PvEWeekly", "Arena", "Battle_Auto", "BossRaid", "Battle_SpeedUp"]).Select(Why)
            );

            // Puts the game in a PvE battle, where the speed-up lock answers for the selected
            // stage: 1106 gives Unlock, 2101 gives NotClear.
            SceneMgr.instance.isBattleScene = true;
            MemPlayerPrefs.instance.SetString("GAME_MODE", "PvE");
            foreach (var (stage, reason) in new[] { (1106, eWhyLock.Unlock), (2101, eWhyLock.NotClear) })
            {
                MemPlayerPrefs.instance.SetInt("selectedBaseID", stage);
                Assert.Equal(reason, Why("Battle_SpeedUp"));
            }
            // Stage 2101 is still selected from the loop's last pass, so NotClear would hold as
            // well; expecting NoUseMultiplay pins down which reason wins. RandomCharacter shows
            // that multiplayer does not lock every code.
            NetBattleController.InitParam.isMultiplay = true;
            Assert.Equal((eWhyLock.NoUseMultiplay, eWhyLock.Unlock), (Why("Battle_SpeedUp"), Why("RandomCharacter")));
        });

    [Fact]
    public void TheLobbysDungeonButtonFollowsItsSetting() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            // The challenge button beside it always shows.
            bool DungeonsShow() =>
                game.WaitForObject("RightMenuGrid/MenuChallenge")
                    .Transform.Parent!.Find("MenuDungeon")!
                    .Owner.ActiveSelf;
            Assert.True(DungeonsShow());

            GameDB.instance.EditBalanceSetting("addungeon_open", "0");
            game.Revisit();
            game.WaitForLobby();
            Assert.False(DungeonsShow());
        });

    [Fact]
    public void TheEventReplyDressesTheLobbyOnLaterVisitsToo() =>
        Journey.Run(game =>
        {
            // The dates span a century and the hours nearly the whole day, so the event counts as
            // running whenever the test is run.
            const string reply = """
                {
                    "GIFT_BOX_COUNT": 0,
                    "RANDOM_SHOP_INFO": { "RANDOM_SHOP_ON": true, "RANDOM_SHOP_LIST": { "RESET_ITEM": true } },
                    "PVE_EVENT_LIST": [{
                        "GAME_MODE": 0, "EVENT_SRL": 1, "EVENT_NAME": "Silver rush", "GIFT_MSG": "", "CYCLE": 0,
                        "START_DATE": "2000-01-01", "END_DATE": "2100-01-01", "START_TIME": "00:00", "END_TIME": "23:59"
                    }]
                }
                """;
            game.LogIn();
            var lobby = game.WaitForLobby();
            // The local server opens the pedlar itself, and runs a fever on the campaign of its own.
            Assert.True(lobby.randomShopBtn.ActiveSelf);
            Assert.True(lobby.pvefeverIcon.ActiveSelf);

            // The reply goes straight to the lobby's handler, and the checks come only after a
            // revisit, so they cover what lasts beyond the visit that received it.
            lobby.OnReceiveMainMenuEventInfo(Json.ParseObject(reply)!, null);
            game.Revisit();
            lobby = game.WaitForLobby();
            Assert.True(lobby.randomShopBtn.ActiveSelf && lobby.pvefeverIcon.ActiveSelf);
            game.WaitForObject("BoostPanel/Fever/On");

            lobby.eventGrid.ShowMonthCard(1);
            game.Wait(1);
            game.Screenshot("lobby-events");
            // "Moonlight Pass", alone in its row, reads at full size and meets no words beside it: it shrank to the
            // tile's width.
            var pass = lobby.eventGrid.secondGrid.Transform.Find("_5_MonthCard/shortCutLabel")!.Get<Label>()!;
            Assert.Equal((1f, false), (pass.Shrink, pass.IsTruncated));
            var root = pass.Transform.Root;
            // Both bounds are measured from the same root, which makes labels from different
            // branches comparable.
            var words = WidgetBounds.Relative(root, [pass]);
            foreach (
                var other in root.Owner.GetAllInChildren<Label>().Where(label => label != pass && label.Text != "")
            )
                Assert.True(
                    Inspection.Apart(words, WidgetBounds.Relative(root, [other])),
                    $"\"{pass.Text}\" meets \"{other.Text}\""
                );

            // Laid out while a pass runs, the name is hidden; shown when the pass has ended and its popup closes, it
            // kept the tile's width and shrank until the next visit.
            var info = UserDB.instance.monthlyFixedAmountInfo;
            (info.startDate, info.endDate) = (TimeTool.ServerNow.AddDays(-1), TimeTool.ServerNow.AddDays(5));
            lobby.eventGrid.ShowMonthCard(1);
            game.Step(2);
            // The tile and its label are looked up again after the second ShowMonthCard, so the
            // checks below don't rest on the earlier label.
            var tile = lobby.eventGrid.secondGrid.Transform.Find("_5_MonthCard")!.Get<MainMenuShortCutGridItem>()!;
            pass = tile.Transform.Find("shortCutLabel")!.Get<Label>()!;
            Assert.False(pass.Owner.ActiveSelf);
            // Ending the pass a day ago and closing its popup brings the name back on this same
            // tile. Another ShowMonthCard or a revisit here would bypass the case being tested.
            info.endDate = TimeTool.ServerNow.AddDays(-1);
            tile.OnCloseMonthCardUI();
            game.Step(2);
            Assert.True(pass.Owner.ActiveSelf);
            Assert.Equal((1f, false), (pass.Shrink, pass.IsTruncated));
            game.Screenshot("lobby-events-pass-ended");
        });
}
