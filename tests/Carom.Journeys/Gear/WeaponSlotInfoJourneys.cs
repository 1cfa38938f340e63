using Carom.Server.Players;
using static Carom.Journeys.WeaponSteps;

namespace Carom.Journeys;

/// <summary>The strip under the weapon list that tells what the chosen hero's slot of the listed kind holds.</summary>
public sealed class WeaponSlotInfoJourneys
{
    private const int Sword = 1000;

    /// <summary>A stronger attack piece than the sword, a weaker one, and one above the hero's grade.</summary>
    private static readonly int[] Offers = [1300, 1030, 1004];

    private static WeaponInfoPanel Strip => Hub.weaponManagerPanel.weaponInfoPanel!;

    [Fact]
    public void TheStripFollowsTheSlotFromEmptyToUpgraded() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                Prepare(account);
                account.Give(GiftType.WEAPON, Sword);
                account.Give(GiftType.WEAPON, Sword);
            });
            OpenHub(game);
            Assert.False(Strip.Owner.ActiveSelf);

            game.Tap("Filter2");
            game.Step(2);
            Assert.True(Strip.uiDefenseArrow.Owner.ActiveSelf);
            Assert.False(Strip.uiAttackArrow.Owner.ActiveSelf);
            Assert.Equal(Localization.Localize("WEAPONINFO_MSG03"), Strip.uiName.Text);
            Assert.Equal(Localization.Localize("WEAPONINFO_MSG04"), Strip.uiStat.Text);
            Assert.Equal(Localization.LocalizeFormat("WEAPONINFO_MSG06", 0), Strip.possibleEquipCount.Text);
            Assert.False(Strip.objUpgradeButton.ActiveSelf);
            game.WaitForTapSparkles();
            game.Screenshot("weapon-slot-info-none");

            game.Tap("Filter1");
            game.Step(2);
            Assert.True(Strip.uiAttackArrow.Owner.ActiveSelf);
            Assert.Equal(Localization.Localize("WEAPONINFO_MSG01"), Strip.uiName.Text);
            Assert.Equal(Localization.LocalizeFormat("WEAPONINFO_MSG06", 2), Strip.possibleEquipCount.Text);
            Assert.True(Strip.objCaution.ActiveSelf);
            Assert.False(Strip.objManage.ActiveSelf);
            Assert.Equal("120", Strip.stoneCount.Text);
            game.WaitForTapSparkles();
            game.Screenshot("weapon-slot-info-empty");

            var sword = Pick(game, Sword);
            game.Tap(Hub.equipButton);
            game.WaitUntil(() => sword.IsEquip());
            game.Step(2);
            Assert.Equal($"{GameDB.instance.GetWeaponInfo(Sword)!.name}(+0)", Strip.uiName.Text);
            Assert.Equal(Localization.LocalizeFormat("WEAPONINFO_MSG06", 1), Strip.possibleEquipCount.Text);
            Assert.True(Strip.objUpgradeButton.ActiveSelf);
            game.WaitForTapSparkles();
            // The count and the upgrade button keep off the pane's rim.
            AssertInsideRightPane(Strip.Owner, Theme.TightGap);
            game.Screenshot("weapon-slot-info-worn");

            game.Tap(Strip.objUpgradeButton);
            var upgrade = game.WaitFor<WeaponUpgradePanel>();
            game.Tap(upgrade.objStrengthButton);
            game.WaitUntil(() => sword.strengthGrade == 1, 10);
            game.Wait(4);
            game.Tap(upgrade.objCancelButton);
            game.WaitUntil(() => SceneObject.FindFirst<WeaponUpgradePanel>() == null);
            Assert.Equal($"{GameDB.instance.GetWeaponInfo(Sword)!.name}(+1)", Strip.uiName.Text);
            game.OnServer(account => Assert.Equal(1, account.Player.Armory.Get(sword.weaponSrl).Strength));
        });

    [Fact]
    public void TheSlotsOwnPanelAndItsCatalogueRows() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                Prepare(account);
                var marlo = account.Player.Roster.Characters.First(unit => unit.Id == 1070).Serial;
                account.Give(GiftType.WEAPON, Sword).Weapons[0].Wearer = marlo;
                account.Give(GiftType.WEAPON, Sword);
            });
            OpenHub(game);
            game.Tap("Filter1");
            game.Step(2);
            var hero = Hub.GetSelectedCharacter()!;

            // Nothing on this screen leads to the panel on its own; it opens as the unit-management screen opens it.
            Strip.PopupWeaponInfo(hero.characterSerial);
            game.Step(2);
            var popup = SceneObject.FindAll<WeaponManagerPanel>().Single(panel => panel != Hub.weaponManagerPanel);
            Assert.Single(popup.listView.GetAllInChildren<WeaponSlot>(), cell => cell.userOwnedWeapon is not null);
            game.Wait(1);
            game.Screenshot("weapon-manager-popup");
            Frames.UnderTheTopBar(popup);
            // The list ends close over the frame's foot: the room kept for the slot's information, which the panel on
            // its own never shows, stood empty under it.
            var room = Inspection.ListWindowAboveFoot(popup, popup.listView.GetInChildren<ScrollView>()!.panel);
            Assert.True(room <= 2 * Vocabulary.DialogGap, $"the list ends {room:0} over the frame's foot");

            // The rows stand in for a list that no screen shows, laid by hand over the panel from its list's top, under
            // the filters: its own list goes, so that its cell does not peek out from behind the first row.
            var listTop = WidgetBounds.Relative(popup.Transform, popup.listView.Transform).Max.Y;
            popup.listView.Owner.SetActive(false);
            var rows = Offers
                .Select(
                    (id, index) =>
                    {
                        var row = CommonTools.AddChild<WeaponManageItem>(popup.Owner, WeaponManageItem.TemplatePath);
                        row.Transform.LocalPosition = new(0, listTop - (index + 0.5f) * WeaponManageItem.RowHeight, -5);
                        row.SetInfo(hero.characterSerial, GameDB.instance.GetWeaponInfo(id)!);
                        return row;
                    }
                )
                .ToArray();
            game.Step(2);
            // Rows one pitch apart stand a gap apart: touching, one card's darker lip ran into the next one's rim.
            var boxes = rows.Select(row => WidgetBounds.Relative(popup.Transform, row.Transform)).ToList();
            Assert.All(
                boxes.Zip(boxes.Skip(1)),
                pair =>
                    Assert.True(
                        pair.First.Min.Y - pair.Second.Max.Y >= Theme.TightGap - 0.5f,
                        $"{pair.First} on {pair.Second}"
                    )
            );
            Assert.Equal(popup, rows[0].weaponManagePanel);
            Assert.Equal(("+4", WeaponManageItem.HigherColor), (rows[0].uiAfterStat.Text, rows[0].uiAfterStat.Color));
            Assert.Equal(("-4", WeaponManageItem.LowerColor), (rows[1].uiAfterStat.Text, rows[1].uiAfterStat.Color));
            Assert.True(rows[2].objUnusableMsg.ActiveSelf);
            Assert.False(rows[2].objEquipButton.ActiveSelf);
            Assert.Equal("X4", rows[2].uiGradeLabel.Text);
            game.Screenshot("weapon-manage-rows");

            game.Tap(rows[1].Owner.GetAllInChildren<Transform>().First(part => part.Owner.Name == "SaleButton").Owner);
            game.WaitForText(
                Localization.LocalizeFormat(
                    "WEAPONMNGITEM_MSG03",
                    GameDB.instance.GetWeaponInfo(1030)!.name,
                    WeaponHelper.GetWeaponSalePrice(1030, 0)
                )
            );
            game.Tap("CancelButton");
        });
}
