using Carom.Server.Players;
using static Carom.Journeys.WeaponSteps;

namespace Carom.Journeys;

/// <summary>The strip under the weapon list that tells what the chosen hero's slot of the listed kind holds.</summary>
public sealed class WeaponSlotInfoJourneys
{
    private const int Sword = 1000;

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
            game.Screenshot("weapon-slot-info-none");

            game.Tap("Filter1");
            game.Step(2);
            Assert.True(Strip.uiAttackArrow.Owner.ActiveSelf);
            Assert.Equal(Localization.Localize("WEAPONINFO_MSG01"), Strip.uiName.Text);
            Assert.Equal(Localization.LocalizeFormat("WEAPONINFO_MSG06", 2), Strip.possibleEquipCount.Text);
            Assert.True(Strip.objCaution.ActiveSelf);
            Assert.False(Strip.objManage.ActiveSelf);
            Assert.Equal("120", Strip.stoneCount.Text);
            game.Screenshot("weapon-slot-info-empty");

            var sword = Pick(game, Sword);
            game.Tap(Hub.equipButton);
            game.WaitUntil(() => sword.IsEquip());
            game.Step(2);
            Assert.Equal("Worn Sword(+0)", Strip.uiName.Text);
            Assert.Equal(Localization.LocalizeFormat("WEAPONINFO_MSG06", 1), Strip.possibleEquipCount.Text);
            Assert.True(Strip.objUpgradeButton.ActiveSelf);
            game.Screenshot("weapon-slot-info-worn");

            game.Tap(Strip.objUpgradeButton);
            var upgrade = game.WaitFor<WeaponUpgradePanel>();
            game.Tap(upgrade.objStrengthButton);
            game.WaitUntil(() => sword.strengthGrade == 1, 10);
            game.Wait(4);
            game.Tap(upgrade.objCancelButton);
            game.WaitUntil(() => SceneObject.FindFirst<WeaponUpgradePanel>() == null);
            Assert.Equal("Worn Sword(+1)", Strip.uiName.Text);
            game.OnServer(account => Assert.Equal(1, account.Player.Armory.Get(sword.weaponSrl).Strength));
        });
}
