namespace Carom.Journeys;

public sealed class VipJourneys
{
    private static UserDB User => UserDB.instance;

    [Fact]
    public void TheVipTabSlidesBetweenLevelsAndTheGaugeRisesWithAPurchase() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var shop = ItemShopUI.Show(ITEMSHOPCATEGORY.VIP_BENEFIT)!;
            game.Wait(1);
            var list = shop.vipBenefitView;
            var page = list.item[0];
            Assert.Equal(1, page.vipLevel);
            Assert.False(list.prevButton.Owner.ActiveSelf);
            // Only what differs from the base level is listed, with the level's own value.
            Assert.Equal(
                [
                    Localization.LocalizeFormat("SHOP_VIP_REWARD_QUICKBATTLE_TICKET", 2),
                    Localization.LocalizeFormat("SHOP_VIP_REWARD_BUY_AP", 7),
                    Localization.LocalizeFormat("SHOP_VIP_REWARD_BUY_SILVER", 5),
                ],
                Shown(page.benefits_0)
            );
            game.Screenshot("vip-level-1");

            game.Tap(list.nextButton);
            // During the slide both buttons wait, so a second press cannot skip a level.
            Assert.False(list.nextButton.IsEnabled || list.prevButton.IsEnabled);
            game.WaitUntil(() =>
                list.prevButton.IsEnabled && list.item.Any(item => item.vipLevel == 2 && item.Owner.ActiveSelf)
            );
            Assert.DoesNotContain(list.item, item => item.vipLevel == 3);
            game.Wait(0.6f);
            game.Screenshot("vip-level-2");
            while (list.nextButton.Owner.ActiveSelf)
            {
                game.Tap(list.nextButton);
                game.WaitUntil(() => list.prevButton.IsEnabled);
                game.Wait(0.6f);
            }
            var last = list.item.Single(item => item.Owner.ActiveSelf);
            Assert.Equal(5, last.vipLevel);
            // Its points are grouped by thousands, as every amount of the game.
            Assert.Contains("10,000", last.levelDesc.Text, StringComparison.Ordinal);
            game.Screenshot("vip-level-last");

            // The gauge runs from the first level to the second as a pack raises the points.
            game.Tap("CRYSTAL");
            game.Wait(0.5f);
            var gauge = shop.vipPointPanel.Get<VipPointGauge>()!;
            Assert.Equal("0/100", gauge.point.Text);
            PlayerPrefsWrapper.SetInt(PurchaseManager.ConsentKey, 1);
            StoreSteps.Buy(game, shop, 101);
            Assert.Equal("99/100", gauge.point.Text);
            game.WaitForTapSparkles();
            game.WaitForShopNamesAtStart();
            game.Screenshot("vip-gauge-rising");
            StoreSteps.Buy(game, shop, 101);
            game.Wait(0.5f);
            Assert.Equal((1, "198/500"), (User.vipLevel, gauge.point.Text));
            // The points stay outlined where the gold fill runs under them, and each pack's bonus says what it is.
            Assert.NotEqual(LabelEffect.None, gauge.point.EffectStyle);
            var bonuses = SceneObject
                .FindAll<ItemShopGridItem>()
                .Select(cell => cell.Transform.Find("BonusObj/Label")!.Get<Label>()!)
                .Where(label => label.Owner.ActiveInHierarchy)
                .ToList();
            Assert.NotEmpty(bonuses);
            Assert.All(bonuses, label => Assert.Matches(@"^\+\d+%$", label.Text));
            // The bundles on offer mark their tab, beside its name and not over it.
            var marked = shop
                .menuBtns.OfType<SceneObject>()
                .Where(tab => tab.Transform.Find("saleEvent")?.Owner.ActiveSelf == true)
                .ToList();
            Assert.NotEmpty(marked);
            foreach (var tab in marked)
                Marks.StandsClearOf(
                    tab.Transform.Find("saleEvent")!.Owner,
                    tab.Transform.Find("Label")!.Owner.Get<Label>()!
                );
            game.WaitForTapSparkles();
            game.WaitForShopNamesAtStart();
            game.Screenshot("vip-gauge-next-level");
            // The points over the gold fill had a thin rim: 57 % of their pixels there (51 % at 1024x768). The heavy rim
            // gives 68 % and 62 %: at 1024x768 only some 90 pixels of the words lie over the fill, each about a point.
            var points = gauge.point;
            var rim = Legibility.DarkRimShare(points);
            Assert.True(rim > 0.59f, $"a rim of {rim:P0} keeps \"{points.Text}\" apart from the gold");
        });

    private static List<string> Shown(Label[] lines) =>
        [.. lines.Where(line => line.Owner.ActiveInHierarchy).Select(line => line.Text)];
}
