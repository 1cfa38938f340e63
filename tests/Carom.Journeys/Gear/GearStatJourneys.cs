using Carom.Server.Players;
using Carom.Server.Population;

namespace Carom.Journeys;

/// <summary>The stats that the weapon screen previews are those that the battle then gives the hero.</summary>
public sealed class GearStatJourneys
{
    private const int Marlo = 1070;
    private const int TwoSlimes = 1101;

    private static readonly eStatType[] Stats =
    [
        eStatType.HP,
        eStatType.Power,
        eStatType.Defence,
        eStatType.Speed,
        eStatType.Mass,
        eStatType.CriticalProb,
        eStatType.CriticalDamage,
    ];

    /// <summary>
    /// A battle that the server fights alone, as in the arena, gives a hero what its weapons add, sets included, as the
    /// device's battle gives it: the server fought with the bare stats.
    /// </summary>
    [Theory]
    // worn weapons, each with its strength
    [InlineData("1300:5,1310:0,1320:10")]
    [InlineData("1300:3,1310:3,1200:2")]
    [InlineData("1000:7")]
    [InlineData("1404:10,1414:9,1424:4")]
    public void TheServersBattleGivesTheGearThatTheDevicesDoes(string worn) =>
        Journey.Run(
            worn,
            static (game, gear) =>
            {
                long hero = 0;
                game.LogIn(account =>
                {
                    account.SetTeam(20, Marlo);
                    var unit = account.Player.Roster.Characters[^1];
                    unit.Strength = 10;
                    hero = unit.Serial;
                    foreach (var piece in gear.Split(','))
                    {
                        var weapon = account.Give(GiftType.WEAPON, int.Parse(piece.Split(':')[0])).Weapons[0];
                        (weapon.Strength, weapon.Wearer) = (int.Parse(piece.Split(':')[1]), hero);
                    }
                });
                var unit = UserDB.instance.GetUserOwnedCharacter(hero)!;
                var device = (
                    unit.GetBattleStat(eStatType.HP),
                    unit.GetBattleStat(eStatType.Power),
                    unit.GetBattleStat(eStatType.Defence),
                    unit.GetBattleStat(eStatType.Speed),
                    Fixed.FromRounded(unit.GetBattleStat(eStatType.CriticalProb)),
                    unit.GetBattleStat(eStatType.CriticalDamage)
                );
                game.OnServer(account =>
                {
                    var fighter = account.Context.FightersOf(account.Player, [hero]).Single();
                    Assert.Equal(
                        device,
                        (
                            fighter.Hp,
                            fighter.Power,
                            fighter.Defence,
                            fighter.Speed,
                            fighter.CriticalChance,
                            fighter.CriticalDamage
                        )
                    );
                });
            }
        );

    [Theory]
    // worn weapons; the weapon under consideration
    [InlineData("", 1000)]
    [InlineData("1000", 1002)]
    [InlineData("1310,1320", 1300)]
    [InlineData("1300,1310,1320", 1100)]
    [InlineData("1200", 1320)]
    public void APreviewIsWhatTheBattleGives(string worn, int candidate) =>
        Journey.Run(
            (worn, candidate),
            static (game, gear) =>
            {
                long hero = 0,
                    considered = 0;
                game.LogIn(account =>
                {
                    account.SetTeam(20, Marlo);
                    var unit = account.Player.Roster.Characters[^1];
                    unit.Strength = 10;
                    hero = unit.Serial;
                    foreach (var id in gear.worn.Split(',', StringSplitOptions.RemoveEmptyEntries))
                        account.Give(GiftType.WEAPON, int.Parse(id)).Weapons[0].Wearer = hero;
                    considered = account.Give(GiftType.WEAPON, gear.candidate).Weapons[0].Serial;
                });
                var user = UserDB.instance;
                var (unit, weapon) = (user.GetUserOwnedCharacter(hero)!, user.GetUserOwnedWeapon(considered)!);
                var previewed = Stats.ToDictionary(
                    stat => stat,
                    stat => StatInfoItem.Preview(stat, unit, weapon).After
                );

                // The same change as an equip reply makes, so that the battle starts with the gear previewed.
                if (unit.weaponSlot.GetEquipWeaponData((WeaponSlotType)weapon.weaponInfo!.slot_type) is { } replaced)
                    user.ReleaseWeapon(hero, replaced.srl);
                Assert.True(user.EquipWeapon(hero, weapon.weaponSrl, weapon.weaponID, weapon.strengthGrade));
                game.StartBattle(TwoSlimes);

                var fighter = game.Heroes.Single(character => character.characterSrl == hero);
                Assert.Equal(previewed, Stats.ToDictionary(stat => stat, stat => fighter.statsNoRune[stat]));
                var bare = CharacterHelper.GetStat(eStatType.Power, unit.characterID, unit.strengthGrade, unit.level);
                // What an attack weapon adds is in the power that every hit of the hero is reckoned from.
                Assert.Equal(bare + unit.weaponSlot.GetGearStat(eStatType.Power), fighter.statsNoRune[eStatType.Power]);
            }
        );
}
