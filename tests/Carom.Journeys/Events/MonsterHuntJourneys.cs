using Carom.Server.Events;

namespace Carom.Journeys;

public sealed class MonsterHuntJourneys
{
    /// <summary>The stat panel's rows keep this between their boxes, with a little more for a glyph's side.</summary>
    private const float RowGap = 5;

    [Fact]
    public void TheEventBarLeadsToTheHuntWhoseFinishedGroupPaysIntoTheGiftBox() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.ClearStagesThrough(1102);
                var context = account.Context;
                var progress = context
                    .Player.State<HuntProgress>()
                    .Of(9601, EventCalendar.Window(context.Today, 7).Start, 3);
                (progress.Counts[0], progress.Counts[1]) = (12, 3);
            });
            game.WaitForLobby();
            var bar = game.OpenEventBar();
            game.Screenshot("lobby-event-bar");
            // Three seconds after it shows, the hunt's tile hops once and comes back to rest.
            var hop = bar.GetInChildren<Monsterhunt>()!.Owner.GetInChildren<TweenScale>()!;
            game.WaitUntil(() => hop.Enabled, 5);
            game.WaitUntil(() => !hop.Enabled, 2);

            game.Tap(bar.GetInChildren<Monsterhunt>()!.Owner);
            game.WaitForScene(SceneNames.EventScene);
            var scene = game.WaitFor<EventScene>();
            game.WaitUntil(() => scene.monsterHuntingUserInfos.Count == 3 && NetworkManager.instance.IsIdle);
            game.Wait(0.5f);
            var (first, second) = (scene.monsterHuntingGroupPanel[0], scene.monsterHuntingGroupPanel[1]);
            Assert.Equal("10 / 10", first.huntingCount.Text);
            Assert.Equal("3 / 8", second.huntingCount.Text);
            var secondButton = second.Owner.GetInChildren<ImageButton>()!;
            Assert.False(secondButton.Owner.GetInChildren<BoxCollider>()!.Enabled);
            // The close button stands beside the time left, not over its end.
            var close = scene.GetAllInChildren<ImageButton>().Single(button => button.Owner.Name == "CloseButton");
            Frames.Apart(scene.eventEndDateLabel.Transform.Parent!.Owner, close.Owner);
            game.Screenshot("monster-hunt");
            // A group of fewer monsters than the row's places shows them in the middle of its panel.
            Assert.All(
                scene.monsterHuntingGroupPanel,
                group => Assert.InRange(Inspection.ShownOffMiddle(group.monster.Select(slot => slot.Transform)), -2, 2)
            );

            // A monster's picture opens its detail, at the most it can grow to.
            game.Tap(first.monster[0]);
            var detail = game.WaitFor<CharacterInfoUI>();
            game.Wait(0.5f);
            // With no team buttons under it the list reaches down over their row: "No skill" shows whole, not cut.
            var list = detail.infoView.draggable!;
            var noSkill = list
                .Owner.GetAllInChildren<Label>()
                .First(label => label.Text == Localization.Localize("EMPTY_SKILL"));
            var windowBottom = list.panel.ClipCenter.Y - list.panel.ClipSize.Y / 2;
            Assert.InRange(WidgetBounds.Relative(list.Transform, [noSkill]).Min.Y, windowBottom, float.MaxValue);
            // Strength and level read as "+60/60" and "80/80": each value stands against its maximum.
            var stats = detail.infoView.panelStatInfo.Transform;
            foreach (
                var (value, most) in new[]
                {
                    ("STRENGTH/StrengthGrade", "STRENGTH/StrengthGradeMax"),
                    ("LV/LevelLabel", "LV/MaxLevelLabel"),
                }
            )
                Assert.InRange(
                    Inspection.WordsGap(stats.Find(value)!.Get<Label>()!, stats.Find(most)!.Get<Label>()!),
                    -1f,
                    RowGap
                );
            game.Screenshot("monster-hunt-detail");
            game.Back();
            game.WaitUntil(() => detail == null);

            var firstButton = first.Owner.GetInChildren<ImageButton>()!;
            game.Tap(firstButton.Owner);
            var box = game.WaitFor<UIPopup>();
            game.Wait(0.5f);
            game.Screenshot("monster-hunt-reward");
            game.Tap(box.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => box == null && first.completeMark.ActiveSelf);
            Assert.False(firstButton.Owner.ActiveSelf);
            Assert.True(UserDB.instance.newGift);

            game.Back();
            game.WaitForLobby();
        });

    [Fact]
    public void TheEventBarShowsTheScheduleWhoseRowsTellTheirMessage() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.ClearStagesThrough(1102));
            game.WaitForLobby();
            var bar = game.OpenEventBar();
            game.Tap(bar.GetInChildren<EventScheduleBtn>()!.Owner);
            var popup = game.WaitFor<EventSchedulePopupUI>();
            game.Wait(0.5f);
            var rows = popup.recyclePanel.listRoot.Owner.GetAllInChildren<EventScheduleItem>();
            Assert.Equal(Localization.Localize("EVENT_LIVE"), rows[0].stateLabel.Text);
            Assert.Equal(Localization.Localize("EVENT_DUE"), rows[1].stateLabel.Text);
            // "Live" and "Coming" stand in the middle of their pills.
            Assert.All(rows, row => Assert.InRange(StateOffPill(row.stateLabel), -2, 2));
            game.Tap(rows[0].Owner);
            Assert.Equal(rows[0].eventMsg, popup.eventMsgLabel.Text);
            Assert.NotEmpty(popup.eventMsgLabel.Text);
            game.WaitForTapSparkles();
            game.Screenshot("event-schedule");
            game.Tap(rows[0].Owner);
            Assert.Equal("", popup.eventMsgLabel.Text);
            game.Back();
            game.WaitUntil(() => popup == null);
        });

    private static float StateOffPill(Label state)
    {
        var pill = state.Transform.Parent!;
        var frame = WidgetBounds.Relative(pill, pill.Find("Background")!);
        return Inspection.WordsOffMiddle(state) - frame.Center.X;
    }
}
