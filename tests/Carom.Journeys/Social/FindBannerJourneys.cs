using Carom.Server.Chat;
using Carom.Server.Guilds;
using Carom.Server.Players;
using ServerGuild = Carom.Server.Guilds.Guild;

namespace Carom.Journeys;

public sealed class FindBannerJourneys
{
    /// <summary>The share of the words' pixels that a screen must show: the grounds behind them change a few.</summary>
    private const float WholeShare = 0.9f;

    /// <summary>
    /// Every screen that carries the finds-only banner, opened from the lobby: a find told there shows over the
    /// screen, not beneath it.
    /// </summary>
    [Fact]
    public void TheFindsBannerShowsOverEveryScreenThatCarriesIt() =>
        Journey.Run(game =>
        {
            var tour = MenuScreenTour.Begin(game);
            var hero = 0;
            game.Server.World.Run(context => hero = ChatFinds.AnyGreatHero(context));
            List<string> faults = [];
            Dictionary<string, int> painted = [];
            var carriers = tour.Screens;
            void TellAFind(string where)
            {
                var alarm = CommonTools.FindObectFromActiveScene<RandomRewardAlarm>()!;
                void Tell() =>
                    alarm.AddChatReward(ChatRewardEffect.CharacterReward, $"{hero}", "Marigold", Pivot.Center);
                Tell();
                var told = alarm.labelContent.Text;
                // The screen behind fades in as it opens: the picture and the count wait for it.
                game.Wait(0.3f);
                // Counted once the count of the told words holds over two frames, not at a fixed time. The made-up
                // players' own finds come over the chat when they come and take the banner: once one showed on a
                // screen, its count (3,384 pixels against 2,730) failed every other screen.
                var shown = -1;
                game.WaitUntil(() =>
                {
                    if (alarm.labelContent.Text != told)
                    {
                        shown = -1;
                        Tell();
                        return false;
                    }
                    var now = Journey.PixelsShownBy(alarm.labelContent.Owner);
                    (var steady, shown) = (now == shown, now);
                    return steady;
                });
                game.Screenshot($"find-banner-{where}");
                painted[where] = shown;
                // Its ground hides the top bar's counters that it passes over: none of them shows through its words.
                if (SceneObject.FindFirst<TopInfoAnchor>() is { } bar)
                    if (Journey.LargestChangeWithin(alarm.labelContent.Owner, bar.Owner) is > 0 and var seen)
                        faults.Add($"{where}: the top bar shows through the banner, by {seen:0.000} of a channel");
                // Its ends meet the counters cleanly: the AP counter's icon and rim peeped out beside its left end.
                faults.AddRange(
                    HalfCovered(alarm.goContent).Select(counter => $"{where}: the banner half covers {counter}")
                );
                // A heading's plate at the screen's top left stands beside the banner, not under its end.
                foreach (var plate in SceneObject.FindAll<Transform>().Where(part => part.Owner.Name == "TitlePlate"))
                    Frames.Apart(alarm.goContent, plate.Owner);
                // It passed under the top bar, over the screen's own top row of tabs, buttons and titles.
                faults.AddRange(Covered(alarm.goContent).Select(thing => $"{where}: the banner lies over {thing}"));
                game.Wait(3);
            }
            foreach (var scene in carriers)
            {
                faults.AddRange(tour.Open(game, scene).Select(fault => $"{scene}: {fault}"));
                Assert.Equal(scene, SceneMgr.CurrentLevelName);
                // A dungeon's screen opened for one no longer on offer kept its layout's stars over "Not cleared yet".
                foreach (var info in SceneObject.FindAll<AdventDungeonInfoView>())
                    if (info.defaultGradeIcon.ActiveInHierarchy && info.starImage.Any(star => star.ActiveInHierarchy))
                        faults.Add($"{scene}: the stars lie over the words that say none is won");
                // A dungeon's screen opened with none chosen stood with a grey box for its boss, under a notice that
                // the dungeon was no longer on offer.
                foreach (var boss in SceneObject.FindAll<AdventBossInfoView>())
                    if (boss.bannerUnit_Parent.Transform.ChildCount == 0 && boss.illustRenderer.Texture == null)
                        faults.Add($"{scene}: the boss stands without its picture");
                // A dungeon stage with no stage to show, as a new day leaves it, kept its stage's pill and the replay's
                // price at "0" under the day's notice.
                foreach (var stage in SceneObject.FindAll<DungeonStage>())
                    faults.AddRange(
                        from part in stage.Owner.GetAllInChildren<Transform>()
                        where part.Owner.Name is "StageNumber" or "GiveupDungeon" && part.Owner.ActiveInHierarchy
                        where
                            GameDB.instance.GetDungeonStageInfo(
                                UserDB.instance.selectedDungeonId,
                                UserDB.instance.currentDungeonStage
                            )
                                is null
                        select $"{scene}: {part.Owner.Name} shows with no stage"
                    );
                // The rune enchant screen with no rune chosen showed a rune's marks, worn and not worn at once.
                foreach (var page in SceneObject.FindAll<RuneEnchantPage>())
                {
                    if (page._equipped.ActiveInHierarchy && page._unequipped.ActiveInHierarchy)
                        faults.Add($"{scene}: a rune both worn and not worn");
                    // "Worn by Wren" names the wearer beside its card, which named it again: "Worn by Wren [card] Wren".
                    var wearer = page.userRune is { } rune
                        ? UserDB.instance.GetUserOwnedCharacter(rune.equipCharSrl)?.characterInfo.name
                        : null;
                    var named = page
                        ._equipLayout.Owner.GetAllInChildren<Label>()
                        .Where(label => label.Owner.ActiveInHierarchy && wearer is { Length: > 0 })
                        .Select(label => label.Text)
                        .Where(text => text.Contains(wearer!))
                        .ToList();
                    if (named.Count > 1)
                        faults.Add($"{scene}: the wearer named {named.Count} times, {string.Join(", ", named)}");
                }
                faults.AddRange(NothingChosen().Select(fault => $"{scene}: {fault}"));
                faults.AddRange(GuildFactsUnwritten().Select(fault => $"{scene}: {fault}"));
                TellAFind(scene);
            }
            // A region's stages lie on a panel over the campaign map, and the banner passes over that too.
            MenuScreenTour.Load(game, SceneNames.PvE);
            game.TapAndWait("Region_0");
            TellAFind("PvE-region");
            // A tap on a weapon's find opens the weapon: the tap reaches the banner's own object only, and with the
            // banner's behaviour one level above it the tap opened nothing.
            var alarm = CommonTools.FindObectFromActiveScene<RandomRewardAlarm>()!;
            alarm.AddChatReward(ChatRewardEffect.WeaponReward, $"{MenuScreenTour.TopSword}", "Marigold", Pivot.Center);
            game.Tap(alarm.goContent);
            game.WaitFor<WeaponDetailInfoPanel>();
            game.Wait(0.5f);
            game.Screenshot("find-banner-weapon-tapped");
            // The same words, on every screen: where some of them are covered, fewer of their pixels show than on
            // the usual screen (the middle count, which one screen's odd count cannot move).
            var whole = painted.Values.Order().ElementAt(painted.Count / 2);
            var covered = painted
                .Where(pair => pair.Value < whole * WholeShare)
                .Select(pair => $"{pair.Key}: {pair.Value} of {whole} pixels");
            Assert.True(carriers.Count > 40, $"Only {carriers.Count} screens carry the banner");
            Assert.Empty(covered);
            Assert.True(faults.Count == 0, $"{faults.Count} faults:\n{string.Join("\n", faults)}");
        });

    /// <summary>The guild lobby's master, members and rank, which stood as bare marks when no guild had come.</summary>
    private static IEnumerable<string> GuildFactsUnwritten() =>
        SceneObject
            .FindAll<GuildMain>()
            .SelectMany(lobby =>
                new[] { ("master", lobby.uiGuildMaster), ("members", lobby.uiMemberCount), ("rank", lobby.uiRank) }
            )
            .Where(fact => string.IsNullOrEmpty(fact.Item2.Text))
            .Select(fact => $"the guild's {fact.Item1} mark stands without words");

    private static IEnumerable<string> NothingChosen() =>
        [
            .. SceneObject
                .FindAll<UnitStrengthScene>()
                .Where(screen => screen.targetCharacter is null)
                .Select(_ => "strengthens no hero"),
            .. SceneObject
                .FindAll<CharacterGrowthScene>()
                .Where(screen => UserDB.instance.GetUserOwnedCharacter(screen.targetSerial) is null)
                .Select(_ => "grows no hero"),
            .. SceneObject
                .FindAll<RuneEnchantPage>()
                .Where(page => page.userRune is null)
                .Select(_ => "enchants no rune"),
            .. SceneObject
                .FindAll<RuneMgrCharPage>()
                .Where(page => page.character is null)
                .Select(_ => "shows the runes of no hero"),
            .. SceneObject
                .FindAll<CustomEventScene>()
                .Where(screen => screen.mainTitle.Text.Length == 0)
                .Select(_ => "shows a ranking event with no name"),
            .. SceneObject
                .FindAll<WeaponEvolution>()
                .Where(screen => screen.srcWeapon is null)
                .Select(_ => "evolves no weapon"),
        ];

    /// <summary>The top bar's counters that the banner covers in part: each lies wholly under it or wholly clear.</summary>
    private static IEnumerable<string> HalfCovered(SceneObject banner)
    {
        if (SceneObject.FindFirst<TopInfoAnchor>() is not { } bar)
            return [];
        var box = Frames.OnScreen(banner);
        bool Under(Bounds counter) =>
            counter.Min.X >= box.Min.X
            && counter.Max.X <= box.Max.X
            && counter.Min.Y >= box.Min.Y
            && counter.Max.Y <= box.Max.Y;
        return new[] { bar.topAp, bar.topGold, bar.topCrystal, bar.topStone }
            .Where(counter => counter.Owner.ActiveInHierarchy)
            .Select(counter => (counter, Box: Frames.OnScreen(counter.Owner)))
            .Where(pair => !Inspection.Apart(box, pair.Box) && !Under(pair.Box))
            .Select(pair =>
                $"{pair.counter.Owner.Name} {pair.Box.Min:0} to {pair.Box.Max:0}, banner {box.Min:0} to {box.Max:0}"
            );
    }

    /// <summary>
    /// The screen's own buttons and words that the banner's box meets: not the top bar's, nor those that a list has
    /// scrolled under the bar.
    /// </summary>
    private static IEnumerable<string> Covered(SceneObject banner)
    {
        var box = Frames.OnScreen(banner);
        var bar = SceneObject.FindFirst<TopInfoAnchor>();
        var barBox = bar != null ? Frames.OnScreen(bar.ground) : default;
        bool UnderBar(Vector3 point) =>
            point.X >= barBox.Min.X && point.X <= barBox.Max.X && point.Y >= barBox.Min.Y && point.Y <= barBox.Max.Y;
        var labels = SceneObject.FindAll<Label>().Where(label => label.Text.Length > 0).Select(label => label.Owner);
        var buttons = SceneObject.FindAll<ImageButton>().Select(button => button.Owner);
        return labels
            .Concat(buttons)
            .Where(thing =>
                !thing.Transform.IsChildOf(banner.Transform)
                && (bar == null || !thing.Transform.IsChildOf(bar.Transform))
            )
            .Select(thing => (thing, Box: Frames.OnScreen(thing)))
            .Where(pair => !Inspection.Apart(box, pair.Box) && !UnderBar(pair.Box.Center))
            .Select(pair => pair.thing)
            .Select(thing => thing.Transform.Path)
            .Distinct();
    }
}
