using Carom.Server.Players;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Journeys;

/// <summary>The results of the other modes, played from recorded replies.</summary>
public sealed class ResultDisplayJourneys
{
    private const string Confirm = "RewardResultButton/OkButton";
    private const string War =
        """{"ADD_TAX_SILVER":1300,"STEALABLE_TAX_SILVER":1500,"DELTA_HONOR":12,"GRADE":3,"GRADE_POINT":1250,"PVP_RANK":40}""";

    // What the server sends for a lost attack: no silver carried off, no honour, and the points after the lost stake.
    private const string WarLost =
        """{"ADD_TAX_SILVER":0,"STEALABLE_TAX_SILVER":1500,"DELTA_HONOR":0,"GRADE":3,"GRADE_POINT":1238,"PVP_RANK":41}""";
    private const string Arena = """{"DELTA_ARENA_POINT":20,"BEFORE_RANK":10,"AFTER_RANK":7}""";
    private const string Raid =
        """{"SCORE":48200,"RANK_TYPE":0,"BEST_DAMAGE":91000,"ACCM_DAMAGE":250000,"OTHER_KILL":1,"END_BOSS":1}""";
    private const string Dungeon = """
        "TRYCLEAR":false,"DUNGEON_REWARD_RESULT":{"DUNGEON_REWARD":[{"TYPE":7,"VALUE":1031,"COUNT":1}]}
        """;
    private const string NoFever = """{"VALID":false}""";
    private const string CampaignFever = """
        {"VALID":true,"BONUS_EXP":50,"BONUS_SILVER":50,"BONUS_HONOR":0,"BONUS_CHARACTER_EXP":50,"BONUS_CLEAR_REWARD":0}
        """;

    private static readonly (
        string Name,
        GameMode Mode,
        bool Win,
        string Reply,
        string Label,
        Func<string> Text
    )[] Recordings =
    [
        (
            "war",
            GameMode.PvP,
            true,
            War,
            "VictoryPvP/DescLabel",
            () => Localization.Localize("BATTLERESULT_PVP_REWARDESC2")
        ),
        ("war-lost", GameMode.PvP, false, WarLost, "GoldInfo/Money", () => "0"),
        ("arena", GameMode.Arena, true, Arena, "VictoryArena/Rank/Label", () => "3"),
        ("arena-lost", GameMode.Arena, false, Arena, "RankLabel", () => Localization.LocalizeFormat("RANK", 7)),
        ("raid", GameMode.RaidBossBattle, true, Raid, "RaidBoss/Value_Total_score", () => "91,000"),
        (
            "raid-lost",
            GameMode.RaidBossBattle,
            false,
            """{"SCORE":1,"RANK_TYPE":1}""",
            "RaidBoss_Defeat/Value_Total_score",
            () => "250,000"
        ),
        // The screen's score of 1,234,567 reaches every band of the siege's gauge: the server pays their 150 guild
        // points and 30,000 silver, and the guild the top band's 60 experience.
        (
            "siege",
            GameMode.GuildDungeon,
            true,
            """{"GUILD_SIEGE_GUILD_GOLD":30000,"GUILD_SIEGE_GUILD_POINT":150,"GUILD_EXP":60,"GUILD_SIEGE_BEST_SCORE":1234567}""",
            "GuildSiege/Score",
            () => "1,234,567"
        ),
        (
            "tower",
            GameMode.InfinityTower,
            true,
            """{"IS_NEW_CLEAR":1,"CLEAR_LEVEL":10,"CLEAR_REWARDS":[{"TYPE":2,"VALUE":100,"COUNT":1},{"TYPE":1,"VALUE":5000,"COUNT":1}],"MONEY_BOOST_PERCENT":50}""",
            "MoneyBoost/Label",
            () => "+50%"
        ),
        (
            "tower-duel",
            GameMode.InfinityTower_PvP,
            true,
            """{"DELTA_HONOR":9}""",
            "InfinityTowerPvp/Reward/HonorLabel",
            () => "9"
        ),
        (
            "labyrinth",
            GameMode.Labyrinth,
            true,
            """{"CHECK_POINT":true,"LABYRINTH_REWARD":{"REWARD_CURRENT":17,"REWARD_PREV":76,"REWARD_PREV_BASE":76}}""",
            "PrevReward/Count",
            () => "76"
        ),
        (
            "dungeon",
            GameMode.Dungeon,
            true,
            "{" + Dungeon + ""","DUNGEON_PROGRESS":103,"CLEAR_DUNGEON":false,"AUTOBATTLE_TICKET_COUNT":99}""",
            "VictoryDungeon/EnterRewardSlotCaption",
            () => Localization.Localize("RESULT_DUNGEON_PRIZE")
        ),
        (
            "dungeon-cleared",
            GameMode.Dungeon,
            true,
            "{"
                + Dungeon
                + ""","DUNGEON_PROGRESS":200,"CLEAR_DUNGEON":true,"CLEAR_DUNGEON_REWARD_TYPE":2,"CLEAR_DUNGEON_REWARD_VALUE":20}""",
            "EnterRewardSlot_ClearCaption",
            () => Localization.Localize("RESULT_DUNGEON_CLEARED")
        ),
        (
            "friend",
            GameMode.FriendBattle,
            true,
            "{}",
            "VictoryFriend/Desc",
            () => Localization.Localize("RESULT_FRIEND")
        ),
    ];

    /// <summary>
    /// The battles the recordings end, where not the first of their modes: the labyrinth's is the first won on a run
    /// started again after the checkpoint, at its seventh dungeon, which pays its own 17 shards and the 76 of the six
    /// it skipped, with no streak behind it.
    /// </summary>
    private static readonly Dictionary<string, int> Bases = new() { ["labyrinth"] = 7 };

    /// <summary>
    /// What the recorded victories pay ahead of the rest, as their modes' results do. The tower's tenth level, of
    /// enemies of level 17, pays 1,117 silver, 91 and 794 experience, raised by the silver boost and the experience
    /// fever whose badges it shows; the labyrinth's seventh dungeon, of level 33, 2,066, 143 and 1,562; the ancient dungeon's
    /// second and last stages of the first dungeon pay their own silver and account experience, and the heroes by
    /// their enemies' levels, 6 and 7.
    /// </summary>
    private static readonly Dictionary<string, (int Silver, int AccountExp, int HeroExp, string Fever)> Pays = new()
    {
        ["tower"] = (
            1675,
            109,
            794,
            """{"VALID":true,"BONUS_EXP":20,"BONUS_SILVER":0,"BONUS_HONOR":0,"BONUS_CHARACTER_EXP":0,"BONUS_CLEAR_REWARD":0}"""
        ),
        ["labyrinth"] = (2066, 143, 1562, NoFever),
        ["dungeon"] = (800, 20, 280, NoFever),
        ["dungeon-cleared"] = (1200, 20, 309, NoFever),
    };

    private static UserDB User => UserDB.instance;

    /// <summary>
    /// The found tickets stand in the prize's row, clear of its name: in the loot row under it they stood alone in
    /// the pane's lower corner.
    /// </summary>
    private static void AssertTicketsBesideThePrize()
    {
        var result = SceneObject.FindFirst<BattleResultUI>()!.Transform;
        var tickets = Part(result, "TicketReward");
        var prize = Part(result, "VictoryDungeon");
        var space = tickets.Parent!;
        var (icon, count, slot, prizeName) = (
            WidgetBounds.Relative(space, Part(tickets, "Icon")),
            WidgetBounds.Relative(space, Part(tickets, "Count")),
            WidgetBounds.Relative(space, Part(prize, "EnterRewardSlot")),
            WidgetBounds.Relative(space, Part(prize, "RewardName"))
        );
        Assert.InRange(icon.Center.Y, slot.Min.Y, slot.Max.Y);
        Assert.True(
            Inspection.Apart(icon, prizeName) && Inspection.Apart(count, prizeName) && Inspection.Apart(icon, slot),
            $"the tickets at {icon.Center.X:0} meet the prize or its name"
        );

        static Transform Part(Transform root, string name) =>
            root.Owner.GetAllInChildren<Transform>().First(part => part.Owner.Name == name);
    }

    /// <summary>
    /// The siege pays every band of its gauge that the battle's score reached, into the gift box: the result tells
    /// their silver and guild points, and has no new best's reward to show, which no castle gives.
    /// </summary>
    private static void AssertTheSiegeTellsTheBandsItsScoreReached(Journey game)
    {
        const int score = 1234567;
        ResultSteps.AssertTheSiegeTellsTheBandsPay(game, score);
        Assert.Equal($"{score:n0}", game.TextOf("GuildSiege/Best"));
        Assert.Null(SceneObject.Find("BestScoreReward"));
    }

    /// <summary>What the card's upper pane holds in each mode whose parts stood in its upper half, the lower half empty.</summary>
    private static readonly Dictionary<string, string[]> PaneContents = new()
    {
        ["war"] = ["VictoryPvP/Grade", "VictoryPvP/Reward", "VictoryPvP/DescLabel"],
        ["war-lost"] = ["ModeDefendentPvP/Grade", "ModeDefendentPvP/Reward"],
        ["quick"] = ["MultiplePlayReward/Caption", "MultiplePlayReward/Row"],
    };

    /// <summary>The shown parts of a mode stand together about the middle of the card's upper pane.</summary>
    private static void AssertThePaneHoldsItsPartsAboutItsMiddle(string mode)
    {
        // The card's art draws its divider this far down its height, inside a rim.
        const float Rim = 12,
            DividerDown = 344,
            ArtHeight = 490;
        var screen = SceneObject.FindFirst<BattleResultUI>()!.Transform;
        var card = WidgetBounds.Relative(screen, screen.Find("Result/ResultCommon/BG/BG")!);
        var scale = card.Size.Y / ArtHeight;
        var (top, divider) = (card.Max.Y - Rim * scale, card.Max.Y - DividerDown * scale);
        var all = screen.Owner.GetAllInChildren<Transform>();
        var widgets = PaneContents[mode]
            .Select(path => all.First(part => part.Path.EndsWith("/" + path, StringComparison.Ordinal)))
            .Where(part => part.Owner.ActiveInHierarchy)
            .SelectMany(part => part.Owner.GetAllInChildren<Widget>());
        var parts = WidgetBounds.Relative(screen, widgets);
        var off = parts.Center.Y - (top + divider) / 2;
        Assert.True(
            MathF.Abs(off) <= Theme.Gap,
            $"the {mode} result's parts span {parts.Max.Y:0} to {parts.Min.Y:0}, {off:0} off the middle of the pane "
                + $"from {top:0} to {divider:0}"
        );
    }

    /// <summary>The rows of the result's shown panels that tell the honour won.</summary>
    private static IEnumerable<Transform> ShownHonour() =>
        SceneObject
            .FindFirst<BattleResultUI>()!
            .Owner.GetAllInChildren<Transform>()
            .Where(part => part.Owner.Name == "Reward" && part.Find("HonorLabel") != null);

    [Fact]
    public void EachModeShowsItsFigures() =>
        Journey.Run(game =>
        {
            game.LogIn();
            foreach (var (name, mode, win, recorded, label, text) in Recordings)
            {
                var paid = Pays.TryGetValue(name, out var pay);
                var reply = paid
                    ? $"{{{VictoryPay(pay.Silver, pay.AccountExp, pay.HeroExp, pay.Fever)},{recorded[1..]}"
                    : recorded;
                game.ShowResult(mode, win, reply, baseId: Bases.GetValueOrDefault(name, 1));
                game.Screenshot($"result-mode-{name}");
                // The silver bar and the experience bar tell what the victory paid.
                if (paid)
                    Assert.Equal(
                        ($"{pay.Silver:n0}", $"+{pay.AccountExp}"),
                        (game.TextOf("GoldInfo/Money"), game.TextOf("Account/Gain"))
                    );
                ResultSteps.AssertBadgesClear(game.Result);
                if (PaneContents.ContainsKey(name))
                    AssertThePaneHoldsItsPartsAboutItsMiddle(name);
                Assert.Equal(text(), game.TextOf(label));
                // The silver pill stands only in the modes that pay silver when the battle ends.
                var silver = SceneObject
                    .FindFirst<BattleResultUI>()!
                    .Owner.GetAllInChildren<Transform>(includeInactive: true)
                    .First(part => part.Owner.Name == "GoldInfo");
                Assert.Equal(
                    mode
                        is not (
                            GameMode.RaidBossBattle
                            or GameMode.Arena
                            or GameMode.FriendBattle
                            or GameMode.InfinityTower_PvP
                        ),
                    silver.Owner.ActiveSelf
                );
                if (name == "dungeon")
                    AssertTicketsBesideThePrize();
                if (name == "siege")
                    AssertTheSiegeTellsTheBandsItsScoreReached(game);
                // The honour's word and figure are one run, as the points beside them are: the word stood in body
                // text beside a gold title.
                foreach (var honour in ShownHonour())
                {
                    var (word, figure) = (honour.Find("Name")!.Get<Label>()!, honour.Find("HonorLabel")!.Get<Label>()!);
                    Assert.Equal((figure.FontSize, figure.Color), (word.FontSize, word.Color));
                }
            }
            Assert.Equal(17 + 76, User.GetItemCount(10020));
            Assert.Equal((1, 3), (User.selectedDungeonId, User.currentDungeonStage));
        });

    /// <summary>
    /// A raid battle lost while its boss fell says so, as a won one does: felled by another player, or by the player's
    /// own blow on the shared health that the battle's boss still had left.
    /// </summary>
    [Theory]
    [InlineData("OTHER_KILL", "RESULT_RAID_OTHER_KILL")]
    [InlineData("END_BOSS", "RESULT_RAID_ENDED")]
    public void ARaidLostAsItsBossFellSaysSo(string flag, string note) =>
        Journey.Run(
            (flag, note),
            static (game, fell) =>
            {
                game.LogIn();
                game.ShowResult(GameMode.RaidBossBattle, false, $$"""{"SCORE":1200,"RANK_TYPE":0,"{{fell.flag}}":1}""");
                game.Wait(1);
                Assert.True(game.Shows(Localization.Localize(fell.note)), $"the lost card never said {fell.note}");
                game.Screenshot($"result-mode-raid-lost-{fell.flag.ToLowerInvariant()}");
            }
        );

    /// <summary>The window showed the silver of a labyrinth's victory as "+ 1000", where every other count has separators.</summary>
    [Fact]
    public void ABattlesSilverOfThousandsIsWrittenWithSeparators() =>
        Journey.Run(game =>
        {
            // Its enemies, of level 15, pay 1,000 silver, and the campaign's fever, which runs every day, half as much
            // again.
            const int paysThousands = 5101,
                theStageBefore = 4106;
            game.LogIn(account =>
            {
                account.ClearStagesThrough(theStageBefore);
                account.FillAp();
            });
            game.EnterStage(paysThousands);
            game.WinBattle();
            game.WaitForButton(Confirm);
            game.WaitForTheRecordMark();
            game.WaitForTheRewardsToSettle();
            game.Screenshot("result-silver-thousands");
            // The stars of the stage won fill the card's upper pane, as after every victory in a battle.
            Assert.True(game.WaitForObject("VictoryPvE").ActiveInHierarchy);
            Assert.Equal("1,500", game.TextOf("GoldInfo/Money"));
            // The coin, "+" and silver stand as one run in the middle of their pill.
            Assert.InRange(Inspection.RunOffPillMiddle(game.WaitForObject("GoldInfo").Transform), -3, 3);
        });

    /// <summary>Random play found it: the event's items took the place of the tickets, which the save kept.</summary>
    [Fact]
    public void AStageWonDuringAnEventKeepsTheTicketsItFoundBesideTheEventsItems() =>
        Journey.Run(game =>
        {
            // Tickets are found on a stage cleared before, at the end of its battle, whose stars fill the card's upper
            // pane: the recorded reply takes the place of the won battle's own.
            game.LogIn(account =>
            {
                account.ClearStagesThrough(ResultSteps.FirstStage);
                account.FillAp();
            });
            // A replay of the first stage pays as the quick battle's plays do: 300 silver, 45 experience and 130 a
            // hero, and the campaign's fever half as much again; the event drops one to three of its items.
            var pay = VictoryPay(silver: 450, accountExp: 67, heroExp: 195);
            var unpaid = Unpaid.Keep();
            game.EnterStage(ResultSteps.FirstStage);
            game.WinBattle();
            game.WaitForButton(Confirm);
            // The won battle is paid once: the client holds what the server saved.
            AssertTheClientHoldsTheSave(game);
            // The recording meets the account as the win's own reply met it: played over the paid account, it paid
            // the win twice, and the result read level 3 at 24 %.
            unpaid.PutBack();
            game.ShowResult(
                GameMode.PvE,
                true,
                $$"""{{{pay}},"CUSTOM_EVENT_REWARD":[30001,30002],"AUTOBATTLE_TICKET_COUNT":7}"""
            );
            game.Screenshot("result-event-items-and-tickets");
            Assert.True(game.WaitForObject("VictoryPvE").ActiveInHierarchy);
            Assert.Equal(7, User.autobattleTicketCount);
            Assert.Equal(("450", "+67"), (game.TextOf("GoldInfo/Money"), game.TextOf("Account/Gain")));
            // The campaign's fever raised the experience and the silver by half, and its badges say so.
            Assert.Equal(("+50%", "+50%"), (game.TextOf("ExpFever/Label"), game.TextOf("MoneyFever/Label")));
            // The recording takes the won battle's place, and pays no more than it did.
            AssertTheClientHoldsTheSave(game);
        });

    /// <summary>What a won battle's reply changes on the client, as it stood before the battle.</summary>
    private sealed record Unpaid(int Silver, int Exp, int Tickets, List<(long Serial, int Exp)> Heroes)
    {
        public static Unpaid Keep() =>
            new(
                User.silver,
                User.exp,
                User.autobattleTicketCount,
                [.. User.GetSlotCharacters().Select(hero => (hero.characterSerial, hero.exp))]
            );

        public void PutBack()
        {
            (User.silver, User.exp, User.autobattleTicketCount) = (Silver, Exp, Tickets);
            foreach (var (serial, exp) in Heroes)
                User.GetUserOwnedCharacter(serial)!.exp = exp;
        }
    }

    /// <summary>The account's experience and silver on the client are those the server saved.</summary>
    private static void AssertTheClientHoldsTheSave(Journey game)
    {
        var saved = (Exp: 0L, Silver: 0L);
        game.OnServer(account => saved = (account.Player.Profile.Exp, account.Player.Wallet[Currency.Silver]));
        Assert.Equal(saved, ((long)User.exp, (long)User.silver));
    }

    [Fact]
    public void AQuickBattleMergesItsLootAndLeavesWithoutAPanel() =>
        Journey.Run(game =>
        {
            game.LogIn();
            var (silver, hasLeft) = (User.silver, false);
            // Two plays of the first stage pay 2 x 300 silver, 2 x 45 experience and 2 x 130 a hero, and the
            // campaign's fever, which runs every day, half as much again; the server pays them before the loot.
            var pay = VictoryPay(silver: 900, accountExp: 135, heroExp: 390);
            var screen = game.ShowResult(
                GameMode.AutoBattle,
                true,
                Loot(pay, (1, 100, 1), (14, 1230, 3), (1, 250, 1), (14, 1230, 2), (2, 5, 1))
            );
            screen.leaveEvent.Add(() => hasLeft = true);
            game.Screenshot("result-mode-quick");
            AssertThePaneHoldsItsPartsAboutItsMiddle("quick");
            Assert.Equal(
                [350, 5, 1230],
                screen.Owner.GetAllInChildren<EnterRewardSlot>().Select(slot => slot.GetGiftValue())
            );
            // The silver bar tells the battles' pay; the loot's silver stands in its own slot.
            Assert.Equal("900", game.TextOf("GoldInfo/Money"));

            game.Tap(Confirm);
            game.Confirm("LevelUp/CloseButton");
            game.Confirm("ExpResultButton/CloseButton");
            Assert.True(hasLeft);
            Assert.Equal(silver + 900 + 350, User.silver);
        });

    /// <summary>
    /// A hero won in a battle with no loot to open is revealed as the result leaves, and the way back waits for its
    /// Close: the result went back at once, the reveal drawn behind the result's own camera.
    /// </summary>
    [Fact]
    public void AHeroWonInABattleIsRevealedBeforeTheResultGoesBack() =>
        Journey.Run(game =>
        {
            const long WonSerial = 990001;
            const int Marlo = 1070;
            game.LogIn();
            game.EnterStage();
            var battle = SceneLoader.Active.Name;
            var won = $$"""
                {"CHARACTER_SRL":{{WonSerial}},"CHARACTER_ID":{{Marlo}},"EXP":0,"STRENGTH_GRADE":0,
                "STRENGTH_POINT":0,"ULTIMATE_SKILL_LV":1,"CONSUMPTION_LOCK":false}
                """;
            game.WinBattle();
            game.WaitForButton(Confirm);
            // Our server pays no battle in a hero: the screen takes one as a reply's "NEWCHAR" would hand it over.
            game.Result.RewardCharacterResult(Json.ParseObject(won));
            // The loot's own new heroes are revealed and closed on the way.
            game.TapThroughResults(() =>
                SceneObject.FindFirst<OpenCharacterResultOne>() is { closeBtn.ActiveSelf: true }
                && OpenCharacterResultScene.info.itemS is [{ param: WonSerial }]
            );
            var reveal = SceneObject.FindFirst<OpenCharacterResultOne>()!;
            game.Wait(1);
            game.Screenshot("result-hero-won");
            Assert.Equal(battle, SceneLoader.Active.Name);
            Assert.True(game.CanTap(ResultSteps.NewHeroClose));
            Assert.Equal(Marlo, UserDB.instance.GetUserOwnedCharacter(WonSerial)?.characterID);

            game.Tap(reveal.closeBtn);
            game.WaitUntil(() => SceneLoader.Active.Name != battle);
        });

    /// <summary>
    /// The arena, the war and the tower's adventurer pay the heroes nothing, and their replies carry no list of hero
    /// experience: the heroes' panel says so, where it showed the team at its levels with no word why.
    /// </summary>
    [Fact]
    public void AVictoryThatPaysTheHeroesNothingSaysSoOnTheirPanel() =>
        Journey.Run(game =>
        {
            game.LogIn();
            var none = Localization.Localize("RESULT_HERO_EXP_NONE");
            game.ShowResult(GameMode.InfinityTower_PvP, true, """{"DELTA_HONOR":9}""");
            game.Tap(Confirm);
            game.WaitForButton("ExpResultButton/CloseButton");
            game.Wait(0.5f);
            game.Screenshot("result-hero-exp-unpaid");
            Assert.True(game.Shows(none));
            Assert.False(game.Result.Owner.Child("CharacterExp/Panel/Character0/ExpLabel").ActiveInHierarchy);
            ResultSteps.AssertBadgesClear(game.Result);

            var hero = User.GetSlotCharacters()[0];
            game.ShowResult(
                GameMode.PvE,
                true,
                $$"""{"EXP_RESULT":[{"CHARACTER_SRL":{{hero.characterSerial}},"EXP":{{hero.exp + 10}}}]}"""
            );
            game.Tap(Confirm);
            game.WaitForButton("ExpResultButton/CloseButton");
            Assert.False(game.Shows(none));
        });

    [Fact]
    public void ASharedAdventOpensTheHostsGiftAndShowsOneRowOfHeroes() =>
        Journey.Run(game =>
        {
            // The dragon's advent, whose host wins a gift when a room plays it together.
            const int advent = 2000201;
            game.LogIn();
            game.OpenBattle(ResultSteps.FirstStage);
            game.Battle.battleUIManager.SetUIState(BattleUIManager.BattleUIState.Result);
            var hero = User.GetSlotCharacters()[0];
            int gift = GameDB.instance.adventDungeonInfo.GetAdventHostReward(advent);
            // The advent's enemies, of level 25, pay 1588 silver and 117 experience, and no fever runs for it. The
            // gift's package sends its four things to the gift box.
            var reply = $$$"""
                {"SILVER":{{{User.silver + 1588}}},"EXP":{{{User.exp + 117}}},"GETEXP":117,
                "FEVER_EVENT":{"VALID":false},
                "EXP_RESULT":[{"CHARACTER_SRL":{{{hero.characterSerial}}},"EXP":8740}],
                "HOST_REWARD_LIST":{"RANDOM_PACKAGE_ITEMS":[{"TYPE":2,"VALUE":300,"COUNT":1,"REWARD_WAY":0},
                {"TYPE":1,"VALUE":50000,"COUNT":1,"REWARD_WAY":0},{"TYPE":4,"VALUE":10030,"COUNT":3,"REWARD_WAY":0},
                {"TYPE":4,"VALUE":10000,"COUNT":10,"REWARD_WAY":0}],"ITEM_ID":{{{gift}}}}}
                """;
            game.ShowResult(GameMode.AdventMulti, true, reply, advent);
            game.Screenshot("result-mode-advent");
            Assert.Equal("1,588", game.TextOf("GoldInfo/Money"));
            // The host's gift stands under the middle mission's star.
            var result = SceneObject.FindFirst<BattleResultUI>()!.Transform;
            Transform Part(string name) => result.Owner.GetAllInChildren<Transform>().First(part => part.Name == name);
            Assert.Equal(
                WidgetBounds.Relative(result, Part("Star1").Find("StarBG")!).Center.X,
                WidgetBounds.Relative(result, Part("HostRewardUI").Find("goldBox")!).Center.X,
                2f
            );
            Assert.NotNull(User.GetPvECompletionInfo(advent));

            game.Tap(Confirm);
            game.WaitForButton("DropBoxOpenUI(Clone)/CloseButton");
            game.Screenshot("result-host-gift");
            Assert.True(game.Shows(GameDB.instance.GetItemInfo(gift)!.name));
            game.Confirm("DropBoxOpenUI(Clone)/CloseButton");
            game.Confirm("LevelUp/CloseButton");
            game.TapAt(new(20, 20));
            game.WaitForButton("ExpResultButton/CloseButton");
            game.Wait(0.5f);
            game.Screenshot("result-hero-exp-shared");
            // Alone, the team power banner takes the corner's top, clear of the first hero's card: under the quest
            // banner's room it stood on the card's "Level up!".
            var space = CommonTools.UiCamera!.Transform;
            var power = WidgetBounds.Relative(
                space,
                game.WaitFor<TeamPowerUpEffect>().Transform.Find("Root/Background")!
            );
            var card = WidgetBounds.Relative(space, SceneObject.Find("Character0")!.Transform);
            Assert.True(Inspection.Apart(power, card), $"the team power banner {power} over the card {card}");
            Assert.Equal(
                (Localization.Localize("RESULT_MAX_LEVEL"), 8740),
                (game.TextOf("Character0/MaxLevel"), hero.exp)
            );
        });

    [Fact]
    public void RandomRewardsAreDealtAndOfferTheNextStage() =>
        Journey.Run(game =>
        {
            game.LogIn();
            RandomRewardMgr.PopupRandomRewardPanel(
                GameMode.PvE,
                [new(1, 12000, 1), new(6, 1230, 1), new(7, 1031, 1)],
                20,
                101,
                1105,
                doGoLastScene: false
            );
            game.Wait(1);
            game.Screenshot("random-reward-closed");
            game.WaitForButton("NextStageButton");
            game.Wait(1);
            game.Screenshot("random-reward");
            Assert.True(game.Shows($"{Localization.Localize("RANDOMREWARDBI_MSG01")} 12,000"));
            Assert.Single(SceneObject.FindAll<WeaponSlotUI>(), cell => cell.uiIcon.Texture != null);
            game.Tap("NextStageButton");
            game.WaitUntil(() => SceneObject.FindFirst<RandomRewardPanel>() == null);
            Assert.Equal(1106, MemPlayerPrefs.instance.GetInt("OpenBaseID"));
        });

    [Fact]
    public void ARuneBoxShowsTheRuneAtItsPlaceOnTheCircle() =>
        Journey.Run(game =>
        {
            long rune = 0;
            game.LogIn(account => rune = account.Give(GiftType.RUNE, 22).Runes[0].Serial);
            RandomRewardMgr.PopupRandomRewardPanel(
                GameMode.PvE,
                [new(1, 500, 1), new(17, (int)rune, 1)],
                20,
                101,
                1105,
                doGoLastScene: false
            );
            game.WaitForButton("NextStageButton");
            game.Wait(1);
            game.Screenshot("random-reward-rune");
            // Rune 22 is of the second slot.
            var circle = SceneObject.FindAll<RewardRune>().Single(shown => shown.Owner.ActiveInHierarchy);
            Assert.Equal([false, true, false, false, false], circle._runeList.Select(place => place.ActiveSelf));
            var set = GameDB.instance.GetRuneSetInfo(
                UserDB.instance.userRuneDB.GetUserRuneBySrl(rune)!.runeInfo!.set_id
            )!;
            Assert.True(game.Shows(Localization.LocalizeFormat("RUNE_NAME", set.name)));
        });

    [Fact]
    public void TheTopLevelShowsAFullBarAndALostTowerCanBeLeft() =>
        Journey.Run(game =>
        {
            game.LogIn(account => account.SetLevel(GameDB.instance.MaxUserLevel));
            var hasLeft = false;
            var screen = game.ShowResult(GameMode.InfinityTower, false, """{"ADVENTURER":{"GSN":7}}""");
            screen.leaveEvent.Add(() => hasLeft = true);
            screen.ResetExpBar(User.exp);
            Assert.Equal("100%", game.TextOf("Account/ExpBar/Label"));

            game.Tap(Confirm);
            game.Confirm("LoseResultButton/CloseButton");
            Assert.True(hasLeft);
        });

    [Fact]
    public void ALargePackageIsPagedAndNoBoxStaysEmpty() =>
        Journey.Run(game =>
        {
            game.LogIn();
            (int Type, int Value, int Count)[] contents =
            [
                (15, 40, 1),
                (4, 1601, 7),
                (6, 1230, 1),
                (7, 1031, 1),
                (4, 10000, 3),
                (6, 15720, 1),
                .. Enumerable.Range(1, 7).Select(n => (1, n * 100, 1)),
            ];
            var entries = contents.Select(box =>
                $$"""{"TYPE":{{box.Type}},"VALUE":{{box.Value}},"COUNT":{{box.Count}},"REWARD_WAY":0}"""
            );
            var reply = Json.ParseObject($$"""{"RANDOM_PACKAGE_ITEMS":[{{string.Join(',', entries)}}]}""")!;
            DropBoxOpenUI.OpenDropBoxUI_RandomPackage(reply, GameDB.instance.GetItemInfo(20001)!, null, recover: false);

            foreach (
                var (button, count) in ((string, int)[])[("NextButton", 10), ("DropBoxOpenUI(Clone)/CloseButton", 3)]
            )
            {
                game.WaitForButton(button);
                game.Screenshot($"package-{count}");
                var boxes = SceneObject.FindFirst<DropBoxOpenUI>()!.Owner.GetAllInChildren<DropBoxOpenItem>();
                // "Glimmer Fairy" stands between boxes of goods, which carry no name under them.
                foreach (
                    var name in boxes
                        .Where(box => box.isOpened)
                        .SelectMany(box => box.Owner.GetAllInChildren<HeroRarityName>())
                )
                {
                    var label = name.Get<Label>()!;
                    if (label.Owner.ActiveInHierarchy && label.Text != "")
                        Assert.True(label.Shrink == 1, $"\"{label.Text}\" drawn at {label.Shrink:0.00} of its size");
                }
                Assert.Equal(
                    count,
                    boxes.Count(box =>
                        box.isOpened && box.Owner.GetAllInChildren<Label>().Count > 0
                        || box.GetGiftType() == GiftType.WEAPON
                    )
                );
                game.Tap(button);
            }
        });

    /// <summary>
    /// The sections of a victory's pay as the server writes them ahead of the loot: the silver and experience as new
    /// totals, what was gained, the running fever (by default the campaign's, which adds half) and each hero's new
    /// experience.
    /// </summary>
    private static string VictoryPay(int silver, int accountExp, int heroExp, string fever = CampaignFever)
    {
        var heroes = User.GetSlotCharacters()
            .Select(hero => $$"""{"CHARACTER_SRL":{{hero.characterSerial}},"EXP":{{hero.exp + heroExp}}}""");
        return $$"""
            "SILVER":{{User.silver + silver}},"EXP":{{User.exp + accountExp}},"GETEXP":{{accountExp}},
            "FEVER_EVENT":{{fever}},"EXP_RESULT":[{{string.Join(',', heroes)}}]
            """;
    }

    private static string Loot(string pay, params (int Type, int Value, int Count)[] rewards)
    {
        var entries = rewards.Select(reward =>
            $$"""{"GIFT_TYPE":{{reward.Type}},"GIFT_VALUE":{{reward.Value}},"GIFT_COUNT":{{reward.Count}}}"""
        );
        return $$$"""{{{{pay}}},"RANDOM_REWARD":{"INSTANT_REWARDS":[{{{string.Join(',', entries)}}}]}}""";
    }
}
