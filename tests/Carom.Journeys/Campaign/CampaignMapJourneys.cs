using Carom.Game.Modes;
using Carom.Game.Social;

namespace Carom.Journeys;

public sealed class CampaignMapJourneys
{
    private static MemPlayerPrefs Session => MemPlayerPrefs.instance;

    [Fact]
    public void ANewPlayerFindsTheFirstStageAndNothingBeyondIt() =>
        Journey.Run(game =>
        {
            game.OpenCampaign();
            game.TapAndWait("Region_1");
            Assert.True(game.Shows(Localization.Localize("CAMPAIGN_REGION_LOCKED")));
            game.Screenshot("campaign-world");

            game.TapAndWait("Region_0");
            game.OpenStage(2);
            Assert.False(game.CanTap("AttackButton"));
            game.Screenshot("campaign-stages");

            game.OpenStage(1);
            var first = GameDB.instance.GetPvEBaseInfo(1101)!;
            Assert.True(game.Shows(first.name));
            // One card for each kind of enemy, and no empty places after them.
            var description = SceneObject.FindFirst<StageDescription>()!;
            var cards = description.Enemies.Transform;
            Assert.Equal(
                first.GetAllSpawnObjects().Where(serial => serial > 0).Distinct().Count(),
                cards.Count(card => card.Owner.ActiveSelf)
            );
            Assert.False(game.CanTap("AutomaticBattleButton"));
            // The ranking event runs, so its side panel shows the prize over the event's own banner.
            Assert.True(description.EventBanner.Owner.ActiveInHierarchy);
            Assert.Equal("event_mini_banner", description.EventBanner.Texture.OrNull()?.Name);
            var frame = AssertThePrizeCardLiesBesideTheEnemies(description);
            // One kind of enemy leaves the card room enough: it keeps the middle of the popup.
            var enemies = WidgetBounds.Relative(description.Transform, cards);
            Assert.True(
                MathF.Abs(enemies.Center.X - frame.Center.X) < 1,
                $"the enemy at x {enemies.Center.X:0} in a popup whose middle is {frame.Center.X:0}"
            );
            // The map's own controls stand back as behind any popup: lightly shaded, the difficulty pill read as
            // live under the description's close mark.
            var (shaded, bare) = game.DrawnOverGround(description.Owner.Transform.Find("Dimmer")!.Owner);
            Assert.True(shaded.R + shaded.G + shaded.B < 0.52f * (bare.R + bare.G + bare.B), $"{shaded} over {bare}");
            game.Screenshot("campaign-description");
            game.TapAndWait("BattleTipButton");
            // The tip over the description hides the description's corner cross, which stood dimmed beside the tip.
            Covering.AssertBare(description);
            game.Screenshot("campaign-tip");
            game.TapAndWait("OKButton");
            Covering.AssertWhole(description);
            game.OpenHelpers();
            game.Screenshot("campaign-helpers");
            // The team's cards write a level one way, the locked ones too: "Lv. 3" stood beside "Lv 1".
            var levels = SceneObject
                .FindAll<UnitArrangeSlotItem>()
                .SelectMany(card => card.Owner.GetAllInChildren<Label>())
                .Where(label => Inspection.IsShown(label) && label.Text.StartsWith("Lv", StringComparison.Ordinal))
                .Select(label => label.Text)
                .ToList();
            Assert.Contains(levels, level => level == "Lv 3");
            Assert.All(levels, level => Assert.Matches(@"^Lv \d+$", level));

            foreach (var next in (string[])["AttackButton", "ShowZoneRewardButton", "Region_0"])
            {
                game.Back();
                game.Wait(0.6f);
                Assert.True(game.CanTap(next), next);
            }
            game.Back();
            game.WaitForScene(SceneNames.MainMenu);
        });

    /// <summary>The five kinds of enemy of the busiest stage move left for the prize card, and stay in the frame.</summary>
    [Fact]
    public void FiveKindsOfEnemyMakeRoomForThePrizeCard() =>
        Journey.Run(game =>
        {
            game.OpenCampaign();
            game.TapAndWait("Region_0");
            game.OpenStage(1);
            var description = SceneObject.FindFirst<StageDescription>()!;
            var busiest = GameDB
                .instance.GetPvERegionList()
                .SelectMany(region => region.GetBaseIds())
                .Select(id => GameDB.instance.GetPvEBaseInfo(id)!)
                .MaxBy(stage => stage.GetAllSpawnObjects().Where(serial => serial > 0).Distinct().Count())!;
            description.Enemies.Show(busiest.GetAllSpawnObjects(), busiest.leader_index);
            description.ShowCustomEvent(PvEManager.Difficulty);
            game.Wait(0.2f);
            Assert.Equal(EnemyPreview.Slots, description.Enemies.Transform.Count(card => card.Owner.ActiveSelf));
            var frame = AssertThePrizeCardLiesBesideTheEnemies(description);
            var enemies = WidgetBounds.Relative(description.Transform, description.Enemies.Transform);
            Assert.True(enemies.Min.X >= frame.Min.X, $"the enemies {enemies} past the frame {frame}");
            game.Screenshot("campaign-description-five-enemies");
        });

    /// <summary>
    /// The prize's card lies on the popup, not half past its frame over the dimmed map, keeps off the rim as the attack
    /// button below it does, and clear of the enemies. Gives the frame's box.
    /// </summary>
    private static Bounds AssertThePrizeCardLiesBesideTheEnemies(StageDescription description)
    {
        var frame = WidgetBounds.Relative(description.Transform, description.Transform.Find("Frame")!);
        var attack = WidgetBounds.Relative(description.Transform, SceneObject.Find("AttackButton")!.Transform);
        var prize = WidgetBounds.Relative(description.Transform, description.Transform.Find("CustomEventPanel")!);
        Assert.True(
            prize.Min.X >= frame.Min.X
                && prize.Max.X <= attack.Max.X + 1
                && prize.Min.Y >= frame.Min.Y
                && prize.Max.Y <= frame.Max.Y,
            $"{prize} past {frame} or {attack}"
        );
        var enemies = WidgetBounds.Relative(description.Transform, description.Enemies.Transform);
        Assert.True(Inspection.Apart(prize, enemies), $"{prize} over {enemies}");
        return frame;
    }

    /// <summary>
    /// A stage tapped while the stages fade out opens its description, which the fade then hides with the stages:
    /// the back key must still lead off the map and not close what is no longer there.
    /// </summary>
    [Fact]
    public void AStageTappedWhileTheStagesFadeOutLeavesTheBackKeyLeadingOffTheMap() =>
        Journey.Run(game =>
        {
            game.OpenCampaign();
            game.TapAndWait("Region_0");
            game.Back();
            game.Tap(StagePoint.NamePrefix + 3);
            game.Wait(1);
            Assert.True(game.CanTap("Region_0"));
            Assert.False(game.CanTap("AttackButton"));
            game.Back();
            game.WaitForScene(SceneNames.MainMenu, 5);
        });

    [Fact]
    public void TheArrowsLeadAcrossChaptersAndComeBack() =>
        Journey.Run(game =>
        {
            game.OpenCampaign(account => account.ClearStagesThrough(2103));
            // "Gather" and its count stand as one run about the middle of the room between the stone and the button's end.
            var button = game.WaitForObject("GatherButton").Transform;
            var (stone, face) = (
                WidgetBounds.Relative(button, button.Parent!.Find("StoneIcon")!),
                WidgetBounds.Relative(button, button.Find("Background")!)
            );
            var words = WidgetBounds.Relative(
                button,
                [button.Find("Label")!.Get<Label>()!, button.Find("LabelNum")!.Get<Label>()!]
            );
            Assert.Equal((stone.Max.X + face.Max.X) / 2, words.Center.X, 1f);
            foreach (var region in (int[])[2, 4, 8])
            {
                game.TapAndWait("RightScrollBtn");
                Assert.True(game.CanTap($"Region_{region}"));
                game.Screenshot($"campaign-page-{region}");
            }
            Assert.False(game.CanTap("RightScrollBtn"));

            foreach (var region in (int[])[4, 2, 0])
            {
                game.TapAndWait("LeftScrollBtn");
                Assert.True(game.CanTap($"Region_{region}"));
            }
            Assert.False(game.CanTap("LeftScrollBtn"));

            game.TapAndWait("Region_1");
            game.Screenshot("campaign-stages-midway");
            game.TapAndWait("BackwardButton");
            game.TapAndWait("ShowZoneRewardButton");
            game.Screenshot("campaign-region-rewards");
            game.Back();
            game.TapAndWait("Difficult/DifficultSelButton");
            game.Screenshot("campaign-difficulties");
            game.TapAndWait("Crazy");
            Assert.True(game.Shows(Localization.Localize("PVE_CRAZYMODE_MESSAGE")));
            game.Screenshot("campaign-crazy");
            game.OpenStage(1);
            Assert.Equal(103, PvEManager.instance.SelectedRegionID);
        });

    [Theory]
    [InlineData(1102, "AttackButton")]
    [InlineData(1104, "ShowZoneRewardButton")]
    [InlineData(3101, "Region_2")]
    public void AShortcutOpensAStageOnlyAsFarAsThePlayerMayGo(int stage, string reachable) =>
        Journey.Run(
            (stage, reachable),
            static (game, given) =>
            {
                game.LogIn(account => account.ClearStagesThrough(1101));
                game.WaitForLobby();
                Session.SetInt("DiscoverShortcut", 1);
                Session.SetInt("OpenMap", given.stage);
                SceneMgr.instance.LoadLevel(SceneNames.PvE);
                game.WaitForMap();
                Assert.True(game.CanTap(given.reachable));
                Assert.False(Session.HasKey("OpenMap"));
            }
        );

    [Fact]
    public void CompletedRegionsPayStonesOnceAPeriod() =>
        Journey.Run(game =>
        {
            game.OpenCampaign(account => account.ClearStagesThrough(2106));
            var before = UserDB.instance.stone;
            Assert.Equal("10", game.TextOf("LabelNum"));
            game.TapAndWait("LeftScrollBtn");
            game.Tap("GatherButton");
            game.WaitUntil(() => UserDB.instance.stone == before + 10);
            game.Wait(0.4f);
            game.Screenshot("campaign-gathering");
            game.TapAndWait("GatherButton");
            Assert.Equal(before + 10, UserDB.instance.stone);
            Assert.StartsWith("07:59:", game.TextOf("GatherButton/LabelTime"));
            // The countdown stands where the words stood, about the room right of the stone.
            var button = game.WaitForObject("GatherButton").Transform;
            var (stone, face, clock) = (
                WidgetBounds.Relative(button, button.Parent!.Find("StoneIcon")!),
                WidgetBounds.Relative(button, button.Find("Background")!),
                WidgetBounds.Relative(button, button.Find("LabelTime")!)
            );
            Assert.Equal((stone.Max.X + face.Max.X) / 2, clock.Center.X, 1f);
        });

    [Fact]
    public void ARefusedAttackSaysWhyAndCostsNothing() =>
        Journey.Run(game =>
        {
            game.OpenCampaign();
            var user = UserDB.instance;
            var (ap, slots) = (user.ap, user.characterSlotCount);
            game.TapAndWait("Region_0");
            game.OpenStage(1);

            user.characterSlotCount = user.userOwnedCharacterCount + 2;
            ExpectRefusal(Localization.LocalizeFormat("HELPERCLASS_MSG15", 3));
            (user.characterSlotCount, user.ap) = (slots, 2);
            ExpectRefusal(Localization.Localize("AP"));
            user.ap = ap;

            // The server has the last word on a stage that only the client takes for open.
            user.AddPvECompletionScore(101, 1101, 0, 0);
            PvEManager.instance.ShowBaseList(1, showquick: true);
            PvEManager.instance.CloseMapDesc();
            game.Wait(0.5f);
            game.OpenStage(2);
            game.OpenHelpers();
            game.Tap("RentalUI/MenuPanel/StartButton");
            game.WaitFor<UIPopup>();
            game.Wait(0.5f);
            game.TapAndWait("SubmitButton");
            Assert.True(game.CanTap("AttackButton"));
            Assert.Equal(ap, user.ap);

            void ExpectRefusal(string words)
            {
                game.TapAndWait("AttackButton");
                Assert.Contains(game.Texts(), text => text.Contains(words));
                Assert.True(SceneObject.FindFirst<RentalFriendCharacterUI>() == null);
                game.Back();
                game.Wait(0.8f);
            }
        });

    [Fact]
    public void ClosingTheHelperSelectionLeavesNoStrangerBehind() =>
        Journey.Run(game =>
        {
            game.OpenCampaign(account =>
            {
                account.SetTeam(1, 5010, 1220);
                account.GiveHero(1630, 1);
            });
            game.TapAndWait("Region_0");
            game.OpenStage(1);
            game.OpenHelpers();
            game.Tap(SceneObject.FindFirst<RentalFriendCharacterGridItem>()!);
            game.TapAndWait("RentalUI/MenuPanel/StartButton");
            Assert.True(Session.HasKey(Rental.AdventurerKey));

            game.DismissBoxes();
            game.TapAndWait("RentalUI/CloseButton");
            Assert.False(Session.HasKey(Rental.AdventurerKey));

            game.OpenHelpers();
            SceneObject.FindFirst<RentalFriendCharacterUI>()!.AutoUnitArrange();
            Assert.Equal(3, UserDB.instance.GetSlotCharacters().Count);
        });

    /// <summary>
    /// A growth material in the roster never joins a team, so it is no reason to ask about an empty place: the
    /// question's fill could add nothing, and asking again on every start left only its cross as a way on. A spare
    /// hero still brings the question.
    /// </summary>
    [Theory]
    [InlineData(15720, false)]
    [InlineData(1630, true)]
    public void TheStartAsksToFillTheTeamOnlyForAHeroThatCouldJoinIt(int spare, bool asks) =>
        Journey.Run(
            (spare, asks),
            static (game, given) =>
            {
                game.OpenCampaign(account =>
                {
                    // Three copies of the starting heroes in four places: only the spare is left to join.
                    account.SetLevel(3);
                    account.SetTeam(1, 5010, 1220, 1430);
                    account.GiveHero(given.spare);
                });
                game.TapAndWait("Region_0");
                game.OpenStage(1);
                game.OpenHelpers();
                game.Tap("RentalUI/MenuPanel/StartButton");
                game.Step(20);
                var question = Localization.Localize("NOTICE_UNIT_EMPTY_SLOT");
                Assert.Equal(given.asks, game.Texts().Any(text => text.StartsWith(question, StringComparison.Ordinal)));
                if (!given.asks)
                    game.WaitForReady();
            }
        );
}
