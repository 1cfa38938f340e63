using Carom.Server.Growth;
using Carom.Server.Players;
using static Carom.Journeys.ResultSteps;

namespace Carom.Journeys;

public sealed class VictoryJourneys
{
    private const string Confirm = "RewardResultButton/OkButton";

    private static UserDB User => UserDB.instance;

    [Fact]
    public void AVictoryShowsWhatTheServerStoredAndItOutlastsARestart() =>
        Journey.Run([WinTheFirstStage, FindItAllAgain]);

    /// <summary>
    /// The first win of a stage is a new record; a second at the same grade is none, and the stored grade stays. The
    /// client keeps the grade itself, as the server does.
    /// </summary>
    [Fact]
    public void OnlyAGradeAboveTheStoredOneIsANewRecord() =>
        Journey.Run(game =>
        {
            game.LogIn();
            bool ShowsANewRecord() => SceneObject.Find("NewGradeRecord") is { ActiveInHierarchy: true };
            game.EnterStage();
            game.WinBattle();
            game.WaitForButton(Confirm);
            Assert.True(ShowsANewRecord());
            var grade = User.GetPvECompletionInfo(FirstStage)!.grade;

            game.EnterStage();
            game.WinBattle();
            game.WaitForButton(Confirm);
            Assert.False(ShowsANewRecord());
            Assert.Equal(grade, User.GetPvECompletionInfo(FirstStage)!.grade);
            game.OnServer(account => Assert.Equal(grade, account.Player.Campaign.Find(FirstStage)!.Grade));
        });

    [Fact]
    public void ATapSkipsTheBarAndTheRevealButNotTheLevelUp() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.EnterStage();
            game.WinBattle();
            game.WaitForObject("ResultCommon");
            game.TapAt(Journey.BandPoint(new(20, 20)));
            game.Wait(0.3f);
            Assert.Equal("2", game.TextOf("Account/Level/Label"));

            game.Confirm(Confirm);
            game.TapAt(Journey.BandPoint(new(20, 20)));
            game.Tap("DropBoxOpenUI(Clone)/CloseButton", seconds: 0.3f);
            game.WaitForObject("LevelUp/Level");
        });

    [Fact]
    public void ARepeatedRunPressesEveryButtonItself() =>
        Journey.Run(game =>
        {
            // A run begins on the campaign map and comes back to it: on any other screen it is forgotten.
            game.OpenCampaign();
            game.EnterStage();
            var run = User.autoMaticBattle;
            run.repeat_max_count = run.remain_count = 1;
            run.Start(FirstStage);
            game.WinBattle();
            game.WaitForObject("GameResultPanel(Clone)/AnchorBottomRight/AutomaticBattleUI");
            game.WaitUntil(
                () => SceneObject.FindFirst<BattleResultUI>() == null && User.GetSlotCharacters()[0].exp > 0,
                120
            );
            Assert.Contains(run.rewardlist, reward => (GiftType)reward.type == GiftType.SILVER);
        });

    [Fact]
    public void ADungeonStageHandsOverItsWeapon() =>
        Journey.Run(game =>
        {
            game.LogIn(account => account.ClearStagesThrough(AncientDungeonJourneys.DungeonsOpen));
            game.Pay(onStart => NetworkManager.instance.RequestStartUserDungeon(false, false, 0, 0, 0, 1, 1, onStart));
            game.EnterBattle(BattleSetupInfo.GameMode.Dungeon, 1, 1);
            game.WinBattle();
            game.WaitForButton(Confirm);

            Assert.Equal((1, 2), (User.selectedDungeonId, User.currentDungeonStage));
            game.OnServer(account =>
                Assert.Equal(
                    (account.Player.Armory.Weapons.Count, account.Player.Wallet[Currency.Silver]),
                    (User.GetTotalWeaponCount(), User.silver)
                )
            );
        });

    [Fact]
    public void AnEventAreaEndsOnItsPrize() =>
        Journey.Run(game =>
        {
            game.LogIn();
            User.selectEventAreaInfo = new() { event_srl = 1, event_area_id = 1 };
            game.Pay(onStart => NetworkManager.instance.RequestStartEventArea(0, 0, 0, 1, 1, onStart));
            game.EnterBattle(BattleSetupInfo.GameMode.EventArea, 0, 0);
            game.WinBattle();
            game.WaitForButton(Confirm);
            game.Wait(0.5f);
            game.Screenshot("result-event-area");
            foreach (
                var button in (string[])
                    [Confirm, "LevelUp/CloseButton", "ExpResultButton/CloseButton", "Buttons/CloseButton"]
            )
                game.Confirm(button);
            game.WaitForScene(SceneNames.MainMenu);

            Assert.Equal(0, User.universalInfo.GetParam(UserUniversalInfo.Event.UNIVERSAL_EVENT_AREA_PROGRESS, 1, -1));
            game.OnServer(account => Assert.Equal(account.Player.Wallet[Currency.Silver], User.silver));
        });

    /// <summary>
    /// Random play found it: a hero whose timed training ends as the battle is reported gains both, but the heroes'
    /// panel set it back to the battle's figure, below what the save holds.
    /// </summary>
    [Fact]
    public void AHeroWhoseTrainingEndsAsTheBattleIsReportedKeepsBothGainsThroughTheHeroesPanel() =>
        Journey.Run(game =>
        {
            const int trainingExp = 79;
            long serial = 0;
            game.LogIn(account =>
            {
                serial = account.Player.TeamFor(ActiveUnitSceneInfo.ACTIVE_UNIT_PVE)[0].Serial;
                account
                    .Player.State<TimedTrainings>()
                    .Running.Add(
                        new()
                        {
                            Serial = serial,
                            Start = account.Context.Now,
                            Minutes = 1,
                            Exp = trainingExp,
                        }
                    );
            });
            game.EnterStage();
            game.Clock.Advance(TimeSpan.FromMinutes(2));
            game.WinBattle();
            foreach (var button in (string[])[Confirm, "DropBoxOpenUI(Clone)/CloseButton", "LevelUp/CloseButton"])
                game.Confirm(button);
            game.WaitForButton("ExpResultButton/CloseButton");

            var hero = User.GetUserOwnedCharacter(serial)!;
            game.OnServer(account =>
            {
                Assert.Empty(account.Player.State<TimedTrainings>().Running);
                Assert.Equal(account.Player.Roster.Get(serial).Exp, hero.exp);
            });
        });

    /// <summary>
    /// The loot's badges stamp down one after the other beside the word "Loot": a badge large in its stamp covered the
    /// word, and the badge before it, for a moment. Each frame until both have landed, none reaches over either.
    /// </summary>
    private static void AssertLootBadgesLandClearOfTheWord(Journey game)
    {
        static SceneObject? Word()
        {
            var screen = SceneObject.FindFirst<BattleResultUI>();
            if (screen == null)
                return null;
            var word = screen.Owner.GetAllInChildren<Label>().FirstOrDefault(label => label.Owner.Name == "boxLabel");
            return word == null ? null : word.Owner;
        }
        game.WaitUntil(() => Word() != null, what: "the word \"Loot\"");
        var word = Word()!;
        var loot = word.Transform.Parent!.Owner;
        SceneObject[] badges = [loot.Child("goldBox"), loot.Child("silberBox")];
        var stamps = 0;
        game.WaitUntil(
            () =>
            {
                if (!loot.ActiveInHierarchy)
                    return false;
                var shown = badges.Where(badge => badge.ActiveSelf).ToList();
                stamps = Math.Max(stamps, shown.Count(badge => badge.Transform.LocalScale.X > 1.01f));
                var ink = Legibility.InkBox(word.Get<Label>()!);
                foreach (var (badge, at) in shown.Select(badge => (badge, PanelsOverBarsJourneys.ScreenArea(badge))))
                {
                    Assert.True(
                        at.X >= ink.Max.X,
                        $"{badge.Name} reached to {at.X:0}, over the word ending at {ink.Max.X:0}"
                    );
                    foreach (var before in shown.TakeWhile(other => other != badge))
                    {
                        var rest = PanelsOverBarsJourneys.ScreenArea(before);
                        Assert.True(at.X >= rest.Max.X, $"{badge.Name} reached over {before.Name}");
                    }
                }
                var kinds = User.dropBoxInfo.Select(box => box.boxType).Distinct().Count();
                return shown.Count == kinds && loot.GetAllInChildren<TweenScale>().TrueForAll(pop => !pop.Enabled);
            },
            what: "the loot's badges landed"
        );
        Assert.True(stamps > 0, "no badge was seen in its stamp");
    }

    private static void WinTheFirstStage(Journey game)
    {
        game.LogIn();
        var silver = User.silver;
        game.EnterStage();
        foreach (var (hero, damage) in game.Heroes.Zip([1200, 5400, 300]))
            game.Player.accumTotalDamage[hero.characterSrl] = damage;
        game.WinBattle();
        AssertLootBadgesLandClearOfTheWord(game);
        game.WaitForButton(Confirm);
        // The buttons wait for the first clear's reward to fade in, counted in the result's time, which runs 1.4 times
        // as fast as the fade's: it stood at a twelfth of the way when the counting before it had run the waits down.
        var firstClear = game
            .Result.Owner.GetAllInChildren<TweenAlpha>()
            .First(fade => fade.Owner.Name.StartsWith("StageClearReward", StringComparison.Ordinal));
        Assert.InRange(firstClear.Factor, 0.5f, 1);
        game.WaitForTheRewardsToSettle();
        game.Screenshot("result-victory");
        ResultSteps.AssertBadgesClear(game.Result);
        // A box's count reads once: a count with a counting word of its language's own ("1개") has no "x" before it.
        // Where it has one, that is the letter that the loot's and the gifts' counts carry.
        foreach (var box in SceneObject.Find("DropBoxUI")!.Transform.Where(box => box.Find("Times") != null))
        {
            var (times, count) = (box.Find("Times")!.Owner, box.Find("label")!.Get<Label>()!.Text);
            Assert.Equal("x", times.Get<Label>()!.Text);
            Assert.False(
                box.Owner.ActiveSelf && times.ActiveSelf && !count.All(c => char.IsAsciiDigit(c) || c == ','),
                $"\"x\" before the counted \"{count}\""
            );
            Assert.True(
                !box.Owner.ActiveSelf || times.ActiveSelf || !count.All(char.IsAsciiDigit),
                $"a bare \"{count}\""
            );
        }
        // The first stage's mission, a win without reviving, has no count worth showing.
        var mission = GameDB.instance.GetMissionInfo(GameDB.instance.GetPvEBaseInfo(FirstStage)!.mission_id)!;
        Assert.False(mission.is_display);
        Assert.Contains(mission.desc, game.Texts());
        game.OnServer(account =>
        {
            Assert.Equal($"{account.Player.Wallet[Currency.Silver] - silver:n0}", game.TextOf("GoldInfo/Money"));
            Assert.Equal($"+{account.Player.Profile.Exp}", game.TextOf("Account/Gain"));
            Assert.Equal(
                account.Player.Campaign.Find(FirstStage)!.Grade + 1,
                game.Result.Owner.GetAllInChildren<Animator>().Count
            );
        });
        game.Tap("VictoryPvE/DetailButton");
        game.Wait(0.5f);
        game.Screenshot("result-damage");
        // The box fits the rows it shows: it stood as tall as six rows with three in it.
        var detail = SceneObject.Find("CharacterDetail")!.Transform;
        var (frame, lastRow) = (
            WidgetBounds.Relative(detail, detail.Find("Frame")!),
            WidgetBounds.Relative(detail, detail.Owner.GetAllInChildren<DamageRankCharacter>().Last().Transform)
        );
        Assert.InRange(lastRow.Min.Y - frame.Min.Y, 10, 60);
        Assert.Equal(
            (Localization.LocalizeFormat("RANK", 1), Localization.LocalizeFormat("N_SCORE_SHORT", "5,400")),
            (game.TextOf("Row0/Rank"), game.TextOf("Row0/Score"))
        );
        game.Tap("CharacterDetail/CloseButton");

        game.Tap(Confirm);
        game.Wait(0.45f);
        game.Screenshot("result-boxes-closed");
        game.WaitForButton("DropBoxOpenUI(Clone)/CloseButton");
        game.Wait(1);
        game.Screenshot("result-boxes-open");
        game.Tap("DropBoxOpenUI(Clone)/CloseButton");
        game.WaitForButton("LevelUp/CloseButton");
        game.Screenshot("result-level-up");
        // The level stands in front of the flourish's twinkles: one lay over the first letter of "Level".
        Assert.True(
            SceneObject.Find("LevelUp/Level")!.Transform.Position.Z
                < SceneObject.Find("LevelUp_AddFX/Twinkles")!.Transform.Position.Z,
            "a twinkle draws over the level"
        );
        game.Tap("LevelUp/CloseButton");
        game.WaitForButton("ExpResultButton/CloseButton");
        game.Screenshot("result-hero-exp");
        ResultSteps.AssertEveryFigureStandsUnderTheLevelUp(game);
        ResultSteps.AssertBadgesClear(game.Result);
        // The stage's 130 and half as much again from the campaign's fever, which runs every day.
        Assert.Equal(("Lv 2", "+195"), (game.TextOf("Character0/Level/Label"), game.TextOf("Character0/ExpLabel")));
        game.Tap("ExpResultButton/CloseButton");
        game.WaitForScene(SceneNames.MainMenu);
        game.Notes["holdings"] = Holdings();
    }

    private static void FindItAllAgain(Journey game)
    {
        game.LogIn();
        Assert.Equal(game.Notes["holdings"], Holdings());
    }

    private static string Holdings() =>
        $"{User.silver} {User.crystal} {User.exp} {User.ap} {User.userOwnedCharacterCount} {User.GetPvECompletionInfo(FirstStage)!.grade} "
        + string.Join(' ', User.GetSlotCharacters().Select(hero => hero.exp));
}
