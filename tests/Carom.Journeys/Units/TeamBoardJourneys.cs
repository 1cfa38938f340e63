using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class TeamBoardJourneys
{
    private const int Vesper = 1253;
    private const int Fennick = 1230;
    private const int Cinder = 1212;
    private const int Glimmer = 15720;
    private const int AllSlotsOpen = 10;
    private const int SecondTeamOpens = 1104;

    private static UnitManagerScene Screen => SceneObject.FindFirst<UnitManagerScene>()!;
    private static UserDB User => UserDB.instance;

    private static long SerialOf(int id) =>
        User.GetAllUserOwnedCharacters().First(unit => unit.characterID == id).characterSerial;

    private static string Team(int team) => string.Join(',', User.GetCharacterSlotInfo(team));

    [Fact]
    public void PlacedAndSwappedHeroesOutlastARelaunch() => Journey.Run([PlaceSwapAndChangeTeam, FindTheTeamsAgain]);

    [Fact]
    public void AnArrangedAndRenamedTeamOutlastsARelaunch() => Journey.Run([ArrangeAndRename, FindTheNameAgain]);

    [Fact]
    public void TheHelperSelectionSlidesTheListInToPlaceAHero() =>
        Journey.Run(static game =>
        {
            var (panel, list) = OpenTheHelpersList(game);
            var board = panel.unitArrangeUI;
            game.WaitUntil(() => list.isOn && !panel.objReplaceWithUnitInventory!.ActiveSelf);
            game.Hold(list.GetInvenItemData(SerialOf(Vesper))!.ui!.Owner, 0.8f);
            game.WaitUntil(board.IsStateUnitArrange);
            game.Screenshot("teams-before-battle");
            game.Tap(board.slots[3].Owner);
            game.WaitUntil(() => !board.IsStateUnitArrange() && NetworkManager.instance.IsIdle);
            Assert.Equal(SerialOf(Vesper), User.GetCharacterSrlBySlotID(3));

            // Slid out by its tab, the list gives back the helpers; slid in again, it covers them.
            var helpers = panel.objReplaceWithUnitInventory!;
            game.Tap(list.Transform.Find("Slide")!.Owner);
            game.WaitUntil(() => helpers.ActiveSelf && !list.isOn);
            game.Wait(0.5f);
            game.Screenshot("teams-before-battle-list-out");
            game.Tap(list.Transform.Find("Slide")!.Owner);
            game.WaitUntil(() => !helpers.ActiveSelf && list.isOn);
            // A placed hero tapped on the board opens its details under the stage's top bar.
            game.Tap(board.slots[3].Owner);
            var details = game.WaitFor<CharacterInfoUI>();
            game.Wait(0.5f);
            Frames.UnderTheTopBar(details);
            details.OnCloseClick();
            game.WaitUntil(() => CharacterInfoUI.instance.OrNull() == null);

            // The back key closes the list, and only the list.
            game.Wait(0.5f);
            game.Back();
            game.WaitUntil(() => helpers.ActiveSelf && !list.selfObject.ActiveSelf);
            Assert.NotNull(SceneObject.FindFirst<RentalFriendCharacterUI>());

            game.Back();
            game.WaitUntil(() => SceneObject.FindFirst<RentalFriendCharacterUI>() == null);
        });

    /// <summary>With one hero to place, opens a stage's helpers and slides their list in by an empty place.</summary>
    private static (UnitArrangeBeforeBattle Panel, UnitInventoryPopup List) OpenTheHelpersList(Journey game)
    {
        game.OpenCampaign(account =>
        {
            account.SetLevel(AllSlotsOpen);
            account.GiveHero(Vesper, level: 20);
        });
        game.TapAndWait("Region_0");
        game.OpenStage(1);
        game.OpenHelpers();
        var panel = SceneObject.FindFirst<UnitArrangeBeforeBattle>()!;
        game.Tap(panel.unitArrangeUI.slots[3].Owner);
        game.Answer("ARRANGE_UNIT_EMPTY_SLOT", "ThirdButton");
        return (panel, game.WaitFor<UnitInventoryPopup>());
    }

    /// <summary>
    /// The details opened from the helpers' list offered to take out a hero who stood in no team, where it did nothing:
    /// they offer it once the hero stands in the team, and it takes the hero out.
    /// </summary>
    [Fact]
    public void TheHelpersListOffersToTakeOutOnlyAHeroInTheTeam() =>
        Journey.Run(static game =>
        {
            var (panel, list) = OpenTheHelpersList(game);
            var vesper = SerialOf(Vesper);
            game.WaitUntil(() => list.isOn);
            game.Tap(list.GetInvenItemData(vesper)!.ui!.Owner);
            var details = game.WaitFor<CharacterInfoUI>();
            Assert.False(details.infoView.BtnRelease.ActiveInHierarchy);
            Assert.True(details.infoView.BtnArrange.ActiveInHierarchy);
            game.Wait(0.5f);
            game.Screenshot("teams-before-battle-details-unplaced");
            Frames.UnderTheTopBar(details);
            details.OnCloseClick();
            game.WaitUntil(() => CharacterInfoUI.instance.OrNull() == null);

            game.Hold(list.GetInvenItemData(vesper)!.ui!.Owner, 0.8f);
            game.WaitUntil(panel.unitArrangeUI.IsStateUnitArrange);
            game.Tap(panel.unitArrangeUI.slots[3].Owner);
            game.WaitUntil(() => NetworkManager.instance.IsIdle && User.GetCharacterSrlBySlotID(3) == vesper);
            game.Tap(list.GetInvenItemData(vesper)!.ui!.Owner);
            details = game.WaitFor<CharacterInfoUI>();
            game.WaitUntil(() => details.infoView.BtnRelease.ActiveInHierarchy);
            game.Wait(0.5f);
            game.Screenshot("teams-before-battle-details-placed");
            game.Tap("BtnRelease");
            game.WaitUntil(() => NetworkManager.instance.IsIdle && User.HasCharacterSerialInParty(vesper) < 0);
        });

    /// <summary>Opens the details of the hero to place from the helpers' sliding list.</summary>
    private static void OpenDetailsFromTheHelpersList(Journey game)
    {
        var (_, list) = OpenTheHelpersList(game);
        game.WaitUntil(() => list.isOn);
        game.Tap(list.GetInvenItemData(SerialOf(Vesper))!.ui!.Owner);
        game.WaitFor<CharacterInfoUI>();
    }

    /// <summary>
    /// A hero's details opened from the helpers' sliding list outlived the panel when it was closed from under them,
    /// and their close then reached for the list that went with the panel.
    /// </summary>
    [Fact]
    public void DetailsFromTheHelpersListGoWithThePanel() =>
        Journey.Run(static game =>
        {
            OpenDetailsFromTheHelpersList(game);

            SceneObject.FindFirst<RentalFriendCharacterUI>()!.Owner.DetachAndDestroy();
            game.WaitUntil(() => SceneObject.FindFirst<RentalFriendCharacterUI>() == null);
            game.Wait(0.2f);
            if (CharacterInfoUI.instance.OrNull() is { } open)
                open.OnCloseClick();
            game.WaitUntil(() => CharacterInfoUI.instance.OrNull() == null);
        });

    /// <summary>
    /// The class help that a hero's class table opens stands in front of the table, however deep the details stand, and
    /// goes with it: from the helpers' list it opened unseen behind the table, and it outlived the table, the details
    /// and the panel when the back key, passing it, closed the panel from under them.
    /// </summary>
    [Fact]
    public void TheClassHelpStandsBeforeTheClassTableAndGoesWithIt() =>
        Journey.Run(static game =>
        {
            OpenDetailsFromTheHelpersList(game);
            game.Tap("BtnClassInfo");
            var table = game.WaitFor<CharacterStrengthInfoEx>();
            game.Wait(0.6f);
            game.Tap("CharacterStrengthInfoEx(Clone)/HelpButton");
            var help = game.WaitFor<TutorialClassHelp>();
            game.Wait(0.6f);
            game.Screenshot("class-help-over-class-table");
            Frames.UnderTheTopBar(help);
            Assert.True(game.CanTap("TutorialClassHelp(Clone)/CloseButton"), "the help's button is behind the table");

            // The help keeps no back button, so the back key passes it to the popups behind, the list and the panel.
            for (int press = 0; press < 3 && SceneObject.FindFirst<RentalFriendCharacterUI>() != null; press++)
            {
                game.Back();
                game.Wait(0.5f);
            }
            game.WaitUntil(() => SceneObject.FindFirst<RentalFriendCharacterUI>() == null);
            game.WaitUntil(() => table == null);
            Assert.True(help == null, "the help outlived the class table");
        });

    /// <summary>
    /// With only material heroes left out of the team, filling an empty place cannot change it: the OK said nothing, so
    /// the notice's "Fill it" read as a dead button, and then said the team was short of heroes with fairies in the list.
    /// </summary>
    [Fact]
    public void FillingAPlaceWithOnlyMaterialLeftSaysMaterialNeverFights() =>
        Journey.Run(static game =>
        {
            game.OpenCampaign(account =>
            {
                account.SetLevel(AllSlotsOpen);
                account.GiveHero(Glimmer);
            });
            game.TapAndWait("Region_0");
            game.OpenStage(1);
            game.OpenHelpers();
            var board = SceneObject.FindFirst<UnitArrangeBeforeBattle>()!.unitArrangeUI;
            var before = Team(0);

            game.Tap(board.slots[3].Owner);
            game.Answer("ARRANGE_UNIT_EMPTY_SLOT");
            game.WaitFor<AutoArrangePopup>();
            game.Tap("ConfirmButton");
            game.WaitUntil(() => SceneObject.FindFirst<UIPopup>() != null);
            // Once the notice has faded in and the list behind it out: mid-way the list's cards showed through it.
            game.Wait(0.5f);
            game.WaitForTapSparkles();
            game.Screenshot("teams-fill-only-material");
            game.Answer("AUTO_ARRANGE_ONLY_MATERIAL_LEFT");
            Assert.Null(SceneObject.FindFirst<AutoArrangePopup>());
            Assert.Equal(before, Team(0));
        });

    [Fact]
    public void TheReadyPhaseChangesTheTeamThatEntersTheBattle() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.SetLevel(AllSlotsOpen);
                account.GiveHero(Vesper, level: 20);
            });
            game.OpenBattle(1101);
            // The ready menu keeps its side buttons hidden until the battle's opening has passed.
            game.WaitFor<ReadyMenu>().Owner.Child("AnchorBottomLeft").SetActive(true);
            game.Tap("UnitSetupButton");
            var popup = game.WaitFor<UnitArrangeSmallUI>();
            game.WaitUntil(() => popup.unitInventory.isStarted);
            game.Step(2);
            var board = popup.Owner.GetInChildren<UnitArrangeUI>()!;
            // The hero list with its buttons under it ends about where the team board beside it does: with three rows
            // and the buttons under both, the list stood some 90 short.
            var (listFoot, boardFoot) = (
                Inspection.AboveFoot(popup, popup.buttonPanel),
                Inspection.AboveFoot(popup, board.Owner)
            );
            Assert.True(
                MathF.Abs(listFoot - boardFoot) <= 32,
                $"the list and its buttons end {listFoot:0} above the dialog's foot, the board {boardFoot:0}"
            );
            game.Hold(popup.unitInventory.GetInvenItemData(SerialOf(Vesper))!.ui!.Owner, 0.8f);
            game.WaitUntil(board.IsStateUnitArrange);
            game.Screenshot("teams-ready-phase");
            game.Tap(board.slots[3].Owner);
            game.WaitUntil(() => !board.IsStateUnitArrange() && NetworkManager.instance.IsIdle);

            // The name editor names the team this popup shows, also when the general team is another one.
            var shown = User.activeUnit[CommonTools.GetUserSelectSceneUnitInfo()];
            var general = User.activeUnit["ACTIVE_UNIT_FRIENDBATTLE"];
            User.activeUnit["ACTIVE_UNIT_FRIENDBATTLE"] = shown + 1;
            game.Tap("EditNameButton");
            game.WaitFor<EditUnitName>();
            game.Wait(1);
            game.Screenshot("teams-ready-rename");
            Rename(game, "Ready");
            game.WaitUntil(() => SceneObject.FindFirst<EditUnitName>() == null);
            Assert.Equal("Ready", User.GetUnitName(shown));
            Assert.NotEqual("Ready", User.GetUnitName(shown + 1));
            User.activeUnit["ACTIVE_UNIT_FRIENDBATTLE"] = general;

            game.Tap("StartButton");
            game.WaitUntil(() => UnitArrangeSmallUI.instance == null && !game.Battle.userControllLock);
            Assert.Contains(SerialOf(Vesper), game.Battle.battleSetupInfo.blueTeamCharacterSerials);
        });

    private static void PlaceSwapAndChangeTeam(Journey game)
    {
        game.LogIn(account =>
        {
            account.SetLevel(AllSlotsOpen);
            account.GiveHero(Vesper, level: 20);
            account.GiveHero(Fennick, level: 12);
            account.GiveHero(Cinder, level: 3);
            account.ClearStagesThrough(SecondTeamOpens);
        });
        game.WaitForLobby();
        OpenHeroes(game);
        var leader = User.GetCharacterSrlBySlotID(0, 0);
        var power = game.TextOf("Rank/LabelTeamPower");

        Place(game, ListCell(SerialOf(Vesper)), slot: 3);
        Assert.Equal(SerialOf(Vesper), User.GetCharacterSrlBySlotID(3, 0));
        Assert.NotEqual(power, game.TextOf("Rank/LabelTeamPower"));
        // Past the team power's banner, which was caught fading in over the tabs.
        game.WaitUntil(() => SceneObject.FindFirst<TeamPowerUpEffect>() == null);
        // And past the top bar's counters fading back in where the banner stood: the picture showed two of them gone.
        game.WaitUntil(() =>
            TopInfoAnchor
                .inst!.Owner.GetAllInChildren<GivesWayToBanners>()
                .All(counter => counter.Owner.Get<Panel>() is not { Alpha: < 1 })
        );
        game.Screenshot("teams-placed");

        // A member held on the board and dragged onto the leader swaps with it.
        DragOnto(game, Slot(3), slot: 0);
        Assert.Equal(
            (SerialOf(Vesper), leader),
            (User.GetCharacterSrlBySlotID(0, 0), User.GetCharacterSrlBySlotID(3, 0))
        );
        Assert.Equal(Team(0), ServerTeam(game, 0));

        game.Tap("Team1");
        game.WaitUntil(() => User.activeUnit["ACTIVE_UNIT_FRIENDBATTLE"] == 1 && NetworkManager.instance.IsIdle);
        Assert.All(Screen.board.slots, slot => Assert.True(slot.characterSrl <= 0));
        DragOnto(game, ListCell(SerialOf(Fennick)), slot: 0);
        Assert.Equal(SerialOf(Fennick), User.GetCharacterSrlBySlotID(0, 1));
        Assert.Equal(Team(1), ServerTeam(game, 1));

        // A hero that the server no longer counts as the player's is refused, and the board goes back to the saved team.
        game.OnServer(account => account.Player.Roster.Characters.RemoveAll(unit => unit.Id == Cinder));
        Place(game, ListCell(SerialOf(Cinder)), slot: 1);
        game.Answer("GAMEERR_90013");
        Assert.Equal(ServerTeam(game, 1), Team(1));
        Assert.True(Screen.board.slots[1].characterSrl <= 0);
        game.WaitForTapSparkles();
        game.Screenshot("teams-refused");
        // The fall back to the saved team takes the rise's place over the counters: it stood beside it, over the back
        // button and the title.
        for (var frame = 0; frame < 20; frame++, game.Step(1))
        {
            Assert.True(SceneObject.FindAll<TeamPowerUpEffect>().Count <= 1, "Two team power banners stood at once.");
            Assert.False(CornerToast.AnyOver(TopInfoAnchor.inst!.titleRow.Transform), "A banner lay over the title.");
        }
        game.Notes["teams"] = $"{Team(0)};{Team(1)}";
    }

    private static void FindTheTeamsAgain(Journey game)
    {
        game.LogIn();
        game.WaitForLobby();
        OpenHeroes(game);
        Assert.Equal(1, User.activeUnit["ACTIVE_UNIT_FRIENDBATTLE"]);
        Assert.Equal(game.Notes["teams"], $"{Team(0)};{Team(1)}");
        Assert.Equal(User.GetCharacterSrlBySlotID(0, 1), Screen.board.slots[0].characterSrl);
    }

    private static void ArrangeAndRename(Journey game)
    {
        game.LogIn(account =>
        {
            account.SetLevel(AllSlotsOpen);
            account.GiveHero(Vesper, level: 20);
            account.GiveHero(Fennick, level: 12);
        });
        OpenHeroes(game);
        // Pasting with nothing copied only says so: the board that the manager and tabs work through stays.
        var board = Screen.board;
        game.Tap("PasteButton");
        game.Answer("AUTO_ARRANGE_CHARACTER_LACK");
        Assert.Same(board, Screen.board);
        Assert.True(board.Owner.ActiveInHierarchy && !board.IsDestroyed);
        game.Tap("AutoArrangeButton");
        game.WaitFor<AutoArrangePopup>();
        game.Tap("Meta/0");
        game.WaitForTapSparkles();
        game.Screenshot("teams-auto-arrange");
        game.Tap("ConfirmButton");
        game.WaitUntil(() => SceneObject.FindFirst<AutoArrangePopup>() == null && NetworkManager.instance.IsIdle);
        Assert.Equal(ServerTeam(game, 0), Team(0));
        var members = User.GetSlotCharacters(0)!;
        Assert.True(members.Count >= 3);
        Assert.Equal(members.Count, members.DistinctBy(unit => unit.characterInfo.character_original_id).Count());

        // The hero popup's buttons: release always saves; arrange lights the places, as holding does.
        var fennick = SerialOf(Fennick);
        game.Tap(ListCell(fennick));
        game.Tap("BtnRelease");
        game.WaitUntil(() => NetworkManager.instance.IsIdle && User.HasCharacterSerialInParty(fennick, 0) < 0);
        Assert.Equal(ServerTeam(game, 0), Team(0));
        game.Tap(ListCell(fennick));
        game.Tap("BtnArrange");
        game.WaitUntil(Screen.board.IsStateUnitArrange);
        game.Tap(Slot(5));
        game.WaitUntil(() => NetworkManager.instance.IsIdle && User.GetCharacterSrlBySlotID(5, 0) == fennick);
        Assert.Equal(ServerTeam(game, 0), Team(0));

        game.Tap("EditNameButton");
        game.WaitFor<EditUnitName>();
        Rename(game, "Moon Owl");
        game.Answer("EDIT_UNIT_NAME_OVER");
        Assert.NotNull(SceneObject.FindFirst<EditUnitName>());
        Rename(game, "Mo Owl");
        game.WaitUntil(() => SceneObject.FindFirst<EditUnitName>() == null);
        Assert.Equal("Mo Owl", game.TextOf("Team0/Label"));
        // In a tab's usual margin a renamed team's six letters shrank to half the size of the other tabs' names.
        var name = game.WaitForObject("Team0/Label").Get<Label>()!;
        Assert.True(name.Shrink >= 1, $"\"{name.Text}\" shrunk to {name.Shrink:0.00} of its size");
        game.WaitForTapSparkles();
        game.Screenshot("teams-renamed");
        game.Notes["team"] = Team(0);

        // The locked member of the arranged, renamed team goes into a battle with it.
        game.Tap(ListCell(fennick));
        game.Tap("ManageView/Menu/BtnConsumptionLock");
        game.WaitUntil(() => User.GetUserOwnedCharacter(fennick)!.consumption_lock && NetworkManager.instance.IsIdle);
        game.Tap("BtnClose");
        game.WaitUntil(() => CharacterInfoUI.instance == null && SceneObject.FindFirst<CharacterInfoUI>() == null);
        game.Back();
        game.WaitForLobby();
        game.EnterStage();
        Assert.Contains(fennick, game.Battle.battleSetupInfo.blueTeamCharacterSerials);
        game.LoseBattle();
    }

    private static void FindTheNameAgain(Journey game)
    {
        game.LogIn();
        game.WaitForLobby();
        OpenHeroes(game);
        Assert.Equal("Mo Owl", game.TextOf("Team0/Label"));
        Assert.Equal(game.Notes["team"], Team(0));
        var fennick = SerialOf(Fennick);
        Assert.True(User.GetUserOwnedCharacter(fennick)!.consumption_lock);
        game.OnServer(account => Assert.True(account.Player.Roster.Get(fennick).IsLocked));
    }

    private static void Rename(Journey game, string name)
    {
        game.Tap("NameInput");
        for (var letter = 0; letter < 10; letter++)
            game.PressKey(Key.Backspace);
        game.Type(name);
        game.Tap("OkButton");
    }

    private static void OpenHeroes(Journey game)
    {
        game.Tap("MenuUnitMgr");
        game.WaitForScene(SceneNames.UnitMgrScene);
        game.WaitUntil(() => SceneObject.FindFirst<UnitManagerScene>() is { unitInventory.isStarted: true });
        game.Step(2);
    }

    /// <summary>Holds a unit until the board lights the places it may take, then taps one of them.</summary>
    private static void Place(Journey game, SceneObject held, int slot)
    {
        game.Hold(held, 0.8f);
        game.WaitUntil(() => Screen.board.IsStateUnitArrange());
        game.Tap(Slot(slot));
        game.WaitUntil(() => !Screen.board.IsStateUnitArrange() && NetworkManager.instance.IsIdle);
    }

    /// <summary>Holds a unit until the board lights the places it may take, then drags it onto one of them.</summary>
    private static void DragOnto(Journey game, SceneObject held, int slot)
    {
        game.HoldAndDrag(held, 0.8f, Slot(slot));
        game.WaitUntil(() => !Screen.board.IsStateUnitArrange() && NetworkManager.instance.IsIdle);
    }

    private static SceneObject Slot(int index) => Screen.board.slots[index].Owner;

    private static SceneObject ListCell(long serial)
    {
        Screen.unitInventory.FocusOnTargetCharacter(serial, null);
        return Screen.unitInventory.GetInvenItemData(serial)!.ui!.Owner;
    }

    private static string ServerTeam(Journey game, int team)
    {
        var serials = "";
        game.OnServer(account => serials = string.Join(',', account.Player.Teams.Slots[team]));
        return serials;
    }
}
