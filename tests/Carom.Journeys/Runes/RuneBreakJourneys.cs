using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class RuneBreakJourneys
{
    private static UserDB User => UserDB.instance;

    [Fact]
    public void LockARuneThenBreakTheSpareOnesIntoShards() =>
        Journey.Run(static game =>
        {
            long normal = 0,
                epic = 0,
                rare = 0,
                worn = 0,
                locked = 0;
            game.LogIn(account =>
            {
                normal = account.GiveRune(11, rarity: 1).Serial;
                epic = account.GiveRune(32, rarity: 3).Serial;
                rare = account.GiveRune(43, rarity: 2).Serial;
                worn = account.GiveRune(24, rarity: 1, wearer: account.LobbyHero()).Serial;
                locked = account.GiveRune(15, rarity: 4).Serial;
                account.Player.Bag.Items[RuneSteps.Shards] = 5;
            });
            var manager = RuneSteps.OpenManager(game, "rune-hero-section-break");

            // a lock from the rune's popup reaches the server and both rune stores
            game.Tap(RuneSteps.Cell(game, manager._runeInvenPanel, locked));
            game.WaitUntil(() => manager._runeInfoPage.GetPopupRuneSrl(equipped: false) == locked);
            var panel = manager._runeInfoPage.Panel(equipped: false)!;
            game.Tap(panel._lock);
            game.WaitUntil(() => User.userRuneDB.GetUserRuneBySrl(locked)!.isConsumptionLocked);
            Assert.True(RuneTempData.instance.tempChar!.userRuneDB.GetUserRuneBySrl(locked)!.isConsumptionLocked);
            Assert.False(panel._disassembleButton!.IsEnabled);
            game.OnServer(account => Assert.True(account.Player.Runes.Get(locked).IsLocked));
            game.WaitForTapSparkles();
            game.Screenshot("rune-locked");
            // The hidden element and class marks and "Worn" kept their room: the lock stood some 60 units in.
            RuneSteps.MarksStandFromTheName(panel.Owner, panel._runeName);
            // The rune's card lies over the circles; their footer must not show past its edges.
            var space = CommonTools.UiCamera!.Transform;
            var (card, footer) = (
                WidgetBounds.Relative(space, panel.Transform),
                WidgetBounds.Relative(space, manager._runeCirclePage.Transform.Find("Body/Footer")!)
            );
            Assert.True(
                card.Min.X <= footer.Min.X && card.Max.X >= footer.Max.X,
                $"the card spans {card.Min.X:0.#} to {card.Max.X:0.#}, the circles' footer {footer.Min.X:0.#} to {footer.Max.X:0.#}"
            );
            game.Tap(panel.Transform.Find("CloseButton")!.Owner);

            game.Tap("BreakButton");
            game.WaitForScene(SceneNames.RuneBreakScene);
            var screen = game.WaitFor<RuneBreakScene>();
            var list = screen._runeInvenPanel;
            game.WaitUntil(() => list.itemInfoList.Count > 0);
            game.Step(2);
            game.Wait(1);
            game.Screenshot("rune-break");
            // The list's pane stands as tall as the break well beside it: it kept its rows' height, 12 units short at each end.
            var (pane, well) = (
                WidgetBounds.Relative(screen.Transform, list.Transform.Find("Background")!),
                WidgetBounds.Relative(screen.Transform, screen._runeBreakUI.Transform.Find("Background")!)
            );
            Assert.True(
                MathF.Abs(pane.Max.Y - well.Max.Y) <= 1 && MathF.Abs(pane.Min.Y - well.Min.Y) <= 1,
                $"the pane spans {pane.Min.Y:0.#} to {pane.Max.Y:0.#}, the well {well.Min.Y:0.#} to {well.Max.Y:0.#}"
            );
            // The well's parts fill it: under two rows of slots some 100 units stood empty under the buttons.
            var (title, buttons) = (
                WidgetBounds.Relative(screen.Transform, screen._runeBreakUI.Transform.Find("Title")!),
                WidgetBounds.Relative(screen.Transform, screen._runeBreakUI.Transform.Find("Buttons")!)
            );
            Assert.True(
                well.Max.Y - title.Max.Y <= 64 && buttons.Min.Y - well.Min.Y <= 64,
                $"{well.Max.Y - title.Max.Y:0} over the title, {buttons.Min.Y - well.Min.Y:0} under the buttons"
            );
            // The choosers read as one block with the counts above them: their row starts where the counts' row does.
            var (counts, choosers) = (
                WidgetBounds.Relative(screen.Transform, list.Transform.Find("Counts/Count")!),
                WidgetBounds.Relative(screen.Transform, list.Transform.Find("Tools/SortList")!)
            );
            Assert.True(
                MathF.Abs(choosers.Min.X - counts.Min.X) <= 1,
                $"the choosers start at {choosers.Min.X:0.#}, the counts at {counts.Min.X:0.#}"
            );
            var listed = list.itemInfoList.Select(info => info._userOwnedRune?.runeSrl).OfType<long>().ToList();
            Assert.Equal([normal, epic, rare], listed);
            Assert.False(screen._runeBreakUI.sellingBtn.IsEnabled);
            Assert.True(screen._runeBreakUI.selectAllBtn.IsEnabled);

            // a long press shows a rune's details without picking it
            game.Hold(RuneSteps.Cell(game, list, epic), 1.2f);
            var details = game.WaitFor<RuneResultItemInfo>();
            game.Wait(0.5f);
            Assert.Equal(epic, details.userRune!.runeSrl);
            Assert.StartsWith("[878787]", details._setOptionText.Text);
            game.Screenshot("rune-break-details");
            // A percentage reads with one "%", after its value.
            Assert.All(
                (Label[])[.. details._optionText, details._setOptionText],
                label => Assert.DoesNotContain("% ", label.Text)
            );
            // The set's words begin where the options' words do.
            Assert.Equal(
                WidgetBounds.Relative(details.Transform, details._optionText[0].Transform).Min.X,
                WidgetBounds.Relative(details.Transform, details._setOptionText.Transform).Min.X,
                1f
            );
            game.Tap(details.Transform.Find("Panel/CloseButton")!.Owner);
            game.WaitUntil(() => SceneObject.FindFirst<RuneResultItemInfo>() == null);
            Assert.Empty(list.selectedRuneList);

            game.Tap(RuneSteps.Cell(game, list, epic));
            game.Tap(RuneSteps.Cell(game, list, normal));
            Assert.Equal([epic, normal], list.selectedRuneList);
            // an epic rune gives 10 shards and a normal one 1
            Assert.Equal("11", screen._runeBreakUI.breakFragmentLabel.Text);
            Assert.Equal(
                Localization.LocalizeFormat("SELL_CHARACTER_COUNT", 2),
                screen._runeBreakUI.breakCountLabel.Text
            );
            game.Tap(screen._runeBreakUI.runeBreakSlotItems[0]);
            Assert.Equal([normal], list.selectedRuneList);
            Assert.True(screen._runeBreakUI.runeBreakSlotItems[0].IsEmplty());
            game.Tap("SelectAllButton");
            Assert.Equal([normal, epic, rare], list.selectedRuneList.Order());
            Assert.Equal("14", screen._runeBreakUI.breakFragmentLabel.Text);
            // With every listed rune picked there is nothing left for "Pick all", which was lit over an empty list.
            Assert.False(screen._runeBreakUI.selectAllBtn.IsEnabled);
            game.WaitForTapSparkles();
            game.Screenshot("rune-break-picked");

            game.Tap(screen._runeBreakUI.sellingBtn);
            var confirm = game.WaitFor<CommonSellUI>();
            game.Wait(0.5f);
            game.Screenshot("rune-break-confirm");
            // "Break down" was shrunk to fit a button sized for "Sell", smaller than "Cancel" beside it.
            Assert.Null(Inspection.ButtonWordsDefect(confirm.Transform.Find("Buttons/OkButton")!.Owner));
            // The question's title said "Sell" over a breaking down.
            Assert.Equal(
                confirm.saleButtonLabel.Text,
                confirm.Owner.GetAllInChildren<Label>().Single(label => label.Owner.Name == "Title").Text
            );
            game.Tap(
                confirm.Transform.Find("Buttons/OkButton")?.Owner
                    ?? confirm.GetAllInChildren<ImageButton>().Last().Owner
            );
            game.WaitUntil(() => User.GetItemCount(RuneSteps.Shards) == 19);
            game.WaitUntil(() => list.itemInfoList.All(info => info._userOwnedRune is null));
            Assert.Empty(list.selectedRuneList);
            Assert.False(screen._runeBreakUI.sellingBtn.IsEnabled);
            Assert.Equal("19", list._runeFractionsCount.Text);
            Assert.False(screen._runeBreakUI.selectAllBtn.IsEnabled);
            game.OnServer(account =>
            {
                Assert.Equal(19, account.Player.Bag.Items[RuneSteps.Shards]);
                Assert.Equal([worn, locked], account.Player.Runes.All.Select(rune => rune.Serial).Order());
            });
            game.Wait(0.5f);
            game.Screenshot("rune-break-done");
        });
}
