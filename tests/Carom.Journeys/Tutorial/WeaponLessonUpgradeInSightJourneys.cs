using System.Numerics;
using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>The weapon lesson points at Upgrade on the screen's bottom row, which its letter box must not cover.</summary>
public sealed class WeaponLessonUpgradeInSightJourneys
{
    private const int Marlo = 1070;
    private const int Sword = 1000;
    private const int Weapons = 100002;
    private static readonly Vector2 Beside = new(100, 400);

    [Fact]
    public void UpgradeStandsClearOfTheBandWhileTheGuidePointsAtIt() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                WeaponSteps.Prepare(account);
                account.Player.Profile.TutorialBits &= ~TutorialBitFlag.GetBitFlagNum(Weapons);
                var leader = account.Player.Roster.Characters.First(unit => unit.Id == Marlo);
                account.Give(GiftType.WEAPON, Sword).Weapons[0].Wearer = leader.Serial;
            });
            game.WaitUntil(() => TutorialManager.GetCurrentTutorialData()?.chapterIndex == 9100, 20);
            game.Wait(0.5f);
            game.TapAt(Beside);
            game.WaitUntil(() => TutorialManager.GetCurrentTutorialData()?.chapterIndex == 9101, 20);
            game.Wait(1f);
            game.Tap("MenuWeapon");
            game.WaitForScene(SceneNames.Weapon);
            game.WaitUntil(() => TutorialManager.GetCurrentTutorialData()?.chapterIndex == 9110, 20);
            game.Wait(0.5f);
            game.Tap(WeaponSteps.Hub.equipWeaponMain.weaponSlotPanel.attackSlot);
            game.WaitUntil(() => TutorialManager.GetCurrentTutorialData()?.chapterIndex == 9111);
            // The bands fade in or out within half a second.
            game.Wait(1f);
            game.Screenshot("weapon-lesson-points-at-upgrade");
            // The lock leaves the bar's buttons dead, so the button keeps its corner over them: under the bar it lay on
            // the weapons' count and its add button.
            FeatureTutorialJourneys.AssertSkipCoversNone(
                ("weapons' count", WeaponSteps.Hub.uiWeaponSlotCount.Transform),
                ("add button", WeaponSteps.Hub.uiWeaponSlotCount.Transform.Parent!.Find("AddSlot")!)
            );

            var space = CommonTools.UiCamera!.Transform;
            var upgrade = WidgetBounds.Relative(space, WeaponSteps.Hub.strengthButton.Transform);
            foreach (var bar in SceneObject.FindAll<MenuBar>().Where(bar => bar.LetterBoxStays))
            {
                var band = WidgetBounds.Relative(space, bar.letterboxPanel.Transform);
                Assert.True(Inspection.Apart(upgrade, band), $"the band {band} covers Upgrade {upgrade}");
            }
            GuideArrow.LeavesWordsClear(game);
            game.Tap(WeaponSteps.Hub.strengthButton);
            game.WaitFor<WeaponUpgradePanel>();
        });
}
