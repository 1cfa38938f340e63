/*
 * Compares the stats printed by the result screens, the strengthening screen and the war defender
 * popup with CharacterInfoUI.OwnedStats for a hero wearing a sword, and checks that the helpers'
 * automatic pick ranks heroes by those same stats. Each journey seeds the account while signing
 * in, reads the hero back from UserDB by its serial, and first asserts that the sword changes the
 * attack or the ranking, so that a screen ignoring it would fail. Expected values are computed
 * before the labels are read, and a hero that must be compared with its earlier or later self is
 * copied first.
 */
using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>
/// The screens that show or weigh a hero's stats count them as its own screen and a battle do, the worn weapon's share
/// in them: a hero with a sword read less attack on its results, on the strengthening screen and as the war base's
/// defender than on its own screen, and the helpers' screen passed it over when it filled the team.
/// </summary>
public sealed class WornWeaponStatJourneys
{
    private const int Marlo = 1070;
    private const int Tam = 5010;
    private const int RustySword = 1000;
    private const int FabledSword = 1004;

    /// <summary>
    /// The serial must belong to a hero the signed-in player owns: the null check is suppressed, so
    /// a wrong serial shows up only where the result is used.
    /// </summary>
    private static UserDB.UserOwnedCharacter HeroOf(long serial) => UserDB.instance.GetUserOwnedCharacter(serial)!;

    /// <summary>Signs in with a hero at strength 4 in the team, wearing a sword, and gives its serial.</summary>
    private static long SignInWithAnArmedHero(Journey game)
    {
        // The login callback fills this in, so it holds the hero's serial only once LogIn has run
        // that callback; zero is just the starting value.
        long serial = 0;
        game.LogIn(account =>
        {
            var hero = account.GiveHero(Marlo, level: 3, strength: 4);
            serial = hero.Serial;
            account.Player.Teams.Arrange(0, [hero]);
            // The sword is put on by writing the hero's serial as its Wearer, so the hero has to
            // be given first.
            account.Give(GiftType.WEAPON, RustySword).Weapons[0].Wearer = serial;
            account.Give(GiftType.SILVER, 500_000);
        });
        return serial;
    }

    /// <summary>
    /// The journeys take their expected stats from here, with runeShare off each time, so that the
    /// figures compared with one another are counted alike.
    /// </summary>
    private static CharacterStats OnTheHeroScreen(UserDB.UserOwnedCharacter hero) =>
        CharacterInfoUI.OwnedStats(hero, runeShare: false);

    [Fact]
    public void TheResultsShowTheHeroScreensStatsAndGainsWithoutTheSword() =>
        Journey.Run(game =>
        {
            var serial = SignInWithAnArmedHero(game);
            game.WaitForLobby();
            var hero = HeroOf(serial);
            var shown = OnTheHeroScreen(hero);
            Assert.True(shown[eStatType.Power] > hero.GetPowerStat(), "the sword adds to the attack");

            // The copy passed as the earlier state equals the hero, so this part checks the
            // current values only; gains are checked with the strengthening below.
            var evolution = CharacterGrowthResultUI.ShowEvolutionUI(serial, new UserDB.UserOwnedCharacter(hero))!;
            game.WaitUntil(() => evolution.skipdramatic, 20);
            Assert.Equal($"{shown[eStatType.Power]}", evolution.powerLabel.Text);
            Assert.Equal($"{shown[eStatType.HP]}", evolution.hpLabel.Text);
            Assert.Equal($"{shown[eStatType.CriticalProb]}%", evolution.criticalProbLabel.Text);
            game.Screenshot("evolution-result-with-a-sword");
            game.Tap(evolution.closeBtn);
            game.WaitUntil(() => evolution == null);

            // A strengthening: the values after it, and gains that are the strength's alone, the sword on both sides.
            var before = new UserDB.UserOwnedCharacter(hero);
            // Raises the client's object from the seeded grade 4 to 5 without a request to the
            // server. The copy above must be taken first, or the earlier attack would be lost.
            hero.strengthGrade += 1;
            var after = OnTheHeroScreen(hero);
            var gain = after[eStatType.Power] - shown[eStatType.Power];
            // GetPowerStat leaves the sword out and OwnedStats counts it, yet both differences
            // must match: (bare at 5 + sword) - (bare at 4 + sword) = bare at 5 - bare at 4.
            Assert.Equal(hero.GetPowerStat() - before.GetPowerStat(), gain);
            var strength = CharacterGrowthResultUI.ShowStrengthUI(serial, hero.strengthGrade - 1, true)!;
            game.WaitUntil(() => strength.skipdramatic, 10);
            Assert.Equal($"{after[eStatType.Power]}", strength.powerLabel.Text);
            Assert.Equal($"(+{gain})", strength.powerAddLabel.Text);
            game.Tap(strength.closeBtn);
            game.WaitUntil(() => strength == null);

            // The second strengthening screen gets the same serial and earlier grade, so it must
            // print the same attack and gain as the one just closed.
            var newer = CharacterResultUINew.ShowStrengthUI(serial, hero.strengthGrade - 1, true)!;
            game.Tap(newer.bgBoxCollider);
            game.WaitUntil(() => newer.skipdramatic, 10);
            Assert.Equal($"{after[eStatType.Power]}", newer.powerLabel.Text);
            Assert.Equal($"{after[eStatType.Defence]}", newer.defLabel.Text);
            Assert.Equal($"(+{gain})", newer.powerAddLabel.Text);
            game.Wait(0.6f);
            game.Screenshot("strength-result-with-a-sword");
        });

    [Fact]
    public void TheStrengtheningScreenCountsTheSwordNowAndAtTheNextGrade() =>
        Journey.Run(game =>
        {
            var serial = SignInWithAnArmedHero(game);
            game.OpenFromHero(HeroScreens.Strength, SceneNames.UnitStrengthScene);
            var screen = SceneObject.FindFirst<UnitStrengthScene>()!;
            var hero = HeroOf(serial);
            var now = OnTheHeroScreen(hero);
            // The initializer raises the grade on the copy alone, so the hero stays at its present
            // grade for the comparisons with the labels before strengthening.
            var next = OnTheHeroScreen(new UserDB.UserOwnedCharacter(hero) { strengthGrade = hero.strengthGrade + 1 });
            Assert.True(now[eStatType.Power] > hero.GetPowerStat(), "the sword adds to the attack");
            Assert.True(next[eStatType.Power] > now[eStatType.Power], "the next grade raises the attack");
            Assert.Equal($"{now[eStatType.Power]}", screen.power.labelBefore!.Text);
            Assert.Equal($"{next[eStatType.Power]}", screen.power.labelAfter!.Text);
            Assert.Equal($"{now[eStatType.HP]}", screen.HP.labelBefore!.Text);
            game.Screenshot("strength-screen-with-a-sword");
        });

    [Fact]
    public void TheWarBasesDefenderShowsTheStatsOfTheHeroScreen() =>
        Journey.Run(game =>
        {
            long serial = 0;
            game.LogIn(account =>
            {
                WarHubJourneys.Warrior(account);
                serial = account.GiveHero(Marlo, level: 3, strength: 4).Serial;
                account.Give(GiftType.WEAPON, RustySword).Weapons[0].Wearer = serial;
            });
            DefenceJourneys.EnterBase(game);
            game.Tap("Mercenary/BuildButton");
            var popup = game.WaitFor<PvpWarArrangeDefenderPopupUI>();
            game.Step(10);
            // The click handler is called directly with the item found by serial, so the choice
            // does not depend on where the hero stands in the list.
            popup.OnUnitItemClick(popup.unitInventory.GetInvenItemData(serial)!);
            game.Step(2);

            var hero = HeroOf(serial);
            var shown = OnTheHeroScreen(hero);
            Assert.True(shown[eStatType.Power] > hero.GetPowerStat(), "the sword adds to the attack");
            Assert.Equal(
                (Stat(eStatType.HP), Stat(eStatType.Power), Stat(eStatType.Defence)),
                (popup.hpLabel.Text, popup.powerLabel.Text, popup.defenseLabel.Text)
            );
            Assert.Equal((Stat(eStatType.Speed), Stat(eStatType.Mass)), (popup.speedLabel.Text, popup.massLabel.Text));
            game.Wait(0.3f);
            game.Screenshot("war-defender-with-a-sword");

            // Formats a stat from the captured shown, so it can be called only after that is
            // assigned, and it prints plain numbers without a percent sign.
            string Stat(eStatType stat) => $"{shown[stat]}";
        });

    /// <summary>
    /// Of two heroes, the one that its sword makes the harder hitter fills the team's empty place from the helpers'
    /// screen, though it is the weaker bare.
    /// </summary>
    [Fact]
    public void TheHelpersScreenFillsTheTeamWithTheHarderHitterItsSwordCounted() =>
        Journey.Run(game =>
        {
            long armed = 0,
                bare = 0;
            game.OpenCampaign(account =>
            {
                account.SetTeam(1, 1220, 1320);
                bare = account.GiveHero(Marlo, level: 10).Serial;
                armed = account.GiveHero(Tam, level: 9).Serial;
                account.Give(GiftType.WEAPON, FabledSword).Weapons[0].Wearer = armed;
            });
            // The two assertions that follow need opposite orders: the bare attack puts Marlo at
            // level 10 ahead, the attack with the sword puts Tam at level 9 ahead. Only then does
            // the hero picked tell which stats the screen weighed.
            var (withSword, without) = (HeroOf(armed), HeroOf(bare));
            Assert.True(withSword.GetPowerStat() < without.GetPowerStat(), "the sword's wearer is the weaker bare");
            Assert.True(
                OnTheHeroScreen(withSword)[eStatType.Power] > OnTheHeroScreen(without)[eStatType.Power],
                "the sword makes its wearer the harder hitter"
            );
            game.TapAndWait("Region_0");
            game.OpenStage(1);
            game.OpenHelpers();
            SceneObject.FindFirst<RentalFriendCharacterUI>()!.AutoUnitArrange();

            var team = UserDB.instance.GetSlotCharacters().Select(unit => unit.characterSerial).ToList();
            Assert.Contains(armed, team);
            // Finding the armed hero is not enough: were both in the team, there would have been
            // room for both and the order of choice would remain untested.
            Assert.DoesNotContain(bare, team);
        });
}
