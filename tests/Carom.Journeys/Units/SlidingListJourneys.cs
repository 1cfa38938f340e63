/*
 * Plays through the sliding hero and rune lists in a running game, checking where a list stands,
 * which callbacks it raises, how it sorts and how its cells are spaced. Each journey logs in with
 * heroes of its own, opens a list between the same two resting places and drives it by taps on its
 * tab, close button and sort menu, or by direct calls. Taps and slides take time to act, so waits
 * or steps come before the checks that depend on their outcome.
 */
namespace Carom.Journeys;

public sealed class SlidingListJourneys
{
    private const int Marlo = 1070;
    /// <summary>
    /// The two places differ only in x, 330 against 870, so a slide moves the list 540 sideways.
    /// </summary>
    private static readonly Vector3 InPos = new(330, -10, -30);
    private static readonly Vector3 OutPos = new(870, -10, -30); // only the tab shows

    [Fact]
    public void TheListSlidesInOutOfTheWayAndAwayAsTheTabAndTheScreenAsk() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.GiveHero(Marlo, level: 5));
            // Every callback adds its word here, so one comparison checks both which callbacks ran
            // and their order.
            List<string> calls = [];
            var popup = UnitInventoryPopup.Create(
                CommonTools.PopupParent()!,
                InPos,
                OutPos,
                () => calls.Add("close"),
                () => calls.Add("in"),
                () => calls.Add("out")
            );
            (popup.WhenSlideOn, popup.WhenSlideOff) = (() => calls.Add("on"), () => calls.Add("off"));
            popup.ShowPopup(true);
            popup.Initialize(UnitInventory.ActivationOption.SingleSelect, UnitInventory.UnitFilter.None, null);
            game.WaitUntil(() => popup.isOn);
            // Opening raises "in" alone; "on" is kept for later slides.
            Assert.Equal(["in"], calls);
            Assert.Equal(InPos, popup.Transform.LocalPosition);
            // The lobby's owl may be greeting meanwhile: its bubble grows and fades in, or out, beside the list.
            var owl = SceneObject.FindFirst<MainMenu>()!.mainMenuBubble.bubble_Guide;
            game.WaitUntil(
                () =>
                    !owl.bubble.ActiveInHierarchy
                    || !(owl.bubbleTA.Enabled || owl.bubbleTS.Enabled || owl.bubbleTP.Enabled),
                10
            );
            game.Screenshot("sliding-list-in");

            // The list is already in, so this must do nothing: the full record below has no "on"
            // before the tab's first "off".
            popup.Slide(true);
            game.Tap(popup.Transform.Find("Slide")!.Owner);
            game.Wait(0.5f);
            Assert.Equal(OutPos, popup.Transform.LocalPosition);
            popup.Slide(true); // the player slid it away, so the screen may not bring it back
            game.Wait(0.5f);
            Assert.False(popup.isOn);
            game.Tap(popup.Transform.Find("Slide")!.Owner);
            game.Wait(0.5f);
            // The tab has just brought the list in, so the screen may move it again. Called back
            // to back, the two slides still record "off" and "on", and the list must end at InPos.
            popup.Slide(false);
            popup.Slide(true);
            game.Wait(0.5f);
            Assert.Equal(["in", "off", "on", "off", "on"], calls);
            Assert.Equal(InPos, popup.Transform.LocalPosition);

            game.Tap(popup.Transform.Find("CloseButton")!.Owner);
            // "close" is recorded by the tap itself, while "out" is checked only once the popup
            // has gone inactive.
            Assert.Equal("close", calls[^1]);
            game.WaitUntil(() => !popup.selfObject.ActiveSelf);
            Assert.Equal("out", calls[^1]);
        });

    [Fact]
    public void TheRuneListKeepsItsOrderAndDirectionFromOneOpeningToTheNext() =>
        Journey.Run(static game =>
        {
            game.LogIn(TwoMarlos);
            var popup = OpenRuneList(game);
            SortBy(game, "ORDER_BY_LEVEL");
            var descending = Levels(popup);
            // Choosing the same order a second time flips its direction.
            SortBy(game, "ORDER_BY_LEVEL");
            var ascending = Levels(popup);
            Assert.Equal(descending.AsEnumerable().Reverse(), ascending);
            game.Screenshot("sliding-rune-list");
            game.Tap(popup.Transform.Find("CloseButton")!.Owner);
            game.WaitUntil(() => popup == null);

            // The second round shows that merely opening and closing the list doesn't flip the
            // direction back.
            for (var opening = 0; opening < 2; opening++)
            {
                var again = OpenRuneList(game);
                Assert.Equal(ascending, Levels(again));
                Assert.EndsWith(UnitInventory.ascending, again.sortLabel!.Text);
                game.Tap(again.Transform.Find("CloseButton")!.Owner);
                game.WaitUntil(() => again == null);
            }
        });

    [Fact]
    public void ACellScaleGrowsTheCellsWithTheirSpacing() =>
        Journey.Run(static game =>
        {
            game.LogIn(TwoMarlos);
            var popup = OpenRuneList(game);
            var atOne = PitchOverWidth(game, popup, 1);
            var grown = PitchOverWidth(game, popup, 1.5f);
            // If cells 100 wide stand 110 apart, the ratio is 1.1, and at 1.5 it stays 165 / 150 =
            // 1.1. Were the spacing left at 10, it would fall to 160 / 150, about 1.07, outside
            // the tolerance.
            Assert.Equal(atOne, grown, 0.01f);
        });

    /// <summary>How far the second cell stands from the first, in sizes of a cell, after a layout at a cell scale.</summary>
    private static float PitchOverWidth(Journey game, UnitInventory list, float scale)
    {
        list.scaleUnitInvenItem = scale;
        // The scale must be set before this call, and the steps after it let the new layout take
        // hold before the cells are measured.
        list.LayoutListView();
        game.Step(2);
        var cells = list
            .listView.Owner.GetAllInChildren<UnitInvenItem>()
            .Where(cell => cell.Owner.ActiveInHierarchy)
            .Select(cell => WidgetBounds.Relative(list.Transform, cell.Owner.GetAllInChildren<Widget>()))
            .ToList();
        Assert.True(cells.Count >= 2, $"{cells.Count} cells shown");
        // The list's cells stand in a column, or a row: measured along the way they part.
        var apart = Vector2.Abs((cells[1].Center - cells[0].Center).AsVector2());
        return apart.X > apart.Y ? apart.X / cells[0].Size.X : apart.Y / cells[0].Size.Y;
    }

    /// <summary>Two heroes of one kind at levels apart, so that the rune list has an order to keep.</summary>
    private static void TwoMarlos(SavedAccount account)
    {
        account.GiveHero(Marlo, level: 9);
        account.GiveHero(Marlo, level: 2);
    }

    private static UnitInventoryPopup_Rune OpenRuneList(Journey game)
    {
        var popup = UnitInventoryPopup_Rune.Create(CommonTools.PopupParent()!, InPos, OutPos, null, null, null);
        popup.ShowPopup();
        // Callers tap and read the list at once, so it's handed over only when it has slid in.
        game.WaitUntil(() => popup.isOn);
        game.Step(2);
        return popup;
    }

    private static List<int> Levels(UnitInventory list) => [.. list.GetUnitInvenItemList().Select(item => item.level)];

    private static void SortBy(Journey game, string order)
    {
        game.Tap("#UnitInvenSortList");
        game.Wait(0.3f);
        game.TapText(Localization.Localize(order));
        game.Wait(0.3f);
    }
}
