/*
 * Plays visits to the hero list screen and checks what outlasts them: the sort order and the
 * filter, a hero's details when its serial was remembered, and the strength on a card that passes
 * from one hero to another. The journeys log in, wait for the lobby and enter through OpenHeroes,
 * which returns once the inventory has started. From then on the static properties read the open
 * scene, and SortBy changes the order that they report. Leaving goes back to the lobby, so a
 * second visit builds on what was saved and not on what was still on screen.
 */
namespace Carom.Journeys;

public sealed class RosterJourneys
{
    private const int Marlo = 1070;
    private const int Fennick = 1230;
    private const int Cinder = 1212;
    private const int Vesper = 1253;

    /// <summary>
    /// Looked up at every read, so after a second visit it gives the new scene's inventory. Reading
    /// it while the hero screen is closed fails on the null scene.
    /// </summary>
    private static UnitInventory List => SceneObject.FindFirst<UnitManagerScene>()!.unitInventory;

    private static UnitArrangeUI Board => SceneObject.FindFirst<UnitManagerScene>()!.board;

    /// <summary>
    /// Keeps the list's present order, so comparing it with a sorted copy of itself tests the sort.
    /// </summary>
    private static List<int> Levels => [.. List.GetUnitInvenItemList().Select(item => item.level)];

    private static List<int> Ids => [.. List.GetUnitInvenItemList().Select(item => item.character.characterID)];

    /// <summary>
    /// Sets a sort and a filter, leaves for the lobby and returns to find both still in force.
    /// </summary>
    [Fact]
    public void SortAndFilterOutlastAVisit() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.GiveHero(Marlo, level: 7);
                account.GiveHero(Fennick, level: 12);
                account.GiveHero(Cinder, level: 3);
                account.GiveHero(Vesper, level: 20);
            });
            game.WaitForLobby();
            // A damaged saved filter means no filter, not an empty list.
            PlayerPrefsWrapper.SetObject(
                SceneNames.UnitMgrScene + UnitShowFilterParam._PLAYER_PREFS_KEY,
                new JsonArray
                {
                    new JsonArray { "many" },
                    3,
                }
            );
            OpenHeroes(game);
            // Four heroes given above and three that the account starts with make seven; a damaged
            // filter that hid heroes would show fewer.
            Assert.Equal(7, List.GetUnitInvenItemList().Count);
            Assert.EndsWith(UnitInventory.descending, game.TextOf("#UnitInvenSortList/Label"));
            game.Screenshot("roster-by-grade");

            // The first pick of an order sorts it descending, and picking the same order again
            // turns it round, which is why the same call stands twice here.
            SortBy(game, "ORDER_BY_LEVEL", "roster-sort-open");
            Assert.Equal(Levels.OrderDescending(), Levels);
            SortBy(game, "ORDER_BY_LEVEL");
            Assert.Equal(Levels.Order(), Levels);
            Assert.EndsWith(UnitInventory.ascending, game.TextOf("#UnitInvenSortList/Label"));

            game.Tap("UnitShowFilterButton");
            game.WaitFor<UnitShowFilterPopupUI>();
            // With no filter set, tapping All clears the choices; tapping the second choice then
            // ticks that one alone, which leaves All with its partial mark.
            game.Tap("Contents/Properties/All");
            game.Tap("Contents/Properties/List/1");
            game.WaitForTapSparkles();
            game.Screenshot("roster-filter");
            // The mark of a partial choice stands in its box's middle; it stood 14 units left, over the box's edge.
            var all = game.WaitFor<UnitShowFilterPopupUI>().Transform.Find("Contents/Properties/All")!;
            var (mark, square) = (
                all.Find("Incompletemark")!,
                all.GetAllInChildren<Transform>().First(part => part.Owner.Name == "Background")
            );
            Assert.True(mark.Owner.ActiveSelf);
            // Both boxes are measured relative to the same parent, so their centres can be
            // subtracted; half a unit is allowed for rounding.
            var off = WidgetBounds.Relative(all, mark).Center - WidgetBounds.Relative(all, square).Center;
            Assert.InRange(off.Length(), 0, 0.5f);
            AssertWithinFrame(game.WaitFor<UnitShowFilterPopupUI>().Transform, "Contents");
            game.Tap("OkButton");
            game.WaitUntil(() => Ids.Count == 2);
            // Sorted by id here because the set of heroes matters, not their order. Hero 1220 is
            // not given above, so it belongs to the starting account.
            Assert.Equal([Marlo, 1220], Ids.Order());

            game.Tap("UnitShowFilterButton");
            game.Tap("KeywordInput");
            // The name as the player reads it, typed in lower case.
            game.Type(GameDB.instance.GetCharacterInfo(Marlo)!.name.ToLowerInvariant());
            game.Tap("OkButton");
            // The keyword narrows the two heroes that the property choice left, so one remains.
            game.WaitUntil(() => Ids.Count == 1);
            Assert.Equal([Marlo], Ids);
            game.WaitForTapSparkles();
            game.Screenshot("roster-filtered");

            game.Back();
            game.WaitForLobby();
            OpenHeroes(game);
            // Two heroes again: the property choice lasted and the keyword did not. The ids are
            // left unsorted this time, so this also proves the ascending level order, with 1220
            // ahead of Marlo at level 7.
            Assert.Equal([1220, Marlo], Ids);
            Assert.EndsWith(UnitInventory.ascending, game.TextOf("#UnitInvenSortList/Label"));
            game.Tap("UnitShowFilterButton");
            game.WaitFor<UnitShowFilterPopupUI>();
            // The popup must also show the remembered choice, or confirming it again would change
            // the filter unnoticed.
            Assert.True(SceneObject.Find("Contents/Properties/List/1")!.Get<CheckBox>()!.IsChecked);
            Assert.False(SceneObject.Find("Contents/Properties/List/0")!.Get<CheckBox>()!.IsChecked);
        });

    /// <summary>
    /// Visits the screen three times: to open and close a hero, to see that a plain return opens
    /// nothing, and to see that a remembered serial opens that hero.
    /// </summary>
    [Fact]
    public void TheHeroScreenReopensAHeroOnlyOnTheWayBackFromItsGrowth() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            OpenHeroes(game);
            game.Tap(Board.slots[1].Owner);
            var details = game.WaitFor<CharacterInfoUI>();
            game.Wait(0.5f);
            Frames.UnderTheTopBar(details);
            // Read before the details close, since the closed panel can no longer be asked.
            var serial = details.characterSrl;
            game.Tap("BtnClose");
            game.WaitUntil(() => CharacterInfoUI.instance == null);
            game.Back();
            game.WaitForLobby();
            OpenHeroes(game);
            Assert.Null(SceneObject.FindFirst<CharacterInfoUI>());

            // The growth screens are not built yet; leaving for one remembers the hero as this does.
            MemPlayerPrefsHelper.SetCharacterInfoUiSerial(serial);
            game.Back();
            game.WaitForLobby();
            OpenHeroes(game);
            Assert.Equal(serial, game.WaitFor<CharacterInfoUI>().characterSrl);
        });

    // The widest row of choices still leaves the frame's border and some room beside it.
    private static void AssertWithinFrame(Transform box, string content)
    {
        // Frame and content are measured relative to the same box, so their edges compare
        // directly. The check covers the left and right sides, not the height.
        var frame = WidgetBounds.Relative(box, box.Find("Frame")!);
        var rows = WidgetBounds.Relative(box, box.Find(content)!);
        Assert.True(
            rows.Min.X >= frame.Min.X + Theme.WideGap && rows.Max.X <= frame.Max.X - Theme.WideGap,
            $"{content} spans {rows.Min.X:0} to {rows.Max.X:0} in a frame of {frame.Min.X:0} to {frame.Max.X:0}"
        );
    }

    /// <summary>
    /// A new hero's card leaves out its strength, which the new mark covers; once the list is scrolled down and that
    /// card shows another hero further down, the other hero's strength shows again.
    /// </summary>
    [Fact]
    public void ACardThatShowedANewHeroShowsTheNextHerosStrength() =>
        Journey.Run(static game =>
        {
            // Enough heroes that the list cannot give each its own visible card, so scrolling has
            // to reuse the first one.
            const int Others = 60;
            long fresh = 0;
            game.LogIn(account =>
            {
                // Level 30 against the others' 2 puts this hero first under a descending sort. The
                // others have a strength above zero, so a card that passes to one of them must
                // show it.
                fresh = account.GiveHero(Vesper, level: 30, strength: 2).Serial;
                for (int i = 0; i < Others; i++)
                    account.GiveHero(Marlo, level: 2, strength: 3);
            });
            game.WaitForLobby();
            var user = UserDB.instance;
            // Marks the hero as new in the client's data, before the screen opens and draws its
            // card.
            user.AddUserOwnedCharacter(user.GetUserOwnedCharacter(fresh)!, isNew: true);
            OpenHeroes(game);
            SortBy(game, "ORDER_BY_LEVEL");
            var first = List.GetUnitInvenItemList()[0];
            Assert.Equal(fresh, first.characterSerial);
            // Holds the card itself and not the list entry, because the test follows this one card
            // as it moves to another hero.
            var card = first.ui!;

            void StrengthShownUnlessNew()
            {
                // Entries scrolled out of view may have no card; OfType drops those nulls.
                var shownCells = List.GetUnitInvenItemList()
                    .Select(entry => entry.ui)
                    .OfType<UnitInvenItem>()
                    .Where(cell => cell.Owner.ActiveSelf);
                foreach (var cell in shownCells)
                {
                    var strength = cell.unitSlot.slotGradeUi.strengthGradeLabel!;
                    // The label counts as shown when it is enabled itself and no parent is hidden,
                    // since either way of hiding it will do.
                    bool shown = strength.Enabled && strength.Owner.ActiveInHierarchy;
                    bool isNew = user.IsNewCharacter(cell.characterSrl);
                    // The new hero with strength 2 must show none, while an old one with strength
                    // 3 must show it.
                    Assert.True(shown == (cell.strengthGrade > 0 && !isNew), $"the strength of {cell.characterSrl}");
                }
            }
            StrengthShownUnlessNew();
            List.parentPanel.SetDragAmount(0, 1, false);
            // Waits for the same card to carry another hero; checking sooner could pass without
            // any reuse.
            game.WaitUntil(() => card.characterSrl != fresh && card.Owner.ActiveSelf);
            StrengthShownUnlessNew();
            game.Screenshot("roster-strength-after-new");
        });

    private static void OpenHeroes(Journey game)
    {
        game.Tap("MenuUnitMgr");
        game.WaitForScene(SceneNames.UnitMgrScene);
        // The pattern is also false while no scene is found, so the wait covers both the scene's
        // arrival and the inventory's start.
        game.WaitUntil(() => SceneObject.FindFirst<UnitManagerScene>() is { unitInventory.isStarted: true });
        // Until the bars have slid in, a screenshot shows the top bar half gone.
        game.Wait(0.5f);
    }

    /// <summary>
    /// Takes a localization key, not the words on screen. The optional picture is taken while the
    /// list of orders is still open.
    /// </summary>
    private static void SortBy(Journey game, string order, string? picture = null)
    {
        game.Tap("#UnitInvenSortList");
        game.Wait(0.3f);
        if (picture != null)
        {
            game.WaitForTapSparkles();
            game.Screenshot(picture);
        }
        game.TapText(Localization.Localize(order));
        game.Wait(0.3f);
    }
}
