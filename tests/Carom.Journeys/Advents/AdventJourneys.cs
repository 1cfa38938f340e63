using Carom.Game.Modes;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Journeys;

public sealed class AdventJourneys
{
    private const long RoyalJelly = 7001;

    /// <summary>How much of a colour channel a dark plate lets the art behind it change: a little over its 15 percent.</summary>
    private const float BackdropThroughAPlate = 0.2f;
    private const int RoyalJellyStage = 2000101;
    private const long ScorchTogether = 7003;

    /// <summary>A map whose mood is red, where the Royal Jelly's own is green.</summary>
    private const int EmberMap = 108;

    private static UserDB User => UserDB.instance;

    /// <summary>Dressed as the hardest grade for a moment, a button shows its three skulls beside its cost, not over it.</summary>
    private static void AssertTheHardestSkullsClearTheCost(Journey game, AdventDifficultyBtn button)
    {
        var info = button.eventDungeonInfo!;
        var grade = info.difficult_string;
        info.difficult_string = nameof(AdventDefficulty.ADVENT_DUNGEON_LIST_DIFFICULT_HELL);
        button.SetDiffiCulty();
        game.Step(2);
        var bolt = game.ScreenPoint(
            button.GetAllInChildren<Sprite>().Single(icon => icon.SpriteName == "icon_ap").Owner
        );
        var skulls = button.difficultyRoot.GetAllInChildren<Sprite>().Where(icon => icon.Owner.ActiveSelf).ToList();
        Assert.Equal(3, skulls.Count);
        foreach (var skull in skulls.Select(icon => game.ScreenPoint(icon.Owner)))
            Assert.True(
                Math.Abs(skull.X - bolt.X) > 27 || Math.Abs(skull.Y - bolt.Y) > 27,
                $"a skull at {skull} covers the bolt at {bolt}"
            );
        game.Screenshot("advent-difficulty-hardest");
        info.difficult_string = grade;
        button.SetDiffiCulty();
    }

    [Fact]
    public void ABannerTurnsToItsDifficultiesAndAWinAloneBringsStarsBack() =>
        Journey.Run(game =>
        {
            game.OpenAdvents();
            game.Screenshot("advent-list");
            // The heading reads on the backdrop's lanterns as on its sky: at most a shade of the art shows through.
            var title = SceneObject.FindFirst<AdventSelectScene>()!.titleLayout.Owner;
            var backdrop = SceneObject.FindFirst<UIBackground>()!.Owner;
            Assert.InRange(Journey.LargestChangeWithin(title, backdrop), 0, BackdropThroughAPlate);
            var banner = game.Banner(RoyalJelly);
            Assert.True(banner.goEventNewRibbon.ActiveSelf);

            game.Tap(banner.goAdventDungeonUI);
            game.Wait(0.8f);
            Assert.True(banner.goDifficultySelectUI.ActiveInHierarchy);
            game.Screenshot("advent-difficulties");
            AssertTheHardestSkullsClearTheCost(
                game,
                banner.layoutDifficultList.GetAllInChildren<AdventDifficultyBtn>()[^1]
            );

            var easiest = banner.layoutDifficultList.GetAllInChildren<AdventDifficultyBtn>()[0];
            var grade = easiest.difficultyName.Text;
            game.Tap(easiest);
            game.WaitForScene(SceneNames.AdventInfo);
            game.Wait(1);
            // The dungeon's own screen names the grade as its button did.
            Assert.Equal(grade, SceneObject.FindFirst<AdventDungeonInfoView>()!.adventTitle.Text);
            game.Screenshot("advent-info");
            // The grade's skulls follow its name, a gap after its words.
            var info = SceneObject.FindFirst<AdventDungeonInfoView>()!;
            var space = info.adventTitle.Transform.Parent!;
            var (name, marks) = (
                WidgetBounds.Relative(space, info.adventTitle.Transform),
                WidgetBounds.Relative(space, info.difficultyIconRootGrid.Transform)
            );
            Assert.InRange(marks.Min.X - name.Max.X, 0, 16);
            TheBossCardsCornersShowWhatLiesBehind(SceneObject.FindFirst<AdventBossInfoView>()!);
            var start = SceneObject.FindFirst<AdventDungeonInfoView>()!.singleStartBtn;
            Assert.InRange(Inspection.ContentOffMiddle(start), -2, 2);

            game.Tap("TipBtn");
            game.WaitFor<AdventTipPopup>();
            game.Wait(0.6f);
            game.Screenshot("advent-tips");
            game.Back();
            game.Wait(0.6f);
            Assert.Null(SceneObject.FindFirst<AdventTipPopup>());
            game.LookAtGradeRewards("advent-grade-rewards");

            game.Tap("SingleStartBtn");
            game.WaitFor<InfinityTowerUnitSelect>();
            game.Wait(0.6f);
            game.Screenshot("advent-line-up");
            // A card's growth badge stands clear of the element mark under it.
            var badged = SceneObject
                .FindAll<UnitArrangeSlotItem>()
                .Where(card =>
                    card.userDBAlarm.OrNull()?.Get<Sprite>() is { Enabled: true }
                    && Inspection.IsShown(card.propertyIcon)
                )
                .ToList();
            Assert.NotEmpty(badged);
            Assert.All(
                badged,
                card =>
                    Assert.True(
                        WidgetBounds.Relative(card.Transform, card.userDBAlarm!.Transform).Min.Y
                            >= WidgetBounds.Relative(card.Transform, card.propertyIcon.Transform).Max.Y
                    )
            );
            game.StartFromLineUp();
            Assert.Equal(GameMode.AdventSingle, User.selectGameMode);
            // The later rounds are set on another map, whose mood the screen takes over the field of the first.
            var rounds = GameDB.instance.adventDungeonInfo.GetAdventInfo(RoyalJellyStage)!.round_list;
            foreach (var later in rounds.Skip(1))
                later.map_id = EmberMap;
            game.PressStart();
            var firstMood = game.Battle.topTexture.Color;
            game.Battle.startAutoBattle();
            // The boss of the last round makes its entrance.
            game.TapOnwardUntil(() => SceneObject.FindFirst<AdventBossWarningEffect>() != null);
            Assert.Equal(game.Battle.battleSetupInfo.lastRound, (int)game.Battle.curRound);
            Assert.Equal(-RoyalJelly, game.Battle.redTeam.LeaderCharacter!.aiCharacterId);
            var emberMood = CommonHelper.HexToColor(GameDB.instance.GetMapInfo(EmberMap)!.camera_mood_color);
            Assert.NotEqual(emberMood, firstMood);
            Assert.Equal(emberMood, game.Battle.topTexture.Color);
            game.Wait(0.5f);
            game.Screenshot("advent-boss-warning");
            game.TapOnwardUntil(() => SceneMgr.CurrentLevelName == SceneNames.AdventInfo);
            game.Wait(1);
            game.Screenshot("advent-info-after-win");
            Assert.NotNull(User.GetPvECompletionInfo(RoyalJellyStage));
            // The grade reward names the dungeon, with the grade it was played at beside it; the stars stay with their
            // word, however the line breaks.
            var advent = GameDB.instance.adventDungeonInfo.GetAdventInfo(RoyalJellyStage)!;
            var cleared = Localization.LocalizeFormat("ADVENT_DUNGEON_NAME_AND_GRADE", advent.name, advent.sub_name);
            Assert.True(
                UserDB.GradeStrings.Any(stars =>
                    game.Shows(Localization.LocalizeFormat("PVPMANAGER_REGIONREWARD", cleared, stars))
                ),
                "the grade reward names the dungeon"
            );
            // Its three lines under the stars keep clear of the inset's rim: grown by just what they lacked, the last
            // line's descenders touched it.
            var notice = game.WaitFor<UIPopup>().messageBox;
            var (inset, lines) = (
                WidgetBounds.Relative(notice.Transform, notice.spriteInnerFrame.Transform),
                WidgetBounds.Relative(notice.Transform, notice.content.Transform)
            );
            Assert.True(
                lines.Min.Y - inset.Min.Y >= 8,
                $"the notice's lines {lines} over the inset's foot {inset.Min.Y}"
            );
            game.DismissBoxes();

            // The item guide's road to the family screen: three stars, the top grade, leave no star reward to earn.
            SceneMgr.GotoShortcutByContentsCode("EventAdventDungeon");
            game.WaitForScene(SceneNames.EventAdventDungeon);
            game.Wait(1);
            Assert.Equal(GameMode.AdventSingle, User.selectGameMode);
            Assert.Equal(RoyalJelly, SceneObject.FindFirst<EventAdventDungeonScene>()!.eventDungeonInfo?.event_srl);
            game.Tap("DetailInfo");
            game.Wait(0.5f);
            var details = SceneObject.FindFirst<DungeonDetailInfoView>()!;
            var allStars = User.GetPvECompletionInfo(RoyalJellyStage)!.grade == 2;
            Assert.Equal(allStars, details.allClear.ActiveSelf);
            Assert.Equal(!allStars, details.nextrewardslotobj.Owner.ActiveSelf);
            // The mark stands at the start of its line, under the title, not after the room of the hidden reward.
            var (mark, heading) = (
                WidgetBounds.Relative(details.Transform, details.allClear.Transform),
                WidgetBounds.Relative(details.Transform, details.adventTitle.Transform)
            );
            if (allStars)
                Assert.Equal(heading.Min.X, mark.Min.X, 2f);
            // The stars follow the title's words, a gap after them, not the end of its box.
            var stars = WidgetBounds.Relative(details.Transform, details.spriteGradeObj.Transform);
            Assert.InRange(stars.Min.X - heading.Max.X, 0, 16);
            game.Screenshot("advent-details-all-clear");
        });

    /// <summary>
    /// The boss's picture and the shade under its name were square under the card's rounded frame, so their corners
    /// showed outside it: at each corner, what lies outside the frame's round shows with or without them.
    /// </summary>
    private static void TheBossCardsCornersShowWhatLiesBehind(AdventBossInfoView card)
    {
        const float Corner = 3;
        var root = card.Transform;
        var box = WidgetBounds.Relative(root, root.Find("Frame")!);
        SceneObject[] square = [root.Find("BannerBG")!.Owner, root.Find("Shade")!.Owner];
        Assert.All(square, part => Assert.True(part.ActiveSelf, $"{part.Name} is hidden"));
        foreach (
            var (x, y) in new[]
            {
                (box.Min.X, box.Min.Y),
                (box.Max.X - Corner, box.Min.Y),
                (box.Min.X, box.Max.Y - Corner),
                (box.Max.X - Corner, box.Max.Y - Corner),
            }
        )
        {
            var corner = Bounds.FromMinMax(new Vector3(x, y, 0), new Vector3(x + Corner, y + Corner, 0));
            var shown = Journey.PixelsWithin(card.Owner, corner)!;
            Array.ForEach(square, part => part.SetActive(false));
            var behind = Journey.PixelsWithin(card.Owner, corner)!;
            Array.ForEach(square, part => part.SetActive(true));
            Assert.True(
                shown.SequenceEqual(behind),
                $"the boss card's corner at ({x}, {y}) shows its picture or shade"
            );
        }
        // The frame's stroke, 3 to 7 units in from the card's side, still shows there over the picture.
        var frame = root.Find("Frame")!.Owner;
        var side = Bounds.FromMinMax(
            new Vector3(box.Min.X + 3, box.Center.Y - 10, 0),
            new Vector3(box.Min.X + 6, box.Center.Y + 10, 0)
        );
        var stroked = Journey.PixelsWithin(card.Owner, side)!;
        frame.SetActive(false);
        var bare = Journey.PixelsWithin(card.Owner, side)!;
        frame.SetActive(true);
        Assert.False(stroked.SequenceEqual(bare), "the boss card's frame does not show along its side");
    }

    /// <summary>
    /// A run of repeats left from its battle through the settings' coupons and the lobby takes no part in the advent
    /// battle fought next: that battle is the player's own, and its result leads back to the dungeon. The run played it
    /// by itself and then started its campaign stage again in a battle scene set up for the advent, which has no such
    /// stage, and stopped on a black screen.
    /// </summary>
    [Fact]
    public void ARunLeftThroughTheCouponsTakesNoPartInTheAdventBattleFoughtNext() =>
        Journey.Run(game =>
        {
            var requests = new System.Collections.Concurrent.ConcurrentQueue<string>();
            game.ServerSetup = options =>
                options with
                {
                    LosesReply = target =>
                    {
                        requests.Enqueue(target);
                        return false;
                    },
                };
            game.OpenCampaign(AdventSteps.Veteran);
            game.TapAndWait("Region_2");
            game.OpenStage(1);
            // The veteran's team stands at its highest level, where the run's usual rule would not let it start.
            User.autoMaticBattle.stop_max_character = false;
            game.TapAndWait("AutomaticBattleButton");
            game.Tap("AutoMaticBattleUI/MenuPanel/StartButton");
            game.WaitUntil(() => game.CanTap("MenuButton"), 300);
            game.Tap("MenuButton");
            game.Tap("OptionButton");
            game.WaitFor<Setting>();
            game.Wait(0.5f);
            game.Tap("CouponButton");
            game.WaitForScene(SceneNames.CouponeScene);
            game.Wait(0.5f);
            game.Tap("GoHomeBtn");
            game.WaitForLobby();
            game.Tap("MenuDungeon");
            game.WaitForScene(SceneNames.AdventSelect);
            game.Wait(1);

            game.OpenFirstDifficulty(RoyalJelly);
            game.Tap("SingleStartBtn");
            game.WaitFor<InfinityTowerUnitSelect>();
            game.Wait(0.6f);
            game.StartFromLineUp();
            game.PressStart();
            Assert.False(User.autoMaticBattle.isPlaying);
            requests.Clear();
            game.Battle.startAutoBattle();
            game.TapOnwardUntil(() => SceneMgr.CurrentLevelName == SceneNames.AdventInfo);
            Assert.Contains("userAdventResult", requests);
            Assert.DoesNotContain("startUserPvE", requests);
        });

    /// <summary>
    /// A banner whose difficulties were opened is no longer new when the game starts again; the other stays new. The
    /// mark lives on the device, not in the session.
    /// </summary>
    [Fact]
    public void ABannerOpenedOnceIsNoLongerNewAfterTheGameStartsAgain() =>
        Journey.Run([OpenTheRoyalJellysDifficulties, FindTheRoyalJellySeen]);

    private static void OpenTheRoyalJellysDifficulties(Journey game)
    {
        game.OpenAdvents();
        var banner = game.Banner(RoyalJelly);
        Assert.True(banner.goEventNewRibbon.ActiveSelf);
        game.Tap(banner.goAdventDungeonUI);
        game.Wait(0.8f);
        Assert.True(banner.goDifficultySelectUI.ActiveInHierarchy);
    }

    private static void FindTheRoyalJellySeen(Journey game)
    {
        game.LogIn();
        game.WaitForLobby();
        game.Tap("MenuDungeon");
        game.WaitForScene(SceneNames.AdventSelect);
        game.Wait(1);
        Assert.False(game.Banner(RoyalJelly).goEventNewRibbon.ActiveSelf);
        Assert.True(game.Banner(ScorchTogether).goEventNewRibbon.ActiveSelf);
    }

    /// <summary>
    /// A dungeon's screen left open over the end of its offer takes the next window of the same dungeon: it read
    /// "00:00:00 left" for good, with its start still offered, while the list showed the dungeon's new days.
    /// </summary>
    [Fact]
    public void ADungeonsScreenLeftOpenOverTheEndOfItsOfferCountsTheNextOne() =>
        Journey.Run(game =>
        {
            game.OpenAdvents();
            game.OpenFirstDifficulty(RoyalJelly);
            var scene = SceneObject.FindFirst<AdventInfoScene>()!;
            var ending = scene.eventDungeonInfo!.enddate;
            // Half a second before the end, the clock runs on over it as it would for a player looking on.
            game.PassTime(ending - TimeTool.ServerNow - TimeSpan.FromSeconds(0.5));
            var panel = SceneObject.FindFirst<AdventDungeonInfoView>()!;
            var days = Localization.LocalizeFormat("HOWLONG_DAY", 13);
            game.WaitUntil(() =>
                NetworkManager.instance.IsIdle && panel.remainTimeLabel.Text.StartsWith(days, StringComparison.Ordinal)
            );
            Assert.Equal(SceneNames.AdventInfo, SceneMgr.CurrentLevelName);
            Assert.Equal(RoyalJelly, scene.eventDungeonInfo!.event_srl);
            Assert.True(scene.eventDungeonInfo.enddate > ending);
            Assert.True(panel.singleStartBtn.IsEnabled);
            game.Wait(0.5f);
            game.Screenshot("advent-info-next-window");
        });

    /// <summary>
    /// The row built again, as a banner's refresh does when an offer has ended, lays its banners out from its first
    /// place: the banners it cleared stayed in the grid until the end of the frame, and the new ones came after them.
    /// </summary>
    [Fact]
    public void TheAdventRowBuiltAgainStartsAtItsFirstPlace() =>
        Journey.Run(game =>
        {
            game.OpenAdvents();
            var row = SceneObject.FindFirst<AdventDungeonListView>()!;
            static float[] Places(AdventDungeonListView row) =>
                [.. row.gridDungeon.Transform.Where(banner => banner.Owner.ActiveSelf).Select(b => b.LocalPosition.X)];
            var before = Places(row);
            row.bRecreate = true;
            row.RefreshList();
            Assert.Equal(before, Places(row));
            game.Wait(0.5f);
            Assert.Equal(before.Length, row.gridDungeon.Transform.Count());
        });

    [Fact]
    public void ADungeonForSeveralPlayersListsItsRoomsAndBackReturnsToTheDungeon() =>
        Journey.Run(game =>
        {
            game.OpenAdvents();
            game.OpenFirstDifficulty(ScorchTogether);
            Assert.Equal(GameMode.AdventMulti, User.selectGameMode);
            Assert.False(game.CanTap("SingleStartBtn"));

            game.Tap("MultiRoomListBtn");
            var rooms = SceneObject.FindFirst<AdventInfoScene>()!.adventMultiRoomInfoView;
            // The list comes over the chat channel.
            game.WaitForThreads(() => rooms.Owner.ActiveInHierarchy && !CommonTools.IsLockInputForUI());
            game.Wait(1);
            game.Screenshot("advent-rooms");

            // Waiting for a match from the room list, the back button asks whether to stop looking, and afterwards
            // leads from the room list to the dungeon again.
            var matching = SceneObject.FindFirst<EventDungeonLoading>()!;
            matching.ActiveMatchUser();
            game.Wait(0.5f);
            game.Back();
            game.Answer("MULTI_MATCHING_CANCEL_BACK");
            Assert.False(matching.goMatchUser.ActiveSelf);
            Assert.True(rooms.Owner.ActiveInHierarchy);
            Assert.Equal(SceneNames.AdventInfo, SceneMgr.CurrentLevelName);

            game.Back();
            game.Wait(0.5f);
            Assert.False(rooms.Owner.ActiveInHierarchy);
            Assert.Equal(SceneNames.AdventInfo, SceneMgr.CurrentLevelName);
        });
}
