/*
 * Seeds a hero's gear on the server account at login, then compares the figures the device shows
 * for it with the battle's own. The hero's serial, kept in a local, ties the steps together: it
 * marks the gear's wearer, finds the device's copy of the hero and picks the fighter out of the
 * battle. The theory reads its screens in the lobby and checks them once the battle runs; the fact
 * opens the details during the battle. CharacterStatsInfoLines decides which stats are read and
 * compared, and Shown turns the printed labels back into numbers.
 */
using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>The stats of the hero screen and of the rune screen are those that the battle gives the hero, weapons and all.</summary>
public sealed class HeroScreenStatJourneys
{
    /// <summary>
    /// Given to SetTeam as the hero and then looked up as the roster's last character, which is the
    /// one that gets the gear.
    /// </summary>
    private const int Marlo = 1070;
    private const int TwoSlimes = 1101;

    /// <summary>
    /// The first two rows wear no runes, so they alone reach the weapon screen's comparison; the
    /// last wears runes only, so the stats must also agree with empty weapon slots.
    /// </summary>
    [Theory]
    // worn weapons; worn runes
    [InlineData("1000", "")]
    [InlineData("1310,1320,1300", "")]
    [InlineData("1000,1200", "11,22")]
    [InlineData("", "11,22,33")]
    public void TheHeroScreenShowsWhatTheBattleGives(string weapons, string runes) =>
        Journey.Run(
            (weapons, runes),
            static (game, gear) =>
            {
                // Assigned inside the login callback, since the serial is known only once the
                // account has its team; everything after it reads the captured local.
                long hero = 0;
                game.LogIn(account =>
                {
                    account.SetTeam(20, Marlo);
                    var unit = account.Player.Roster.Characters[^1];
                    unit.Strength = 10;
                    hero = unit.Serial;
                    foreach (var id in Ids(gear.weapons))
                        account.Give(GiftType.WEAPON, id).Weapons[0].Wearer = hero;
                    foreach (var id in Ids(gear.runes))
                        account.Give(GiftType.RUNE, id).Runes[0].Wearer = hero;
                });
                game.WaitForLobby();
                game.Tap("Slot0/Touch");
                var screen = game.WaitFor<CharacterInfoUI>();
                game.Wait(0.8f);
                game.Screenshot($"hero-stats-{gear.weapons.Replace(',', '-')}-{gear.runes.Replace(',', '-')}");
                // Read into a dictionary now, because the screen is closed before the battle that
                // the figures are compared with.
                var shown = Shown(screen);
                var unit = UserDB.instance.GetUserOwnedCharacter(hero)!;
                var runeScreen = RuneMgrCharPage.StatsOf(unit);
                // With no weapon under consideration, Current is the figure for the gear already
                // worn.
                var weaponScreen = CharacterStatsInfoLines.ToDictionary(
                    line => line.Stat,
                    line => StatInfoItem.Preview(line.Stat, unit, null).Current
                );
                game.Back();
                game.WaitUntil(() => screen == null);

                game.StartBattle(TwoSlimes);
                var fighter = game.Heroes.Single(character => character.characterSrl == hero);
                foreach (var (stat, _) in CharacterStatsInfoLines)
                {
                    // A label of "[2FED28](+12)[-]  340" gives value 340 and rune part 12: the
                    // fighter's full stat must be 340 and its statsNoRune 328.
                    var (value, runePart) = shown[stat];
                    Assert.Equal(fighter.GetOriginalStat(stat), value);
                    Assert.Equal(fighter.statsNoRune[stat], value - runePart);
                    Assert.Equal(value, runeScreen[(int)stat]);
                    // The weapon screen's figure is held to the shown value only for a hero
                    // without runes.
                    if (gear.runes.Length == 0)
                        Assert.Equal(weaponScreen[stat], value);
                }
            }
        );

    /// <summary>
    /// Unlike the theory, this looks at which runes and weapons the details list, not at the stats,
    /// and opens them from within the battle.
    /// </summary>
    [Fact]
    public void AHerosDetailsOnTheFieldShowItsRunesAndWeapons() =>
        Journey.Run(static game =>
        {
            long hero = 0;
            game.LogIn(account =>
            {
                account.SetTeam(20, Marlo);
                var unit = account.Player.Roster.Characters[^1];
                hero = unit.Serial;
                account.Give(GiftType.WEAPON, 1000).Weapons[0].Wearer = hero;
                foreach (var id in (int[])[11, 22])
                    account.Give(GiftType.RUNE, id).Runes[0].Wearer = hero;
            });
            game.StartBattle(TwoSlimes);
            var fighter = game.Heroes.Single(character => character.characterSrl == hero);
            game.Tap("CharacterInfoButton");
            // The button is tapped first and the hero second; the point is computed from the
            // fighter's place at that moment.
            game.TapAt(game.ScreenPoint(fighter.Owner));
            var view = game.WaitFor<CharacterInfoUI>().infoView;
            game.Wait(0.8f);
            game.Screenshot("hero-details-on-the-field");

            var runes = view.panelRuneInfo;
            Assert.True(runes.Owner.ActiveSelf && view.btnRune.ActiveSelf);
            Assert.Equal(hero, runes._runeCircle.character?.characterSerial);
            // Two runes were given, so exactly two stones may be lit.
            Assert.Equal(2, runes._runeCircle._runeList.Count(stone => stone.ActiveSelf));
            var weapons = view.panelEquipInfo.Owner.GetAllInChildren<WeaponSlot>();
            // Empty slots count as 0 and are dropped, so the panel must hold the one weapon given
            // and no second.
            Assert.Equal([1000], weapons.Select(slot => slot.weapon?.id ?? 0).Where(id => id > 0));
            game.Tap(view.btnRune);
            game.Wait(0.8f);
            game.Screenshot("hero-details-on-the-field-runes");
        });

    /// <summary>
    /// Path is the label's name under StatLabels, which can differ from the stat's: Defence is read
    /// from "Def".
    /// </summary>
    private static readonly (eStatType Stat, string Path)[] CharacterStatsInfoLines =
    [
        (eStatType.HP, "HP"),
        (eStatType.Power, "Power"),
        (eStatType.Defence, "Def"),
        (eStatType.Speed, "Speed"),
        (eStatType.Mass, "Mass"),
        (eStatType.CriticalProb, "CriticalProb"),
        (eStatType.CriticalDamage, "CriticalDamage"),
    ];

    /// <summary>
    /// An empty list gives no ids; without RemoveEmptyEntries, "" would yield one empty entry and
    /// int.Parse would throw.
    /// </summary>
    private static IEnumerable<int> Ids(string list) =>
        list.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse);

    /// <summary>Each line as the player reads it: the value, and the green part that the runes add.</summary>
    private static Dictionary<eStatType, (int Value, int RunePart)> Shown(CharacterInfoUI screen) =>
        CharacterStatsInfoLines.ToDictionary(
            line => line.Stat,
            line =>
            {
                var text = screen
                    .Owner.GetAllInChildren<CharacterStatsInfo>()
                    .Single()
                    .Transform.Find($"StatLabels/{line.Path}")!
                    .Get<Label>()!
                    .Text;
                // Two spaces part the rune bonus from the value, so the value is the last part
                // whether or not a bonus stands before it.
                var parts = text.Split("  ");
                var value = int.Parse(parts[^1].TrimEnd('%'));
                // A label with one part has no bonus and counts as 0; otherwise the colour codes
                // and brackets are stripped, so "[2FED28](+12)[-]" leaves 12.
                var runePart = parts.Length > 1 ? int.Parse(parts[0].Replace("[2FED28](+", "").Replace(")[-]", "")) : 0;
                return (value, runePart);
            }
        );
}
