using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Journeys;

/// <summary>Battles that the server knows of, decided at a stroke, and results shown from recorded replies.</summary>
internal static class ResultSteps
{
    public const int FirstStage = 1101;

    private const float Patience = 60;

    /// <summary>The button of the large reveal that a loot box shows for a hero new to the player.</summary>
    public const string NewHeroClose = "BtnClose";

    /// <summary>
    /// Every hero's figure, in each of the poses that the heroes' panel plays, stands under the card's "LEVEL UP!": a
    /// tall figure's cap rose into the words. A figure drawn smaller than the card's size is drawn no smaller than its
    /// tallest pose needs: shrinking them all for the tallest left the usual heroes small under an empty band. Only a
    /// figure's faint glow may pass into the words, behind them: fitted with the ring of the highest grade, such
    /// heroes stood smaller than their plainer forms.
    /// </summary>
    public static void AssertEveryFigureStandsUnderTheLevelUp(Journey game)
    {
        const int Samples = 24;
        // What a figure made smaller may keep between its tallest pose and the words: the card's own gap, and what
        // poses between the samples may add.
        const float Room = 6;
        var card = game
            .Result.Transform.Find("CharacterExp/Panel")!
            .Children.ToArray()
            .First(card =>
                card.Find($"{ResultEffects.HeroLevelUp}/{ResultEffects.HeroLevelUpWords}")?.Owner.ActiveInHierarchy
                == true
            );
        var words = card.Find($"{ResultEffects.HeroLevelUp}/{ResultEffects.HeroLevelUpWords}")!;
        game.WaitUntil(() => !words.Owner.GetAll<Tween>().Any(tween => tween.Enabled));
        var figure = card.Find("CharSprite")!.Get<AnimatedSprite>()!;
        // A glow that passes into the words passes behind them.
        Assert.True(
            words.Position.Z < figure.Transform.Position.Z,
            $"the words at z {words.Position.Z} stand behind the figure at {figure.Transform.Position.Z}"
        );
        var (library, scale, color, size) = (figure.Library, figure.Scale, figure.Color, figure.Transform.LocalScale);
        var figures = GameDB
            .instance.GetAllCharacterInfo()
            .Values.Where(hero => !hero.IsMaterialSeries())
            .SelectMany(hero => hero.prefab)
            .Where(name => name.Length > 0)
            .Distinct()
            .ToList();
        var reaches = new List<(float Reach, float Scale, string Pose)>();
        foreach (var name in figures)
        {
            Assert.True(card.Get<HeroExpCard>()!.ShowFigure(name));
            var highest = (Reach: float.MinValue, Scale: figure.Transform.LocalScale.X, Pose: "");
            foreach (var clip in (string[])["idle", "attack"])
                for (var sample = 0; sample <= Samples; sample++)
                {
                    Assert.True(figure.Play(clip, figure.FindClip(clip)!.Length * sample / Samples));
                    var reach = Inspection.ReachInto(figure, words, card, HeroExpCard.Glow);
                    if (reach > highest.Reach)
                        highest = (reach, highest.Scale, $"{name} in \"{clip}\" at {highest.Scale:0.00}");
                }
            reaches.Add(highest);
        }
        (figure.Library, figure.Scale, figure.Color, figure.Transform.LocalScale) = (library, scale, color, size);
        figure.Play("idle");
        var worst = reaches.MaxBy(each => each.Reach);
        Assert.True(
            worst.Reach <= 0,
            $"{worst.Pose} reaches {worst.Reach:0.#} into \"LEVEL UP!\" of {figures.Count} figures"
        );
        var smallest = reaches.Where(each => each.Scale < HeroExpCard.FigureScale).MinBy(each => each.Reach);
        Assert.True(
            smallest.Reach >= -Room,
            $"{smallest.Pose} stands {-smallest.Reach:0.#} under \"LEVEL UP!\", drawn smaller than it needs"
        );
        Assert.Contains(reaches, each => each.Scale == HeroExpCard.FigureScale);
    }

    /// <summary>
    /// The bonus badges shown beside the result's card and beside the heroes' panel stand inside the window by its
    /// margin, a gap clear of the frame: they stood 6 units from the window's edge, touching the card.
    /// </summary>
    public static void AssertBadgesClear(BattleResultUI screen)
    {
        var space = screen.Transform;
        var (right, top) = (Theme.ScreenWidth / 2 - Theme.Margin, Theme.ScreenHeight / 2 - Theme.Margin);
        foreach (
            var (gridPath, framePath) in (ReadOnlySpan<(string, string)>)
                [
                    ("Result/ResultCommon/Bonuses", "Result/ResultCommon/BG/BG"),
                    ("CharacterExp/Panel/BuffGrid", "CharacterExp/Panel/MainBG"),
                ]
        )
        {
            var grid = space.Find(gridPath)!;
            if (!grid.Owner.ActiveInHierarchy)
                continue;
            var frame = WidgetBounds.Relative(space, space.Find(framePath)!);
            foreach (var badge in grid.Children.ToArray().Where(badge => badge.Owner.ActiveSelf))
            {
                var box = WidgetBounds.Relative(space, badge);
                Assert.True(
                    box.Max.X <= right && box.Min.X >= frame.Max.X + Theme.Gap && box.Max.Y <= top && box.Min.Y >= -top,
                    $"{badge.Path} spans {box.Min.X:0} to {box.Max.X:0} across, {box.Min.Y:0} to {box.Max.Y:0} up; "
                        + $"the frame ends at {frame.Max.X:0}, the margin at {right:0} and {top:0}"
                );
            }
        }
    }

    /// <summary>
    /// The siege's result tells the silver and guild points of every band of the gauge that the score reached, which
    /// the server pays into the gift box.
    /// </summary>
    public static void AssertTheSiegeTellsTheBandsPay(Journey game, int score)
    {
        var bands = new List<GameDB.GuildSiegeBattleReward>();
        for (
            var band = GameDB.instance.GetGuildSiegeBattleReward(0);
            band is not null && band.condition_total_score_min <= score;
            band = GameDB.instance.GetGuildSiegeBattleReward(band.condition_total_score_max + 1)
        )
        {
            bands.Add(band);
            if (band.condition_total_score_max >= score)
                break;
        }
        int Paid(GiftType type) =>
            bands
                .SelectMany(band => band.rewards)
                .Where(reward => reward.type == (int)type)
                .Sum(reward => reward.value);
        Assert.Equal(
            ($"{Paid(GiftType.SILVER):n0}", $"{Paid(GiftType.GUILD_POINT)}"),
            (game.TextOf("GoldInfo/Money"), game.TextOf("GuildSiege/Point"))
        );
    }

    extension(Journey game)
    {
        public BattleResultUI Result => SceneObject.FindFirst<BattleResultUI>()!;

        /// <summary>Pays for a stage as its map would, and plays on to the first aim.</summary>
        public void EnterStage(int stageId = FirstStage)
        {
            game.Pay(onStart => NetworkManager.instance.RequestStartUserPvE(0, 0, stageId, 0, onStart));
            game.StartBattle(stageId);
        }

        /// <summary>Loads a battle of another mode, and plays on to the first aim.</summary>
        public void EnterBattle(GameMode mode, int region, int stage)
        {
            MemPlayerPrefs.instance.SetInt("selectedRegionID", region);
            MemPlayerPrefs.instance.SetInt("selectedBaseID", stage);
            game.LoadBattle(mode);
            game.WaitForReady();
            game.PressStart();
        }

        public void Pay(Func<NetworkManager.ResultHandler, System.Collections.IEnumerator> start)
        {
            var isStarted = false;
            NetworkManager.instance.StartRoutine(start(OnStart));
            game.WaitUntil(() => isStarted);

            void OnStart(Dictionary<string, object?> reply, string? error)
            {
                NetworkCommonHandler.instance.OnAPInfoResult(reply.Section("USER_AP_INFO"));
                UserDB.instance.LoadDropBoxInBattle(reply);
                CommonTools.UnlockInputForUI();
                isStarted = true;
            }
        }

        public void WinBattle() => game.Decide(game.Enemies);

        /// <summary>
        /// Waits for the result's new-record mark, once stamped, to come to rest: it stamps itself as the missions
        /// count in, some three seconds after the result opens, from over twice its size and half faded, and a picture
        /// taken then showed it as a faint red slab behind the ribbon.
        /// </summary>
        public void WaitForTheRecordMark()
        {
            var mark = SceneObject.Find("NewGradeRecord");
            if (mark == null || !mark.ActiveInHierarchy)
                return;
            game.WaitUntil(() =>
                !mark.Get<TweenScale>()!.Enabled && !mark.Transform.Parent!.Get<TweenAlpha>()!.Enabled
            );
            Assert.Equal(1, mark.Transform.LocalScale.X, 0.001f);
        }

        /// <summary>
        /// Waits for the drop box badges, which pop in from larger than they rest, over the word beside them, and for the
        /// first clear's reward to fade in: the result waits for that fade in the battle's game time, which runs faster
        /// than the fade's, and its buttons came while the reward stood at 0.4 of its alpha.
        /// </summary>
        public void WaitForTheRewardsToSettle() =>
            game.WaitUntil(() =>
                SceneObject.Find("DropBoxUI")!.GetAllInChildren<TweenScale>().TrueForAll(pop => !pop.Enabled)
                && game.Result.Owner.GetAllInChildren<TweenAlpha>()
                    .TrueForAll(fade =>
                        !fade.Enabled || !fade.Owner.Name.StartsWith("StageClearReward", StringComparison.Ordinal)
                    )
            );

        public void LoseBattle() => game.Decide(game.Heroes);

        /// <summary>Waits for a button of the results, closing on the way the large reveal of each hero new to the player.</summary>
        public void WaitForButton(string path)
        {
            game.WaitUntil(() => game.CanTap(path) || game.CanTap(NewHeroClose), Patience);
            if (game.CanTap(path))
                return;
            game.Tap(NewHeroClose);
            game.WaitForButton(path);
        }

        /// <summary>
        /// Taps on through the result's screens, in turn, until <paramref name="done"/>: the loot, a new hero's reveal
        /// when the loot brought one, the level up and the heroes' experience.
        /// </summary>
        public void TapThroughResults(Func<bool> done)
        {
            string[] buttons =
            [
                "RewardResultButton/OkButton",
                "DropBoxOpenUI(Clone)/CloseButton",
                NewHeroClose,
                "LevelUp/CloseButton",
                "ExpResultButton/CloseButton",
            ];
            for (var step = 0; step < 12 && !done(); step++)
                if (game.TryWaitUntil(() => done() || buttons.Any(game.CanTap), 8) && !done())
                    game.Tap(buttons.First(game.CanTap));
        }

        public void Confirm(string path)
        {
            game.WaitForButton(path);
            game.Tap(path);
        }

        /// <summary>Puts a fresh result screen over the present one, and plays a reply on it up to its buttons.</summary>
        public BattleResultUI ShowResult(GameMode mode, bool win, string reply, int baseId = FirstStage)
        {
            SceneObject.FindFirst<BattleResultUI>().OrNull()?.Owner.DestroyNow();
            var screen = CommonTools.AddChild<BattleResultUI>(
                CommonTools.PopupParent(),
                BattleResultUI.TemplatePath,
                true
            );
            screen.SetScore(1234567, 0, 0);
            screen.Play(mode, win, Json.ParseObject(reply)!, "", 101, baseId, doGoLastScene: false);
            game.WaitUntil(
                () => game.CanTap("RewardResultButton/OkButton") || game.CanTap("RetryCancelButton"),
                Patience
            );
            game.Wait(0.6f);
            return screen;
        }

        private void Decide(List<Character> losers)
        {
            losers.ForEach(unit => unit.Kill());
            game.WaitForBattleEnd(Patience);
        }
    }
}
