/*
 * Plays through the rune manager: trying runes on and equipping them, closing panels with the back
 * key, and switching heroes. A trial lives in `RuneTempData` and leaves the hero's own `rune_srl`
 * alone until the equip button is confirmed; after that the client's data, the page's labels and
 * the server's record must agree. `TryOn` carries out one trial, and `RuneSteps` opens the screen
 * and finds the grid cells. Animations block input between steps, so the waits are part of the
 * order the code needs.
 */
using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class RuneManagerJourneys
{
    /// <summary>
    /// The set of runes 11 and 12, whose ids start with the set's number: wearing both completes
    /// it.
    /// </summary>
    private const int Oak = 1;

    private static UserDB User => UserDB.instance;

    [Fact]
    public void TryTwoRunesOnSeeThePreviewAndEquipThemToCompleteASet() =>
        Journey.Run(static game =>
        {
            long first = 0,
                second = 0;
            game.LogIn(account =>
            {
                first = account.GiveRune(11, rarity: 2).Serial;
                second = account.GiveRune(12, rarity: 3).Serial;
                account.GiveRune(23);
                account.GiveRune(31, rarity: 4);
                // An empty purse serves two checks: equipping into free slots must still work, and
                // taking a worn rune off must be refused.
                account.Player.Wallet[Currency.Silver] = 0;
            });
            var screen = RuneSteps.OpenManager(game, "rune-hero-section");
            var hero = screen._runeMgrCharPage.character!;
            Assert.Equal(hero.characterSerial, MemPlayerPrefs.instance.GetInt64(RuneMgrCharPage.TargetKey));
            // With nothing on trial there is no change to show, so every change label holds a grey
            // dash.
            Assert.All(screen._runeMgrCharPage._statBufLabel, label => Assert.Equal("[878787]-", label.Text));
            game.Wait(0.5f);
            game.Screenshots("rune-manager");
            // Every stat's name reads at one size: "Crit. damage" shrank below "Critical" and "Weight" above it.
            AssertStatsUnshrunk(screen);

            // the sort list names every stat in full, the two critical ones too
            game.Tap(screen._runeInvenPanel._runeSortTypeCombo);
            game.WaitForTapSparkles();
            game.Screenshot("rune-sort-list");
            var criticalDamage = Localization.Localize("HELPERCLASS_CRITICALDAMAGE");
            game.TapText(criticalDamage);
            game.WaitUntil(() => screen._runeInvenPanel._runeSortTypeCombo.selection == criticalDamage);
            game.WaitForTapSparkles();
            game.Wait(0.5f);
            game.Screenshot("rune-sorted-by-critical-damage");
            // The longest name reads at the size of "Slot" and "Break" beside it: it shrank to 0.61 of it.
            var sorted = screen._runeInvenPanel._runeSortTypeCombo.textLabel!;
            // The text is compared along with the shrink, so that a shorter name at full size
            // cannot pass for the longest one.
            Assert.Equal((criticalDamage, 1f), (sorted.Text, sorted.Shrink));
            // The wider list leaves the choosers' row inside the pane: the filter moved up beside the counts.
            var panel = screen._runeInvenPanel.Transform;
            var pane = WidgetBounds.Relative(panel, panel.Find("Background")!);
            foreach (var row in (string[])["Counts", "Tools"])
            {
                var box = WidgetBounds.Relative(panel, panel.Find(row)!);
                // Both edges of the row must keep `Theme.Gap` from the pane's edges, with half a
                // unit allowed for rounding.
                Assert.True(
                    box.Min.X >= pane.Min.X + Theme.Gap - 0.5f && box.Max.X <= pane.Max.X - Theme.Gap + 0.5f,
                    $"the row {row} spans {box.Min.X:0} to {box.Max.X:0} in a pane of {pane.Min.X:0} to {pane.Max.X:0}"
                );
            }

            TryOn(game, screen, first);
            game.Screenshot("rune-manager-trial-one");
            game.Tap("ResetButton");
            game.WaitUntil(() => !RuneTempData.instance.IsEquipped(first));
            game.Step(2);
            // With the trial undone there is nothing to equip, so the button must be off again.
            Assert.False(screen._runeCirclePage._equipButton.IsEnabled);
            TryOn(game, screen, first);
            TryOn(game, screen, second);
            // The list is ordered by slot: rune 11 goes to slot 1 at index 0, rune 12 to slot 2 at
            // index 1, and the three untouched slots stay 0.
            Assert.Equal([first, second, 0, 0, 0], RuneTempData.instance.GetEquipRuneList());
            // The trial must not reach the hero's own data, whose first slot is still empty.
            Assert.Equal(0L, User.GetUserOwnedCharacter(hero.characterSerial)!.rune_srl[0]);

            // the preview is the hero's stats with the two runes and their completed set
            var preview = screen._runeMgrCharPage.PreviewOf(RuneTempData.instance.tempChar!);
            var now = RuneMgrCharPage.StatsOf(hero);
            // Guards the loop below: if the preview equalled the present stats, the labels would
            // be compared with changes of zero only.
            Assert.NotEqual(now, preview);
            foreach (var (i, label) in screen._runeMgrCharPage._statBufLabel.Index())
                Assert.Equal(RuneMgrCharPage.getBufStr(preview[i] - now[i], i >= 5), label.Text);
            // the narrower values and changes still take their numbers whole
            AssertStatsUnshrunk(screen);
            Assert.True(screen._runeCirclePage._tempSetComp[0].Owner.ActiveSelf);
            game.Screenshot("rune-manager-preview");

            // with no silver at all, an arrangement that replaces nothing is still free
            game.Tap("EquipButton");
            game.Answer("RUNE_EQUIP_POPUP");
            game.WaitUntil(() => hero.rune_srl[0] == first && hero.rune_srl[1] == second);
            game.Wait(1.5f);
            game.Screenshot("rune-manager-equipping");
            // Equipping plays an animation with input blocked. The serials are already on the hero
            // by then, but the marks and the next taps need the block gone.
            game.WaitUntil(() => !screen._runeCirclePage._InputBlock.ActiveSelf, seconds: 15);
            // What the preview promised must be exactly what the hero has now, set bonus included.
            Assert.Equal(preview, RuneMgrCharPage.StatsOf(hero));
            Assert.Equal(Oak, Assert.Single(User.userRuneDB.GetRuneSetInfoList(hero)).set_id);
            Assert.True(screen._runeCirclePage._equippedSetComp[0].Owner.ActiveSelf);
            // Equipping empties the trial, so no serial may remain in it.
            Assert.All(RuneTempData.instance.GetEquipRuneList(), serial => Assert.Equal(0, serial));
            game.OnServer(account =>
            {
                var worn = account
                    .Player.Runes.All.Where(rune => rune.Wearer == hero.characterSerial)
                    .Select(rune => rune.Serial);
                // `Order` sorts by serial, so this expects the rune given first to have the lower
                // one. It also fails if the server has put any further rune on the hero.
                Assert.Equal([first, second], worn.Order());
            });
            game.Wait(0.5f);
            game.Screenshot("rune-manager-equipped");
            game.Wait(1.5f);
            // Checked after a pause, once the stat labels have settled back to their usual colour.
            Assert.All(screen._runeMgrCharPage._statLabel, label => Assert.Equal(Theme.Parchment, label.Color));
            game.Screenshot("rune-manager-settled");

            // taking a worn rune off costs its release price, which an empty purse cannot pay: nothing is sent
            game.Tap(RuneSteps.Cell(game, screen._runeInvenPanel, first));
            // A worn rune opens in the equipped panel, not in the one `TryOn` waits for.
            game.WaitUntil(() => screen._runeInfoPage.GetPopupRuneSrl(equipped: true) == first);
            var worn = screen._runeInfoPage.Panel(equipped: true)!;
            // For a worn rune the panel offers taking it off in place of trying it on.
            Assert.True(worn._disarmButton!.Owner.ActiveSelf);
            Assert.False(worn._equipTempButton!.Owner.ActiveSelf);
            game.Tap(worn._disarmButton);
            var shortage = game.WaitFor<UIPopup>();
            game.Wait(0.3f);
            game.WaitForTapSparkles();
            game.Screenshot("rune-manager-disarm-short");
            // The message must be a different popup from the rune one, as there is nothing to
            // confirm when the price cannot be paid.
            Assert.IsNotType<UIPopup_Rune>(shortage);
            // Refusal must leave the rune with its wearer on both sides: first in the client's
            // data, then on the server.
            Assert.Equal(hero.characterSerial, User.userRuneDB.GetUserRuneBySrl(first)!.equipCharSrl);
            game.OnServer(account => Assert.Equal(hero.characterSerial, account.Player.Runes.Get(first).Wearer));
        });

    [Fact]
    public void TheBackKeyClosesARunesPanelBeforeItLeavesTheScreen() =>
        Journey.Run(static game =>
        {
            long rune = 0;
            game.LogIn(account => rune = account.GiveRune(21).Serial);
            var screen = RuneSteps.OpenManager(game, "rune-hero-section-back-key");
            game.Tap(RuneSteps.Cell(game, screen._runeInvenPanel, rune));
            game.WaitUntil(() => screen._runeInfoPage.GetPopupRuneSrl(equipped: false) == rune);
            game.Back();
            // A serial of 0 means that the panel is closed.
            game.WaitUntil(() => screen._runeInfoPage.GetPopupRuneSrl(equipped: false) == 0);
            // Gives a wrongly started change of scene some steps to show itself before the scene's
            // name is checked.
            game.Step(5);
            Assert.Equal(SceneNames.RuneMgrScene, SceneLoader.Active.Name);
            game.Back();
            game.WaitUntil(() => SceneLoader.Active.Name != SceneNames.RuneMgrScene);
        });

    [Fact]
    public void TheHeroChoiceSlidesInWhollyOnScreenAndSwitchesTheHero() =>
        Journey.Run(static game =>
        {
            // `OpenManager` waits until the rune list has entries, so the account is given a rune
            // first.
            game.LogIn(account => account.GiveRune(11));
            var screen = RuneSteps.OpenManager(game, "rune-hero-section-hero-choice");
            var before = screen._runeMgrCharPage.character!.characterSerial;
            game.Tap("ChangeHero");
            var popup = game.WaitFor<UnitInventoryPopup_Rune>();
            // The popup slides in by a position tween; measuring or tapping before it ends would
            // catch the frame on its way.
            game.WaitUntil(() => !popup.twPos.Enabled);
            game.Wait(0.3f);
            game.WaitForTapSparkles();
            game.Screenshot("rune-manager-hero-choice");
            // its slide tab stands out at its left edge, the part that leaves the screen first
            Assert.True(game.CanTap("Slide"), "the hero choice's slide tab is off screen");
            // Its frame reaches over the page's left edge: beside the tab, a strip of the page showed its stats' words
            // cut at the frame's edge.
            var (frame, page) = (
                Frames.OnScreen(popup.Transform.Find("Background")!.Owner),
                Frames.OnScreen(screen._runeMgrCharPage.Transform.Find("Stats")!.Owner)
            );
            Assert.True(
                frame.Min.X <= page.Min.X,
                $"the choice's frame starts at {frame.Min.X:0}, the stats at {page.Min.X:0}"
            );
            // Picks a hero other than the shown one, as tapping the same hero would prove no
            // switch.
            var other = popup.GetUnitInvenItemList().First(item => item.characterSerial != before);
            game.Tap(other.ui!);
            game.WaitUntil(() => popup == null);
            Assert.Equal(other.characterSerial, screen._runeMgrCharPage.character!.characterSerial);
        });

    /// <summary>
    /// A shrink of 1 means full size, while 0.61 would be a label squeezed to 61 percent. Labels
    /// under "Stats" are checked together, names and values alike.
    /// </summary>
    private static void AssertStatsUnshrunk(RuneManagerScene screen) =>
        Assert.All(
            screen._runeMgrCharPage.Transform.Find("Stats")!.Owner.GetAllInChildren<Label>(),
            label => Assert.True(label.Shrink == 1, $"\"{label.Text}\" is shrunk to {label.Shrink:0.00}")
        );

    /// <summary>
    /// Tries on one rune that nobody wears: taps its cell, waits for the unequipped panel to show
    /// that serial, then taps the try button. It returns only when the trial holds the rune and the
    /// circle page accepts input again, so that calls can follow one another directly.
    /// </summary>
    internal static void TryOn(Journey game, RuneManagerScene screen, long serial)
    {
        game.Tap(RuneSteps.Cell(game, screen._runeInvenPanel, serial));
        game.WaitUntil(() => screen._runeInfoPage.GetPopupRuneSrl(equipped: false) == serial);
        game.Wait(0.3f);
        game.Tap(screen._runeInfoPage.Panel(equipped: false)!._equipTempButton!);
        game.WaitUntil(() => RuneTempData.instance.IsEquipped(serial));
        game.WaitUntil(() => !screen._runeCirclePage._InputBlock.ActiveSelf);
        game.Step(2);
    }
}
