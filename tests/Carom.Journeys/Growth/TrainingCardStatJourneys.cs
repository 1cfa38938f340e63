/*
 * Checks that the training card prints, before and after training, the stats that
 * CharacterInfoUI.OwnedStats computes for a hero wearing a sword. LogIn seeds the account, the
 * training screen is opened from the hero, and the card's labels are compared first with the hero
 * as it stands, then with a copy carrying the experience of the picked materials. The expected
 * values come from the client's own calculation, so the journey proves that the two agree, not
 * that the figures are right.
 */
using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>The training card's stats are those of the hero screen, the worn weapon's share in them.</summary>
public sealed class TrainingCardStatJourneys
{
    private const int Marlo = 1070;
    private const int Glimmer = 15720;
    private const int RustySword = 1000;

    [Fact]
    public void TheCardCountsTheWornWeaponBeforeAndAfter() =>
        Journey.Run(static game =>
        {
            long serial = 0;
            game.LogIn(account =>
            {
                var hero = account.GiveHero(Marlo, level: 2);
                serial = hero.Serial;
                account.Player.Teams.Arrange(0, [hero]);
                account.Give(GiftType.WEAPON, RustySword).Weapons[0].Wearer = serial;
                account.GiveHero(Glimmer);
                account.Give(GiftType.SILVER, 50_000);
            });
            game.OpenFromHero(HeroScreens.Training, SceneNames.UnitTrainingScene);
            var card = SceneObject.FindFirst<UnitTrainingDestSlot>()!;
            var unit = UserDB.instance.GetUserOwnedCharacter(serial)!;
            var shown = CharacterInfoUI.OwnedStats(unit, runeShare: false);
            // If the sword added nothing, the label checks below would pass without showing that
            // it is counted.
            Assert.True(shown[eStatType.Power] > unit.GetPowerStat(), "the sword adds to the attack");
            Assert.Equal($"{shown[eStatType.Power]}", card.power.labelBefore!.Text);
            Assert.Equal($"{shown[eStatType.HP]}", card.HP.labelBefore!.Text);

            game.Tap("AutoButton");
            var preview = new UserDB.UserOwnedCharacter(
                unit.characterSerial,
                unit.characterID,
                unit.strengthGrade,
                unit.exp
                    + UnitSlotHelper.GetExpByTraining(
                        serial,
                        SceneObject.FindFirst<UnitTrainingScene>()!.unitTrainingMaterialUI.FilledSerials()
                    )
            );
            // The constructor above is given no weapon, so the hero's slot is handed over for both
            // sides of the comparison to count the sword.
            preview.weaponSlot.SetWeaponSlot(unit.weaponSlot);
            var after = CharacterInfoUI.OwnedStats(preview, runeShare: false);
            Assert.True(after[eStatType.Power] > shown[eStatType.Power], "the fairy raises the level");
            Assert.Equal($"{after[eStatType.Power]}", card.power.labelAfter!.Text);
            game.Screenshot("training-card-with-a-sword");
        });
}
