using Carom.Server.Collection;
using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class HeroBookJourneys
{
    // The first collection set holds the lines of Tam, Wren, Pip and Clover; a guest starts with the first three.
    private const int Clover = 1630;
    private const int Tam = 5010;
    private const int Solenne = 1244;
    private const int FirstSet = 1;

    private static UserDB User => UserDB.instance;

    [Fact]
    public void TheBookShowsNewHeroesFiltersSearchesAndPaysASetOnce() => Journey.Run(ReadTheBook);

    private static void ReadTheBook(Journey game)
    {
        game.LogIn(account => account.GiveHero(Clover));
        game.WaitForLobby();
        // A summon reveal puts a newly met hero into the book with its new mark.
        game.OnServer(account => account.GiveHero(Solenne));
        User.AddUserCharacterIllustBook(Solenne);

        // The drawer's button and the book's entry carry their marks, clear of the words around them.
        var drawer = SceneObject.FindFirst<UnitSlideMenu>()!;
        game.WaitUntil(() => drawer.count > 0);
        Assert.True(drawer.slideMenuBtnAlarm.ActiveInHierarchy);
        game.Tap("UnitSlideMenuBtn");
        game.Wait(0.5f);
        var entry = drawer.items.Single(item => item.m_slideMenuType == TopSlideMenuItem.SlideMenuType.ILLUST_BOOK);
        var mark = entry.Transform.Find("counter")!.Owner;
        game.Screenshot("hero-book-drawer-mark");
        // Clear of its own name and of the name of the entry above.
        foreach (var name in drawer.items[1..3])
            Marks.StandsClearOf(mark, name.Transform.Find("shortCutLabel")!.Owner.Get<Label>()!);
        game.Tap("ILLUST_BOOK");
        game.WaitForScene(SceneNames.IllustBook);
        var book = game.WaitFor<IllustBookPanel>();
        game.WaitUntil(() => book.rarity == CharacterRarity.G4);
        game.Wait(0.5f);
        var cards = Cards(book);
        Assert.NotEmpty(cards);
        Assert.All(cards, card => Assert.Equal(CharacterRarity.G4, Rarity(card.characterID)));
        NewBadge.Shows(cards.Single(card => card.characterID == Solenne).newMark);
        NewBadge.Shows(book.tapList.Transform.Find("E_ILLUST_BOOK_G4/NewMark")?.Owner);
        NewBadge.Shows(
            book.GetAllInChildren<IllustClassSlot>().Single(slot => slot.classType == Info(Solenne).classType).newMark
        );
        Assert.False(book.tapList.Transform.Find("A_ILLUST_BOOK_ALL/NewMark")!.Owner.ActiveSelf);
        game.Screenshot("hero-book-legends");

        game.Tap("ClassSlot2");
        game.WaitUntil(() => book.selectClass == CharacterClass.Archer);
        Assert.All(Cards(book), card => Assert.Equal(CharacterClass.Archer, Info(card.characterID).classType));

        game.Tap("ClassSlot0");
        game.Tap("A_ILLUST_BOOK_ALL");
        game.WaitUntil(() => book.rarity == CharacterRarity.NONE);
        Assert.Equal(CharacterRarity.G4, Rarity(FirstCard(book).characterID));
        game.Tap("SortGrade");
        game.WaitUntil(() => book.isSortGrade);
        game.Step(2);
        Assert.Equal(5, Info(FirstCard(book).characterID).grade);
        game.Tap("SortGrade");
        game.WaitUntil(() => !book.isSortGrade);

        game.Tap("KeywordInput");
        var tam = Info(Tam).name;
        game.Type(tam);
        game.PressKey(Key.Return);
        game.WaitUntil(() => book.rarity == CharacterRarity.NONE);
        game.Wait(0.3f);
        Assert.Contains(Cards(book), card => Info(card.characterID).name == tam);
        Assert.True(book.goClearBtn.ActiveSelf);
        game.WaitForTapSparkles();
        game.Screenshot("hero-book-search");

        // A card opens the hero at its best, whose board is the rating board.
        game.Tap(Cards(book)[0].Owner);
        var details = game.WaitFor<CharacterInfoUI>();
        game.Wait(0.6f);
        Frames.UnderTheTopBar(details);
        game.Tap("BtnRate");
        var board = game.WaitFor<CharacterRate>();
        game.Wait(0.3f);
        Frames.UnderTheTopBar(board);
        Frames.Hold(details.Transform.Find("Body/Frame")!.Owner, board.Transform.Find(DialogParts.Frame)!.Owner);
        game.Back();
        game.WaitUntil(() => SceneObject.FindFirst<CharacterRate>() == null);
        game.Back();
        game.WaitUntil(() => SceneObject.FindFirst<CharacterInfoUI>() == null);

        game.Tap("menuBtn_Collection");
        var sets = game.WaitFor<CharacterCollectionPanel>();
        game.Wait(0.5f);
        Assert.Equal(FirstSet, sets.collectionIdS[0]);
        var first = game.WaitForObject($"{FirstSet}").Get<CharacterCollectionItem>()!;
        Assert.True(first.objButtonReward.Get<ImageButton>()!.IsEnabled);
        game.Screenshot("hero-book-sets");
        game.Tap(first.objButtonReward);
        game.Wait(1.5f);
        game.Screenshot("hero-book-set-story");
        // The set's first hero tells its story standing clear of the set's name and Show button, which it covered.
        var speaker = SceneObject
            .FindFirst<Secretary>()!
            .Owner.GetAllInChildren<GuideSide>()
            .Single(side => side.Area != null)
            .Area!.Value;
        foreach (var part in (SceneObject[])[first.labelName.Owner, first.objButtonReward])
            Assert.False(
                Secretary.Overlap(speaker, Secretary.ViewportArea(part.Transform)!.Value),
                $"{part.Name} is covered"
            );
        // The teller stands at the foot over the dimmed navigation bar, whose Heroes button takes no tap meanwhile.
        Assert.False(game.CanTap("MenuUnitMgr"), "the Heroes button under the story takes a tap");
        // The story leaves the top bar up under its backdrop, and its skip button stands clear of the bar's buttons.
        var skip = PanelsOverBarsJourneys.ScreenArea(SceneObject.Find("TutorialPanel/Top Right/SkipButton")!);
        var bar = TopInfoAnchor.inst!;
        Assert.DoesNotContain(
            [bar.btnGoHome, bar.btnChat, bar.btnMoreGames],
            button => button.ActiveInHierarchy && PanelsOverBarsJourneys.ScreenArea(button).Overlaps(skip)
        );
        game.TapAt(new Vector2(200, 300));
        var offer = Localization.LocalizeFormat(
            "REWARD_ACQUIRE_GOTO_GIFTBOX",
            GameDB.instance.GetGiftName((int)GiftType.CRYSTAL, 50)
        );
        game.WaitUntil(() => SceneObject.FindAll<UIPopup>().Any(box => box.mainText == offer));
        game.Wait(0.5f);
        game.Screenshot("hero-book-set-reward");
        var box = SceneObject.FindAll<UIPopup>().Single(box => box.mainText == offer);
        Assert.Equal(Localization.Localize("GIFTBOX"), box.submitButton.Owner.GetInChildren<Label>()!.Text);
        game.Tap(box.cancelButton.Owner);
        game.WaitUntil(() => box == null);
        Assert.True(first.isRewardComplete && User.IsCompletedCharacterCollection(FirstSet));
        game.OnServer(account =>
        {
            Assert.Contains(FirstSet, account.Player.State<CollectionSets>().Claimed);
            Assert.Contains(account.Player.Mailbox.Gifts, gift => gift.Reward.Type == GiftType.CRYSTAL);
            // The menus mark the gift box by its count, which the claim left where it stood.
            Assert.Equal(account.Player.Mailbox.CountAt(game.Clock.GetUtcNow()), User.giftsCount);
        });
        Assert.True(User.newGift);
        // The claimed row hides its reward, and the caption above it with it.
        Assert.Equal(
            (false, false),
            (first.enterReward.Owner.ActiveInHierarchy, first.rewardCaption.ActiveInHierarchy)
        );
        game.WaitForTapSparkles();
        game.Screenshot("hero-book-set-claimed");

        // Once taken, the story plays again and asks for nothing.
        game.Tap(first.objButtonReward);
        game.Wait(1.5f);
        game.TapAt(new Vector2(200, 300));
        game.Wait(1);
        Assert.Null(SceneObject.FindAll<UIPopup>().FirstOrDefault(box => box.mainText.Length > 0));

        // A summon screen's list, which borrows the panel, leaves the new marks for the book.
        game.Tap("menuBtn_IllustBook");
        game.Wait(0.5f);
        User.GetUserCharacterIllustBook(Solenne)!.isNew = true;
        book.layout = IllustBookPanel.LAYOUT.GENERAL;
        game.Tap("menuBtn_Collection");
        game.Wait(0.3f);
        Assert.True(User.GetUserCharacterIllustBook(Solenne)!.isNew);
        book.layout = IllustBookPanel.LAYOUT.ILLUSTBOOK;

        game.Back();
        game.WaitForLobby();
        Assert.False(User.GetUserCharacterIllustBook(Solenne)!.isNew);
    }

    [Fact]
    public void HeroPopularityRanksTeamsAndHeroesOfAMode() => Journey.Run(ReadPopularity);

    /// <summary>The choosers' words read at their full size, as their neighbours' do: "Weekly Dungeons" shrank.</summary>
    private static void AssertChoicesUnshrunk(HeroPopularityPopup popup)
    {
        foreach (var chooser in new[] { popup.gameModeSelect, popup.subCategorySelect })
            Assert.True(
                chooser.textLabel!.Shrink == 1,
                $"\"{chooser.textLabel.Text}\" is shrunk to {chooser.textLabel.Shrink:0.00}"
            );
    }

    /// <summary>Opens the hero book's popularity ranks from the lobby and waits for the weeks' lists.</summary>
    internal static HeroPopularityPopup OpenPopularity(Journey game)
    {
        SceneMgr.instance.LoadLevel(SceneNames.IllustBook);
        game.WaitForScene(SceneNames.IllustBook);
        game.Tap("PopularityButton");
        var popup = game.WaitFor<HeroPopularityPopup>();
        game.WaitUntil(() => popup.logData.Count > 0 && popup.unitPanel.Owner.ActiveSelf);
        return popup;
    }

    private static void ReadPopularity(Journey game)
    {
        game.LogIn();
        game.WaitForLobby();
        var popup = OpenPopularity(game);
        game.Wait(0.5f);
        Assert.Equal((int)BattleSetupInfo.GameMode.PvP, popup.gameModeSelect.selection!.key);
        Assert.True(popup.pvpSelectRadio.Owner.ActiveSelf);
        Assert.NotEmpty(Shown(popup.unitPanel.unitItemArray));
        AssertPlaces(Shown(popup.unitPanel.unitItemArray).Select(row => (row.rankSprite, row.rankLable)));
        AssertChoicesUnshrunk(popup);
        game.Screenshot("hero-popularity-teams");
        Frames.UnderTheTopBar(popup);
        // The header's tabs and choosers once ran 1,212 units, past the 1,020 of the list under them.
        var header = WidgetBounds.Relative(popup.Transform, popup.gameModeSelect.Transform.Parent!);
        var list = WidgetBounds.Relative(popup.Transform, popup.contentsPanel.Transform);
        Assert.True(
            header.Min.X >= list.Min.X - 1 && header.Max.X <= list.Max.X + 1,
            $"the header spans {header.Min.X:0} to {header.Max.X:0} over a list of {list.Min.X:0} to {list.Max.X:0}"
        );
        // The loading heading, hidden once the lists come, kept its room under them: a band of some 70 units empty
        // between the list's window, its third row cut there, and the dialog's foot.
        var band = Inspection.ListWindowAboveFoot(popup, popup.unitPanel.draggablePanel.panel);
        Assert.True(band <= 40, $"the list's window ends {band:0} units above the dialog's foot");
        // At rest either page shows whole rows: the window's foot cut the third row, 58 units of a team and 2 of a hero.
        Assert.All(
            Inspection.RowsCut(popup.unitPanel.draggablePanel.panel, popup.unitPanel.unitItemArray),
            cut => Assert.InRange(cut, 0, 0.5f)
        );

        // The war's defences are the line-ups placed on the bases, each of one hero or more.
        game.Tap("PvPSelectRadio/Defence");
        game.WaitUntil(() => popup.pvpSelectRadio.selectIdx == 1 && !popup.unitPanel.isDirty);
        game.Wait(0.3f);
        Assert.NotEmpty(Shown(popup.unitPanel.unitItemArray));
        game.Screenshot("hero-popularity-defences");
        game.Tap("PvPSelectRadio/Attack");
        game.WaitUntil(() => popup.pvpSelectRadio.selectIdx == 0 && !popup.unitPanel.isDirty);

        game.Tap("Tab_1");
        game.WaitUntil(() => popup.heroPanel.Owner.ActiveSelf && !popup.heroPanel.isDirty);
        // The chosen tab's face is raised, the other's lowered.
        Assert.Equal(
            ["tab_1_down", "tab_1_up"],
            popup.tabList.Select(tab => tab.Transform.Find("Background")!.Get<Sprite>()!.SpriteName)
        );
        game.Wait(0.3f);
        var heroes = Shown(popup.heroPanel.heroItemArray);
        Assert.InRange(heroes.Count, 1, 10);
        game.WaitForTapSparkles();
        game.Screenshot("hero-popularity-heroes");
        Assert.All(
            Inspection.RowsCut(popup.heroPanel.draggablePanel.panel, popup.heroPanel.heroItemArray),
            cut => Assert.InRange(cut, 0, 0.5f)
        );
        // The ultimate skill's icon explains itself as the passive ones beside it do: a tap on it did nothing.
        var ultimate = GameDB.instance.GetUltimateSkillInfo(
            GameDB.instance.GetCharacterInfo(heroes[0].characterID)!.ultimate_skill_id,
            1
        )!;
        var tapped = heroes[0].skillSlot[0].Owner;
        game.Tap(tapped);
        var tip = game.WaitFor<ToolTipMessage>();
        Assert.Contains(GameDB.instance.GetUltimateSkillName(ultimate), tip.GetInChildren<Label>()!.Text);
        // The tip stands beside the icon tapped, wholly in sight: laid on it from the icon's middle, it covered it.
        var tipBox = Journey.ScreenRect(tip.GetInChildren<Sprite>()!.Owner);
        Assert.False(tipBox.Overlaps(Journey.ScreenRect(tapped)));
        Assert.Equal(CommonTools.UiCamera!.PixelRect.Union(tipBox), CommonTools.UiCamera.PixelRect);
        game.Screenshot("hero-popularity-ultimate-tip");
        tip.Owner.Destroy();

        game.Tap("GameModeSelect");
        game.Wait(0.4f);
        game.TapText(Localization.Localize("WEEKLY_DUNGEON"));
        game.WaitUntil(() => popup.selectedGameMode == (int)BattleSetupInfo.GameMode.WeekDungeon);
        game.Wait(0.3f);
        Assert.Equal((int)TimeTool.ServerNow.DayOfWeek, popup.subCategorySelect.selection!.key);
        Assert.NotEmpty(Shown(popup.heroPanel.heroItemArray));
        AssertChoicesUnshrunk(popup);
        game.WaitForTapSparkles();
        game.Screenshot("hero-popularity-weekly");

        // The advent dungeons on offer are the choices of their mode.
        game.Tap("GameModeSelect");
        game.Wait(0.4f);
        game.TapText(Localization.Localize("ADVENT_DUNGEON_TITLE"));
        game.WaitUntil(() => popup.selectedGameMode == (int)BattleSetupInfo.GameMode.AdventSingle);
        game.WaitUntil(() => !popup.heroPanel.isDirty);
        Assert.Contains(popup.subCategorySelect.items, item => item.key == 2000101);

        // A week that lacks the chosen sub-category shows the empty chart, not last week's list; a list of more than
        // ten shows its first ten.
        int[] twelve = [.. GameDB.instance.GetCharacterSameClassForIllustbook(-1, 0, 0)!.Take(12)];
        popup.logData =
        [
            Week((int)BattleSetupInfo.GameMode.GuildDungeon, new() { ["1"] = twelve.Cast<object?>().ToList() }),
            Week((int)BattleSetupInfo.GameMode.GuildDungeon, new() { ["2"] = twelve.Cast<object?>().ToList() }),
        ];
        popup.gameModeSelect.selection = popup.gameModeSelect.items.Single(item => item.key == 11);
        popup.subCategorySelect.selection = popup.subCategorySelect.items.Single(item => item.key == 2);
        game.WaitUntil(() => !popup.heroPanel.isDirty);
        Assert.True(popup.heroPanel.nochart.ActiveSelf);
        // The picture waits for the mode's list, tapped shut above, to fade away from over the chart.
        game.Wait(0.5f);
        Assert.Empty(Shown(popup.heroPanel.heroItemArray));
        game.Screenshot("hero-popularity-nochart");
        popup.subCategorySelect.selection = popup.subCategorySelect.items.Single(item => item.key == 1);
        game.WaitUntil(() => !popup.heroPanel.isDirty);
        Assert.Equal(twelve[..10], Shown(popup.heroPanel.heroItemArray).Select(row => row.characterID));
        AssertPlaces(Shown(popup.heroPanel.heroItemArray).Select(row => (row.rankSprite, row.rankLable)));

        game.Back();
        game.WaitUntil(() => HeroPopularityPopup.instance == null);
    }

    private static JsonObject Week(int mode, JsonObject heroes) =>
        new()
        {
            ["game_mode"] = (long)mode,
            ["character_list"] = Json.Write(heroes),
            ["unit_list"] = Json.Write(new JsonObject()),
        };

    /// <summary>Both pages show a row's place alike: the first three on their medals, the others by their number.</summary>
    private static void AssertPlaces(IEnumerable<(Sprite Medal, Label Number)> rows) =>
        Assert.All(
            rows.Index(),
            entry =>
            {
                var (place, (medal, number)) = entry;
                Assert.Equal((place < 3, place >= 3), (medal.Owner.ActiveSelf, number.Owner.ActiveSelf));
                Assert.Equal(
                    place < 3 ? $"icon_score_rank_{place}_b" : $"{place + 1}",
                    place < 3 ? medal.SpriteName : number.Text
                );
            }
        );

    private static List<T> Shown<T>(T[] rows)
        where T : Behaviour => [.. rows.Where(row => row.Owner.ActiveSelf)];

    private static List<IllustBookItem> Cards(IllustBookPanel book) =>
        [.. book.Owner.GetAllInChildren<IllustBookItem>().Where(card => card.Owner.ActiveInHierarchy)];

    private static IllustBookItem FirstCard(IllustBookPanel book) =>
        Cards(book)
            .OrderByDescending(card => card.Transform.Position.Y)
            .ThenBy(card => card.Transform.Position.X)
            .First();

    private static GameDB.CharacterInfo Info(int id) => GameDB.instance.GetCharacterInfo(id)!;

    private static CharacterRarity Rarity(int id) => CharacterHelper.RareToNumForSort(Info(id).ext_data);
}
