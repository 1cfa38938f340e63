using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>
/// The growth screens show a hero's stats as its own screen and a battle do, the worn weapon's share in them: a hero
/// with a sword read less attack on its results and on the strengthening screen than on its own screen.
/// </summary>
public sealed class WornWeaponStatJourneys
{
    private const int Marlo = 1070;
    private const int RustySword = 1000;

    private static UserDB.UserOwnedCharacter HeroOf(long serial) => UserDB.instance.GetUserOwnedCharacter(serial)!;

    /// <summary>Signs in with a hero at strength 4 in the team, wearing a sword, and gives its serial.</summary>
    private static long SignInWithAnArmedHero(Journey game)
    {
        long serial = 0;
        game.LogIn(account =>
        {
            var hero = account.GiveHero(Marlo, level: 3, strength: 4);
            serial = hero.Serial;
            account.Player.Teams.Arrange(0, [hero]);
            account.Give(GiftType.WEAPON, RustySword).Weapons[0].Wearer = serial;
            account.Give(GiftType.SILVER, 500_000);
        });
        return serial;
    }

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
            hero.strengthGrade += 1;
            var after = OnTheHeroScreen(hero);
            var gain = after[eStatType.Power] - shown[eStatType.Power];
            Assert.Equal(hero.GetPowerStat() - before.GetPowerStat(), gain);
            var strength = CharacterGrowthResultUI.ShowStrengthUI(serial, hero.strengthGrade - 1, true)!;
            game.WaitUntil(() => strength.skipdramatic, 10);
            Assert.Equal($"{after[eStatType.Power]}", strength.powerLabel.Text);
            Assert.Equal($"(+{gain})", strength.powerAddLabel.Text);
            game.Tap(strength.closeBtn);
            game.WaitUntil(() => strength == null);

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
            var next = OnTheHeroScreen(new UserDB.UserOwnedCharacter(hero) { strengthGrade = hero.strengthGrade + 1 });
            Assert.True(now[eStatType.Power] > hero.GetPowerStat(), "the sword adds to the attack");
            Assert.True(next[eStatType.Power] > now[eStatType.Power], "the next grade raises the attack");
            Assert.Equal($"{now[eStatType.Power]}", screen.power.labelBefore!.Text);
            Assert.Equal($"{next[eStatType.Power]}", screen.power.labelAfter!.Text);
            Assert.Equal($"{now[eStatType.HP]}", screen.HP.labelBefore!.Text);
            game.Screenshot("strength-screen-with-a-sword");
        });
}
