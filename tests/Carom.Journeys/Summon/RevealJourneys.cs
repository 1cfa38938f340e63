/*
 * Drives the summon reveal in the running game, from the summoning circle through the jewels to
 * the result popups, and checks what a player would see at each stage. The tests share one order:
 * sign in, hand the result to OpenCharacterResultScene.SetResultInfo, then load the animation
 * scene or, through OpenTheResultOfHeroesOwned, open the result screen directly. The result has to
 * be set first because the scene is loaded without being told which heroes to show. One item leads
 * to the large single reveal, several lead to a grid of cards. The play flag and the time scale
 * are static, so several tests check that they are put back when the reveal ends or is torn down.
 */
using AcquireType = Carom.Game.Economy.OpenCharacterResultScene.CharacterAcquireType;
using Item = Carom.Game.Economy.OpenCharacterResultScene.ItemInfo;

namespace Carom.Journeys;

public sealed class RevealJourneys
{
    /// <summary>
    /// The order matters: a hero's index here is also its index among the serials, the result's
    /// items and the grid's cards. The last one, 2594 at index 9, is the legend that the Jewel09
    /// check looks for.
    /// </summary>
    private static readonly int[] TenHeroes = [5010, 1070, 1220, 1230, 1320, 1330, 1112, 1052, 1013, 2594];
    /// <summary>
    /// An index into TenHeroes, not a hero id: index 3 is hero 1230. It has to stay a constant
    /// because the item list below uses it in a pattern.
    /// </summary>
    private const int FirstNew = 3;

    [Fact]
    public void TenHeroesComeAsJewelsThenEachNewOneLargeAndASkipOpensTheRest() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                foreach (var id in TenHeroes)
                    account.GiveHero(id);
            });
            // Turns ids into the serials of owned units, keeping the order of TenHeroes. Last
            // takes the unit furthest down the list when the account holds more than one of a
            // hero, where Single would throw.
            var serials = TenHeroes
                .Select(id => UserDB.instance.GetAllUserOwnedCharacters().Last(unit => unit.characterID == id))
                .Select(unit => unit.characterSerial)
                .ToList();
            // The third argument marks a hero as new. The pattern reads as "index is 3 or 9", so
            // heroes 1230 and 2594 get 1 and the other eight get 0.
            List<Item> items =
            [
                .. serials.Select(
                    (serial, index) => new Item(GiftType.CHARACTER, serial, index is FirstNew or 9 ? 1 : 0, 0)
                ),
            ];
            OpenCharacterResultScene.SetResultInfo(items, AcquireType.Crystal);
            // SetResultInfo also stores the serial of the last item, here that of index 9, before
            // any scene has loaded.
            Assert.Equal(serials[^1], MemPlayerPrefs.instance.GetInt64(OpenCharacterResultScene.LastSerialKey));
            SceneMgr.instance.LoadLevel(SceneNames.RandomCharacterAnimation);

            // The circle is gold for a legend, then a jewel for each hero.
            var scene = game.WaitFor<RandomCharacterAnimationMgr>();
            Assert.True(RandomCharacterAnimationMgr.isPlaying);
            Assert.Equal(1.2f, Time.Scale);
            Assert.Equal(ZR_SummonGradeSelect.SummonGrade.Hero, scene.summonAniObj!.Get<ZR_SummonGradeSelect>()!.Grade);
            game.Wait(1.5f);
            game.Screenshot("summon-circle");
            // The jewels' object is null until the circle has played out, so its presence marks
            // the change of stage. The skip tests rely on the same field staying null.
            game.WaitUntil(() => scene.jewelAniObj != null);
            game.Wait(1.8f);
            game.Screenshot("summon-jewels");
            // Jewel names carry a two-digit index from zero, so Jewel09 is the tenth place and
            // belongs to hero 2594.
            var legend = scene.jewelAniObj!.Transform.Find("SceneB/Jewel09")!.Get<RandomSummonJewel>()!;
            Assert.Equal(FX_SummonJewels_Setting.JewelQuality.Legend, legend.jewelQuality);

            // The grid opens by itself and stops at the first new hero, who is shown large.
            var grid = game.WaitFor<MultiCharacterResultUI>(10);
            Assert.Equal(1f, Time.Scale);
            Assert.Equal(10, grid.childs.Length);
            game.Screenshot("summon-ten-crystals");
            SummonSteps.NewTagsPaintOverTheirCrystal(grid);
            var large = game.WaitFor<OpenCharacterResultOne>(15);
            game.WaitUntil(() => large.closeBtn.ActiveSelf, 10);
            // The scene's info held ten items when it was set, and while the large reveal is open
            // it holds just the hero shown. The serial at index 3 proves that the grid went past
            // the three heroes before it without stopping.
            Assert.Equal(serials[FirstNew], Assert.Single(OpenCharacterResultScene.info.itemS!).param);
            game.Screenshot("summon-new-hero");
            // "MAX" filled its badge from rim to rim, the letters touching the rim's outline.
            var levels = Inspection.ShownSkillLevels(large.characterHilight.Owner);
            Assert.Contains(levels, level => level.Text == "MAX");
            // OfType drops the nulls of badges with no defect, so what remains is the text of the
            // failures, which the message then lists.
            var touching = levels.Select(Inspection.BadgeRimDefect).OfType<string>().ToList();
            Assert.True(touching.Count == 0, string.Join('\n', touching));
            game.Tap(large.closeBtn);

            // A skip opens every card at once.
            game.Tap(grid.skipBtn);
            // Checked straight after the tap, with no wait between, so cards that opened one after
            // another would fail here.
            Assert.All(grid.childs, card => Assert.True(card.openedEffect));
            game.WaitUntil(() => grid.closeBtn.ActiveSelf);
            game.Wait(1);
            // A hero the player has not had before wears the word, not a warning's "!".
            Assert.All(
                grid.childs.Where(card => card.isNew),
                card =>
                    Assert.Equal(
                        Localization.Localize("MODE_NEW"),
                        card.Transform.Find("CharacterOnly/New")?.Owner.GetInChildren<Label>()?.Text
                    )
            );
            // Indexes 3 and 9. The count also backs the check above, since Assert.All passes when
            // no card matches.
            Assert.Equal(2, grid.childs.Count(card => card.isNew));
            // The card whose reveal was under way when the skip came plays the rest of it, its burst over the hero.
            game.WaitUntil(() => SummonSteps.Bursting(grid).Count == 0, what: "the cards' bursts over");
            game.Screenshot("summon-ten-results");
            SummonSteps.GradeMarksStandClearOfTheRowAbove(grid);
            SummonSteps.NewTagsStandOnTheirOwnCard(grid);
            game.Tap(grid.childs[9].Owner);
            game.WaitFor<CharacterInfoUI>();
            game.Back();
            game.Tap(grid.closeBtn);
            game.WaitForLobby();
            Assert.False(RandomCharacterAnimationMgr.isPlaying);
        });

    /// <summary>
    /// A single new hero, with a touch while the circle still turns: the jewel stage is left out
    /// and the large reveal opens without a grid.
    /// </summary>
    [Fact]
    public void ATouchDuringTheCircleSkipsStraightToTheResult() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.GiveHero(2594));
            // Single throws unless the account holds exactly one 2594, so the serial passed on can
            // mean no other unit.
            var hero = UserDB.instance.GetAllUserOwnedCharacters().Single(unit => unit.characterID == 2594);
            OpenCharacterResultScene.SetResultInfo(
                [new(GiftType.CHARACTER, hero.characterSerial, 1, 0)],
                AcquireType.Crystal
            );
            SceneMgr.instance.LoadLevel(SceneNames.RandomCharacterAnimation);
            var scene = game.WaitFor<RandomCharacterAnimationMgr>();
            // Long enough for the scene to be running and short enough to be still in the circle,
            // which the ten-hero test pictures at 1.5 seconds.
            game.Wait(0.5f);
            game.TapAt(new(640, 360));
            var popup = game.WaitFor<OpenCharacterResultOne>();
            // Still null with the popup open: the jewels were passed over, not merely hurried.
            Assert.Null(scene.jewelAniObj);
            Assert.Equal(RandomCharacterAnimationMgr.State.OpenResult, scene.state);
            game.WaitUntil(() => popup.closeBtn.ActiveSelf, 10);
            Assert.True(popup.unitmgrBtn.ActiveSelf);
            Assert.Equal(1, MemPlayerPrefs.instance.GetInt(OpenCharacterResultOne.NewInBookKey));
            game.Screenshot("summon-one-legend");
            game.Tap(popup.unitmgrBtn);
            game.WaitForScene(SceneNames.UnitMgrScene);
        });

    /// <summary>The large reveal shrank a long name to the width that keeps neighbours' names apart, with no neighbour.</summary>
    [Fact]
    public void TheLargeRevealPrintsALongNameAtItsFullSize() =>
        Journey.Run(static game =>
        {
            const int MasterLinden = 1663;
            game.LogIn(account => account.GiveHero(MasterLinden));
            var hero = UserDB.instance.GetAllUserOwnedCharacters().Single(unit => unit.characterID == MasterLinden);
            OpenCharacterResultScene.SetResultInfo(
                [new(GiftType.CHARACTER, hero.characterSerial, 1, 0)],
                AcquireType.Crystal
            );
            SceneMgr.instance.LoadLevel(SceneNames.RandomCharacterAnimation);
            game.WaitFor<RandomCharacterAnimationMgr>();
            game.Wait(0.5f);
            game.TapAt(new(640, 360));
            var popup = game.WaitFor<OpenCharacterResultOne>();
            game.WaitUntil(() => popup.closeBtn.ActiveSelf, 10);
            var name = popup.characterHilight.characterItem.Transform.Find("CharacterOnly/Remarks/Name")!.Get<Label>()!;
            Assert.Equal(GameDB.instance.GetCharacterInfo(MasterLinden)!.name, name.Text);
            // The height check below needs this: a shrunken name wrapped over two lines could be
            // tall enough to pass it.
            Assert.Single(name.PrintedLines);
            // A name shrunk to three quarters prints a line three quarters as high and falls under
            // this floor. The half unit allows for rounding.
            Assert.True(
                name.PrintedSize.Y >= name.FontSize * TextOptions.DefaultLineHeight - 0.5f,
                $"the name printed {name.PrintedSize.Y:0.#} high at font size {name.FontSize}"
            );
            // The skills' levels were squeezed into the round badge of counts, to three quarters of their size.
            var levels = Inspection.ShownSkillLevels(popup.characterHilight.Owner);
            // Without any level shown, the check for defects on the next line would pass on an
            // empty list.
            Assert.NotEmpty(levels);
            Assert.Empty(levels.Select(Inspection.MarkDefect).OfType<string>());
            // The badges hid the lower third of the skills' pictures.
            var covering = Inspection.SkillLevelsOverIcons(popup.characterHilight.Owner);
            Assert.True(covering.Count == 0, string.Join('\n', covering));
            game.Screenshot("summon-one-long-name");
            game.Resize(1920, 1080);
            // The detail and rating buttons stand over the middles of the two result buttons, in columns.
            float Middle(Transform button) => WidgetBounds.Relative(popup.Transform, button).Center.X;
            var hilight = popup.characterHilight.Transform;
            // Both middles are measured in the popup's own space, so they compare directly
            // whatever the window's size. The last argument is a tolerance of one unit.
            Assert.Equal(Middle(popup.unitmgrBtn.Transform), Middle(hilight.Find("BtnDetail")!), 1f);
            Assert.Equal(Middle(popup.closeBtn.Transform), Middle(hilight.Find("BtnRate")!), 1f);
            game.Screenshot("summon-one-long-name-1920");
            game.ResizeBack();
        });

    [Fact]
    public void TheResultScreenShowsSeveralHeroesUnderItsOwnTitle() =>
        Journey.Run(static game =>
        {
            var screen = OpenTheResultOfHeroesOwned(game, 3);
            CommonTools.SetLocalPosZ(screen.Owner, -100);
            // The title is empty when the screen is first added and is filled in later, so the
            // text can be compared only after this wait.
            game.WaitUntil(() => screen.title.Text.Length > 0);
            Assert.Equal(Localization.Localize("OPENCHARRESULT_TITLE"), screen.title.Text);
            game.WaitUntil(() => screen.multiOpenResultUI.closeBtn.ActiveSelf, 15);
            Assert.Equal(3, screen.multiOpenResultUI.childs.Length);
            game.Wait(1);
            // Each card's class and element icons stand by its own stars, well apart from the next card's: placed for
            // the widest row of stars, they stood as far from a neighbour's icons as from their own stars.
            var space = screen.multiOpenResultUI.Transform;
            // Measures the cards in the grid's space, so that their edges can be compared with
            // each other. The stars' box spans all the sprites found under ClassGrade, and sorting
            // by its middle puts the cards in order from left to right.
            var marks = screen
                .multiOpenResultUI.childs.Select(card => card.Transform.Find("CharacterOnly/CharacterSet")!)
                .Select(set =>
                    (
                        Class: WidgetBounds.Relative(space, set.Find("ClassIcon")!),
                        Stars: WidgetBounds.Relative(space, set.Find("ClassGrade")!.Owner.GetAllInChildren<Sprite>()),
                        Element: WidgetBounds.Relative(space, set.Find("PropertyIcon")!)
                    )
                )
                .OrderBy(card => card.Stars.Center.X)
                .ToList();
            // Zipping the list with itself shifted by one pairs the neighbours: three cards give
            // first with second and second with third.
            foreach (var (left, right) in marks.Zip(marks.Skip(1)))
            {
                // The first gap lies inside the left card, from its class icon to its stars; the
                // second runs from its element icon to the next card's class icon. With own at 6,
                // a gap of 20 between cards passes and one of 10 fails, as it has to reach 12.
                var (own, apart) = (left.Stars.Min.X - left.Class.Max.X, right.Class.Min.X - left.Element.Max.X);
                Assert.True(
                    apart >= 2 * own,
                    $"the icons stand {own:0} from their stars and {apart:0} from the next card's"
                );
            }
            game.Screenshot("summon-result-screen");
            game.Tap(screen.multiOpenResultUI.closeBtn);
            game.WaitForScene(SceneNames.MainMenu);
        });

    /// <summary>
    /// The flag stored under SkipKey stands in for a touch: the scene reads it, removes it and goes
    /// to the results without playing circle or jewels.
    /// </summary>
    [Fact]
    public void TheSkipFlagOpensTheResultsAtOnceAndOnlyOnce() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            // These values are hero ids with a minus sign, where the tests above pass the serials
            // of owned units; this account is given no heroes.
            OpenCharacterResultScene.SetResultInfo(
                [new(GiftType.CHARACTER, -1112, 0, 0), new(GiftType.CHARACTER, -2594, 0, 0)],
                AcquireType.SelectiveSummon
            );
            MemPlayerPrefs.instance.SetInt(RandomCharacterAnimationMgr.SkipKey, 1);
            SceneMgr.instance.LoadLevel(SceneNames.RandomCharacterAnimation);
            var scene = game.WaitFor<RandomCharacterAnimationMgr>();
            // Two steps leave no time for any animation, and the grid is then looked up without
            // waiting, so it has to be there already.
            game.Step(2);
            Assert.Equal(RandomCharacterAnimationMgr.State.OpenResult, scene.state);
            // The key is gone once used, so the next summon plays in full.
            Assert.False(MemPlayerPrefs.instance.HasKey(RandomCharacterAnimationMgr.SkipKey));
            Assert.NotNull(SceneObject.FindFirst<MultiCharacterResultUI>());
            Assert.Null(scene.jewelAniObj);
            Assert.Equal(1f, Time.Scale);
        });

    /// <summary>Three heroes come as three jewels in a row across the middle: the places past them lit up too, eleven jewels for a summon of three.</summary>
    [Fact]
    public void ThreeHeroesComeAsThreeJewels() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            OpenCharacterResultScene.SetResultInfo(
                [
                    new(GiftType.CHARACTER, -1112, 0, 0),
                    new(GiftType.CHARACTER, -2594, 0, 0),
                    new(GiftType.CHARACTER, -1052, 0, 0),
                ],
                AcquireType.Crystal
            );
            SceneMgr.instance.LoadLevel(SceneNames.RandomCharacterAnimation);
            var scene = game.WaitFor<RandomCharacterAnimationMgr>();
            game.WaitUntil(() => scene.jewelAniObj != null);
            game.Wait(1.6f);
            game.Screenshot("summon-three-jewels");
            // The places are counted 2.4 seconds after the jewels' object appears, so that a place
            // past the third which lights up late is caught too.
            game.Wait(0.8f);
            var row = scene.jewelAniObj!.Transform.Find("SceneB")!;
            // Jewel00 to Jewel10, eleven places. The query is lazy and looks the places up afresh
            // each time it is read.
            var places = Enumerable
                .Range(0, 11)
                .Select(index => row.Find($"Jewel{index:D2}")!.Get<RandomSummonJewel>()!);
            // Compares the whole row in order: the first three places hold a jewel and the other
            // eight hold none, eleven in all.
            Assert.Equal(
                [true, true, true, .. Enumerable.Repeat(false, 8)],
                places.Select(place => place.jewelObj != null)
            );
            // They stand in one row across the middle, not at the left of the upper row.
            var shown = places.Take(3).Select(place => place.Transform.LocalPosition).ToList();
            // Places at -150, 0 and 150 average 0 and pass; three starting from the left at -300
            // would average -150 and fail.
            Assert.Equal(0, shown.Average(at => at.X), 1f);
            Assert.All(shown, at => Assert.Equal(shown[0].Y, at.Y));
        });

    /// <summary>Closing the window while the jewels play tears the scene down after the music player has gone.</summary>
    [Fact]
    public void ClosingTheWindowDuringTheRevealShutsDownCleanly() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            OpenCharacterResultScene.SetResultInfo(
                [new(GiftType.CHARACTER, -1112, 0, 0), new(GiftType.CHARACTER, -2594, 0, 0)],
                AcquireType.Crystal
            );
            SceneMgr.instance.LoadLevel(SceneNames.RandomCharacterAnimation);
            var scene = game.WaitFor<RandomCharacterAnimationMgr>();
            // Waiting for the jewels makes sure that the shutdown falls in the middle of the
            // reveal.
            game.WaitUntil(() => scene.jewelAniObj != null);
            Assert.True(RandomCharacterAnimationMgr.isPlaying);
            // Nothing steps the game after this, so the checks below see the state that the
            // shutdown itself leaves.
            App.Shutdown();
            Assert.False(scene.IsActiveAndEnabled);
            // The flag and the time scale are static and outlive the scene's object, so the
            // teardown has to reset them itself.
            Assert.False(RandomCharacterAnimationMgr.isPlaying);
            Assert.Equal(1f, Time.Scale);
        });

    /// <summary>
    /// The same shutdown with the result screen open by itself, with no reveal playing beneath it.
    /// </summary>
    [Fact]
    public void ClosingTheWindowOverTheResultScreenShutsDownCleanly() =>
        Journey.Run(static game =>
        {
            var screen = OpenTheResultOfHeroesOwned(game, 2);
            game.WaitUntil(() => screen.title.Text.Length > 0);
            App.Shutdown();
            Assert.False(screen.IsActiveAndEnabled);
        });

    /// <summary>Signs in and opens the several heroes' result screen over the first heroes the account owns.</summary>
    private static OpenCharacterResult OpenTheResultOfHeroesOwned(Journey game, int count)
    {
        game.LogIn();
        // Take returns fewer heroes when the account owns fewer than count, without failing; a
        // caller that depends on the number has to check the cards.
        var heroes = UserDB.instance.GetAllUserOwnedCharacters().Take(count).ToList();
        // No hero is marked new, so the grid opens to its end without stopping for a large reveal.
        OpenCharacterResultScene.SetResultInfo(
            [.. heroes.Select(hero => new Item(GiftType.CHARACTER, hero.characterSerial, 0, 0))],
            AcquireType.PvE
        );
        // Adds the screen straight under the popups' parent instead of loading the animation
        // scene, so no circle or jewels come before it.
        return CommonTools.AddChild<OpenCharacterResult>(
            CommonTools.PopupParent(),
            OpenCharacterResult.TemplatePath,
            applyChildTransfrom: true
        );
    }
}
