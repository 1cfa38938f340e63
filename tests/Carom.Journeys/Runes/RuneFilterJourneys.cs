/*
 * Drives the rune manager's filter popup through its checkboxes, then buys more rune space. The
 * journey owns one rune of rarity 1 and one of rarity 2, so unticking a single rarity box must
 * hide the first and keep the second. State passes from the popup's boxes through the OK button to
 * the panel's filter manager, its stored array and the listed runes. The steps build on one
 * another: the later ones rely on the filter that OK left behind.
 */
using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class RuneFilterJourneys
{
    /// <summary>
    /// Index of the rarity 1 box within `_runeCheckBox1`: unticking it hides the rune given with
    /// rarity 1 and leaves the one with rarity 2.
    /// </summary>
    private const int NormalBox = 0;

    [Fact]
    public void AFilterTakesEffectOnOkAndClosingWithoutOkChangesNothing() =>
        Journey.Run(static game =>
        {
            long normal = 0,
                rare = 0;
            game.LogIn(account =>
            {
                normal = account.GiveRune(11, rarity: 1).Serial;
                rare = account.GiveRune(22, rarity: 2).Serial;
            });
            var screen = RuneSteps.OpenManager(game, "rune-hero-section-filter");
            var panel = screen._runeInvenPanel;
            var filter = panel._filterManager;

            var popup = OpenFilter(game);
            game.Tap(popup._runeCheckBox1[NormalBox]);
            Assert.False(popup._runeCheckBox1[NormalBox].IsChecked);
            Assert.True(popup._incompleteMark[1].ActiveSelf);
            Assert.False(popup._allCheckBox[1].IsChecked);
            game.WaitForTapSparkles();
            game.Screenshot("rune-filter");
            // Each group's "all" box stands on the row of its first choices, beside them.
            foreach (
                var (all, first) in popup._allCheckBox.Zip([
                    popup._runeCheckBox0[0],
                    popup._runeCheckBox1[0],
                    popup._runeCheckBox2[0],
                ])
            )
            {
                // In the popup's own units: the world's are a screen's height apart.
                var (allBox, choice) = (Place(popup, all), Place(popup, first));
                Assert.Equal(choice.Y, allBox.Y, 1f);
                Assert.True(allBox.X < choice.X);
            }
            // Leaves by the close button, or by the popup's first back button where the frame has
            // none, so OK is not pressed.
            game.Tap(
                popup.Transform.Find("Frame/CloseButton")?.Owner ?? popup.GetAllInChildren<BackButtonManager>()[0].Owner
            );
            game.WaitUntil(() => SceneObject.FindFirst<RuneFilterPopup>() == null);
            // Rebuilds the list by hand, so that a filter wrongly kept from the closed popup would
            // show in the checks below.
            panel.UpdateInvenPanel();
            Assert.Contains(normal, Listed(panel));
            Assert.False(filter.hasFilter());

            popup = OpenFilter(game);
            Assert.True(popup._runeCheckBox1[NormalBox].IsChecked);
            game.Tap(popup._runeCheckBox1[NormalBox]);
            game.Tap(popup.Transform.Find("Frame/OkButton")?.Owner ?? SceneObject.Find("OkButton")!);
            game.WaitUntil(() => !Listed(panel).Contains(normal));
            Assert.Contains(rare, Listed(panel));
            Assert.True(filter.hasFilter());
            Assert.Equal(Color.FromRgb(0xFF0000), filter._buttonBackground!.Color);
            var stored = (JsonArray)
                PlayerPrefsWrapper.GetObject(SceneNames.RuneMgrScene + RuneFilterManager.PlayerPrefKey)!;
            Assert.Equal(21, stored.Count);
            // The unticked box is stored as 0 at index 5 of the 21 entries.
            Assert.Equal(0, JsonValues.ToInt(stored[5]));
            game.Wait(0.5f);
            game.WaitForTapSparkles();
            game.Screenshot("rune-filtered");

            // a stored filter of the wrong length shows everything again
            PlayerPrefsWrapper.SetObject(
                SceneNames.RuneMgrScene + RuneFilterManager.PlayerPrefKey,
                new JsonArray { 0, 0, 0 }
            );
            // Reads the stored array again, as the filter in memory still hides the rune; 3
            // entries instead of 21 must leave no filter at all.
            filter.Init();
            panel.UpdateInvenPanel();
            Assert.Contains(normal, Listed(panel));
            Assert.False(filter.hasFilter());

            // more room for runes, bought for silver at the price the list asks
            var (room, silver, price) = (
                UserDB.instance.runeSlotCount,
                UserDB.instance.silver,
                CommonTools._runeSlotExpnadCost()
            );
            game.Tap("ExpandButton");
            var box = game.WaitFor<UIPopup>();
            game.Tap(box.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => UserDB.instance.runeSlotCount == room + 5);
            Assert.Equal(silver - price, UserDB.instance.silver);
            // Two runes are owned, so a room of 50 would read "2/55" after the purchase.
            Assert.Equal($"2/{room + 5}", panel._countLabel!.Text);
            game.OnServer(account => Assert.Equal(5, account.Player.Runes.ExtraCapacity));
        });

    private static RuneFilterPopup OpenFilter(Journey game)
    {
        game.Tap("FilterButton");
        var popup = game.WaitFor<RuneFilterPopup>();
        game.Step(3);
        return popup;
    }

    /// <summary>
    /// The part's position in the popup's local units, where a tolerance of 1 is meaningful.
    /// </summary>
    private static Vector3 Place(RuneFilterPopup popup, Component part) =>
        popup.Transform.InverseTransformPoint(part.Transform.Position);

    /// <summary>
    /// Serials of the listed runes; entries without a rune give null, which `OfType` drops.
    /// </summary>
    private static List<long> Listed(RuneInvenPanel panel) =>
        [.. panel.itemInfoList.Select(info => info._userOwnedRune?.runeSrl).OfType<long>()];
}
