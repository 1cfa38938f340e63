/*
 * Drives the campaign's smaller widgets straight from code, in places a player's path through the
 * map would not readily reach. Each journey opens the campaign first, then builds or calls a
 * widget, changes the player's data or the tables in place, and checks what the widget shows or
 * whether its callback ran. The first journey loads a sheet of widgets by the path under which the
 * template at the end registers it; the other two need no sheet.
 */
using Carom.Game.Guilds;
using Carom.Game.Modes;
using Carom.Game.Social;
using static Carom.Game.Ui.Vocabulary;

namespace Carom.Journeys;

public sealed class CampaignWidgetJourneys
{
    private const string SheetPath = "Tests/CampaignWidgets";

    [Fact]
    public void AMercenaryRestsUntilItsTimeIsUpAndTipsFollowTheMode() =>
        Journey.Run(game =>
        {
            game.OpenCampaign();
            var (user, tables) = (UserDB.instance, GameDB.instance);
            // The copy is searched by component type and by the name "Card", so the sheet must
            // keep one widget of each type looked up here and that socket's name.
            var shown = CommonTools.AddChild(
                CommonTools.PopupParent(),
                Resources.Require<SceneObject>(SheetPath),
                applyChildTransfrom: true
            );

            var enemy = shown.GetInChildren<PvEEnemySlotInfo>()!;
            enemy.SetCharacter(tables.GetAICharacter(2101006));
            // No assertion reads this slot: both marks are set together so that the screenshot
            // shows them.
            enemy.IsLeader = enemy.IsReward = true;
            // The tip is changed in the table's own entry, so this must come before the panel's
            // refresh.
            var tip = tables.GetDungeonStageInfo(1, 3)!.battleTip;
            (tip.hasTip, tip.text, tip.characterIds) = (true, "Bring a healer.", [0, 1630, 0, 0, 5010]);
            var tips = shown.GetInChildren<BattleTipPanel>()!;
            tips.Selection = () => (BattleSetupInfo.GameMode.Dungeon, 1);
            tips.Refresh();

            var card = CommonTools.AddChild<GuildMercenaryCharacterItem>(
                shown.Transform.Find("Card")!.Owner,
                GuildMercenaryCharacterItem.TemplatePath
            );
            // A lent mercenary rests for twelve hours, so this start leaves about 30 seconds of
            // rest. Writing the date in whole seconds drops the fraction and can end the rest up
            // to a second sooner.
            var borrowed = TimeTool.getUTC0.AddHours(-12).AddSeconds(30);
            card.SetInfo(
                new Guild.MercenaryInfo(1)
                {
                    name = "Starling",
                    leaderCharacter = user.GetFirstCharacterInSlots(),
                    rentalDate = $"{borrowed:yyyy-MM-dd HH:mm:ss}",
                }
            );
            game.Wait(2);
            game.Screenshot("campaign-widgets");
            // Five places hold two heroes, 1630 and 5010; a zero is an empty place and gets no
            // slot.
            Assert.Equal(2, tips.GetAllInChildren<UnitDisplaySlot>().Count);
            // A tip's heroes stand bare, without the frame of their rarity.
            Assert.All(
                tips.GetAllInChildren<UnitDisplaySlot>(),
                slot => Assert.False(slot.Transform.Find("Frame")!.Owner.ActiveSelf)
            );
            Assert.Equal(HelperCard.GridITemState.Disabled, card.state);
            // With the 2 seconds above this makes 32, past the 30 that were left. The card must
            // wake by itself, as SetInfo is not called again.
            game.Wait(30);
            Assert.Equal(HelperCard.GridITemState.Normal, card.state);

            game.Tap("AddFriendName");
            game.Type("starling");
            game.TapAndWait("SearchButton");
            game.TapAndWait("SubmitButton");
            game.WaitForText(Localization.LocalizeFormat("RECOMMENDITEM_MSG01", "starling"));
        });

    [Fact]
    public void AQuickBattleGoesOnOnlyWhenItCanBePaid() =>
        Journey.Run(game =>
        {
            game.OpenCampaign();
            var started = 0;
            UserDB.instance.autobattleTicketCount = 2;
            // Three plays against two tickets must not start. The box this may leave is cleared
            // before the next call, which two tickets cover and which starts at once, without a
            // question.
            InvadeHelper.ShowAutoBattlePopup(3, byCrystal: false, () => started++);
            game.DismissBoxes();
            InvadeHelper.ShowAutoBattlePopup(2, byCrystal: false, () => started++);
            Assert.Equal(1, started);

            var question = new InvadeHelper.QuickBattleByCrystalConfirm();
            question.Show(2, () => started++);
            // The answers go straight to the handler, on one question for two plays. Cancelling
            // starts nothing, nor does agreeing with 5 crystals; 6 are enough.
            question.onCrystalConfirm(UIPopupState.CANCEL);
            UserDB.instance.crystal = 5;
            question.onCrystalConfirm(UIPopupState.SUBMIT);
            Assert.Equal(1, started);
            UserDB.instance.crystal = 6;
            question.onCrystalConfirm(UIPopupState.SUBMIT);
            // A second agreement to the same question must not start another battle, so the count
            // rises from 1 to 2 and not to 3.
            question.onCrystalConfirm(UIPopupState.SUBMIT);
            Assert.Equal(2, started);
        });

    [Fact]
    public void AQuickBattleButtonAsksForWhatThePlayerCanPay() =>
        Journey.Run(game =>
        {
            game.OpenCampaign();
            var shown = StageMap
                .AutoBattleButton.Layout("QuickBattleButton", PvEManager.instance, 1, 5, out var button)
                .Build();
            // The button is built without a parent and has to hang under the popups before it can
            // be seen on screen.
            shown.Transform.SetParent(CommonTools.PopupParent()!.Transform, keepWorldPlace: false);
            string Count(int plays) => Localization.LocalizeFormat("PVEUI_AUTOBATTLE_COUNT", plays);

            (int Feature, bool Passed, int Crystals, int Tickets, int Plays, string Label, bool Locked)[] cases =
            [
                (1, true, 3, 2, 2, Count(2), false),
                (1, true, 3, 9, 5, Count(5), false),
                (1, true, 3, 0, 5, Count(5), false),
                (1, true, -1, 0, 0, Localization.Localize("PVEUI_AUTOBATTLE_TICKET_IN_SHORT"), false),
                (1, false, 3, 9, 0, Count(5), true),
            ];
            // One button takes all the cases in turn, so each Show must also undo the label and
            // lock of the case before. Tickets set the plays up to the 5 given in the layout: 2
            // give 2, 9 give 5. Without tickets, 3 crystals still offer 5, while -1 offers none. A
            // stage not passed keeps its count of 5 on the label but allows 0 plays.
            foreach (var (feature, passed, crystals, tickets, plays, label, locked) in cases)
            {
                button.Show(feature, passed, crystals, tickets);
                Assert.Equal(
                    (plays, label, locked),
                    (button.playCount, button.countLabel.Text, button.lockIcon.Owner.ActiveSelf)
                );
                // The call both answers whether the button refuses and shows the reason, which is
                // looked for on screen after the loop.
                Assert.Equal(plays == 0, button.ShowErrorMessageIf());
            }
            game.Step(2);
            Assert.True(game.Shows(Localization.Localize("PVPMANAGER_MSG04")));
            game.Screenshot("campaign-quick-battle-locked");

            // A passed stage and plenty of tickets do not matter here: an unsupported feature
            // hides the whole button.
            button.Show(StageMap.AutoBattleButton.NotSupported, true, 3, 9);
            Assert.False(shown.ActiveSelf);
        });

    /// <summary>
    /// The widgets' out values are dropped because the journey works on a copy of this sheet and
    /// finds its components there. The socket takes the helper card's size, since the mercenary's
    /// card is added into it later.
    /// </summary>
    [Template(SheetPath)]
    private static SceneObject Sheet() =>
        Dialog(
                "Sheet",
                "Widgets",
                DialogSize.Large,
                AddFriendPanel.Layout("Search"),
                Row(PvEEnemySlotInfo.Layout("Enemy", out _), BattleTipPanel.Layout("Tips", out _).Height(220)),
                Socket("Card", HelperCard.Width, HelperCard.Height)
            )
            .Build();
}
