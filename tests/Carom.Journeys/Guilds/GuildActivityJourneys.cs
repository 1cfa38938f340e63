using Carom.Server.Guilds;
using Carom.Server.Players;
using Carom.Server.Requests;
using ServerGuild = Carom.Server.Guilds.Guild;

namespace Carom.Journeys;

/// <summary>A member of a made-up guild donates, praises, attends, reads the ranking and lends a hero.</summary>
public sealed class GuildActivityJourneys
{
    private static UserDB User => UserDB.instance;

    /// <summary>A veteran who belongs to Lanterns, whose other members are made up, with silver and crystals to give.</summary>
    internal static void MemberOfLanterns(SavedAccount account)
    {
        GuildEntryJourneys.Veteran(account);
        var context = account.Context;
        var (srl, guild) = context.Store.Where<ServerGuild>(nameof(ServerGuild.NameKey), Profile.KeyOf("Lanterns"))[0];
        context.Enrol(srl, guild, account.Player);
        account.Player.Wallet.Add(Currency.Silver, 100_000);
        account.Player.Wallet.Add(Currency.Crystal, 500);
    }

    internal static GuildMain OpenLobby(Journey game)
    {
        game.Tap("MenuGuild");
        var lobby = game.WaitFor<GuildMain>();
        game.WaitUntil(() => NetworkManager.instance.IsIdle && User.guildInfo is not null);
        game.Wait(0.5f);
        return lobby;
    }

    /// <summary>Logs a member of the Lanterns in and opens the guild's attendance with its six members listed.</summary>
    private static GuildAttendancePopupUI OpenAttendance(Journey game)
    {
        game.LogIn(MemberOfLanterns);
        game.WaitForLobby();
        OpenLobby(game);
        game.Tap("AttendanceButton");
        var attendance = game.WaitFor<GuildAttendancePopupUI>();
        game.WaitUntil(() => NetworkManager.instance.IsIdle && attendance.gridView.Transform.ChildCount == 6);
        return attendance;
    }

    /// <summary>Presses a button of the open popup of a kind.</summary>
    private static void Press<T>(Journey game, string button)
        where T : Component
    {
        var popup = game.WaitFor<T>();
        game.Tap(popup.Transform.Find(button)!.Owner);
    }

    /// <summary>Drags an amount slider to its right end.</summary>
    private static void SlideToMost(Journey game, GuildDonationPopupUI popup)
    {
        var thumb = popup.slider.Thumb!.Owner;
        game.Drag(game.ScreenPoint(thumb), game.ScreenPoint(thumb) + new Vector2(600, 0));
        game.WaitUntil(() => popup.money == popup.slider.numberOfSteps);
    }

    [Fact]
    public void TheSiegesNewMarkSpellsItsWordAtFullSize() =>
        Journey.Run(static game =>
        {
            game.LogIn(MemberOfLanterns);
            game.WaitForLobby();
            game.Resize(1024, 768);
            var lobby = OpenLobby(game);
            game.Screenshot("guild-lobby-1024");
            // A member's only action, "Leave guild", stands at the corner's margin, not beside the master's hidden one.
            var actions = lobby.manageButton.Transform.Parent!;
            var leave = WidgetBounds.Relative(actions, actions.Find("WithdrawButton")!);
            Assert.False(lobby.manageButton.ActiveSelf);
            Assert.Equal(-Theme.Margin, leave.Max.X, 1f);
            var mark = lobby.siegeNewMark!.GetInChildren<Label>()!;
            Assert.True(lobby.siegeNewMark.ActiveInHierarchy);
            Assert.Equal([Localization.Localize("GUILD_LOBBY_NEW")], mark.PrintedLines);
            Assert.Equal(TextOptions.DefaultLineHeight, mark.RelativeSize.Y, 3);

            // The shop was the one room of the menu that did not name itself: a picture, points and a countdown.
            var space = CommonTools.UiCamera!.Transform;
            var shop = lobby.guildShopPanel.Transform;
            var name = shop
                .Owner.GetAllInChildren<Label>()
                .SingleOrDefault(label => label.Text == Localization.Localize("GUILD_SHOP"));
            Assert.True(name != null && name.Owner.ActiveInHierarchy, "the guild shop shows no name");
            Assert.False(name.IsTruncated, $"the shop's name \"{name.Text}\" is cut");
            var (words, points) = (
                WidgetBounds.Relative(space, name.Transform),
                WidgetBounds.Relative(space, shop.Find("ShopButton/Point")!)
            );
            Assert.True(Inspection.Apart(words, points), $"the shop's name {words} over its points {points}");
            var room = WidgetBounds.Relative(space, shop);
            Assert.True(Inspection.Within(words, room), $"the shop's name {words} outside its room {room}");
            game.Resize(1280, 720);
        });

    [Fact]
    public void DonationsRunABuffWithItsCountdownAndAPraiseEarnsGuildPoints() =>
        Journey.Run(static game =>
        {
            game.LogIn(MemberOfLanterns);
            game.WaitForLobby();
            var lobby = OpenLobby(game);
            Assert.Equal("400/2,000", lobby.uiExp.Text);

            game.Tap("SkillButton");
            var buffs = game.WaitFor<GuildBuffPopupUI>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            var attack = buffs.buffPanel.Transform.Find("BuffInfo_1")!.Owner.Get<GuildBuffStatus>()!;
            Assert.Equal(Localization.Localize("GUILD_BUFF_NONE"), attack.periodLabel.Text);
            Assert.Equal("0%", attack.gaugeLabel.Text);
            game.Wait(0.5f);
            game.Screenshot("guild-buffs");
            Frames.UnderTheTopBar(buffs);

            // Lanterns is of level 4: its attack buff fills at 100,000 points, silver one point each.
            game.Tap("BuffInfo_1/GoldButton");
            var donation = game.WaitFor<GuildDonationPopupUI>();
            SlideToMost(game, donation);
            Assert.Equal(50_000, donation.money);
            Assert.Equal("50%", donation.gaugeLabel.Text);
            game.Wait(0.5f);
            // The buffs popup stays open beneath, its ribbon and close button hidden while the donation stands over it.
            Covering.AssertBare(buffs);
            Covering.AssertWhole(donation);
            game.Screenshot("guild-donation-silver");
            var silver = User.silver;
            game.Tap("DonateButton");
            game.WaitUntil(() => User.silver == silver - 50_000);
            game.WaitUntil(() => donation.money == 0 && donation.gauge.sliderValue >= 0.49f);
            Assert.Equal(50_000, User.GetGuildBuffInfo(GuildBuffType.Attack)!.gauge);
            // The donation raised the player's donation level. The message keeps out of the dialog, whose slider and
            // buttons stay in use.
            var space = CommonTools.UiCamera!.Transform;
            var message = WidgetBounds.Relative(space, game.WaitForObject("GuildDonationLevelUpMsg(Clone)").Transform);
            var frame = WidgetBounds.Relative(space, donation.Transform.Find("Frame")!);
            Assert.True(message.Max.Y <= frame.Min.Y, $"the message {message} over the dialog {frame}");
            game.Wait(0.5f);
            game.Screenshot("guild-donation-level-up");

            // A hundred crystals fill the rest, and the buff runs for a day.
            game.Tap("CloseButton");
            game.WaitUntil(() => donation == null);
            Covering.AssertWhole(buffs);
            // The message goes with its dialog: closed mid-way, its fade stopped and left it over the buffs for good.
            game.Step();
            Assert.Null(SceneObject.Find("GuildDonationLevelUpMsg(Clone)"));
            game.Tap("BuffInfo_1/CrystalButton");
            donation = game.WaitFor<GuildDonationPopupUI>();
            SlideToMost(game, donation);
            Assert.Equal("100%", donation.gaugeLabel.Text);
            var crystals = User.crystal;
            game.Tap("DonateButton");
            game.WaitUntil(() => User.crystal == crystals - 100);
            Assert.True(User.GetGuildBuffInfo(GuildBuffType.Attack)!.isVaild());
            game.Wait(2);
            game.Screenshot("guild-donation-running");
            // The running buff shows its plain icon, as the buffs' list does.
            Assert.DoesNotContain("_disable", donation.icon.SpriteName, StringComparison.Ordinal);
            game.Tap("CloseButton");
            game.WaitUntil(() => donation == null);
            game.Wait(0.3f);
            Assert.Matches(@"2[34]:\d\d:\d\d", attack.periodLabel.Text);
            Assert.True(attack.lightEffect.Owner.ActiveSelf);
            game.Wait(0.5f);
            game.Screenshot("guild-buff-running");

            game.Tap("TableButton");
            var table = game.WaitFor<GuildBuffInfoPopupUI>();
            game.Wait(0.3f);
            // Each level shows its buff: reached ones bright, the guild's next ones greyed.
            GuildBuffInfoItem Level(int level) =>
                table.gridView.Transform.Find($"{level}")!.Owner.Get<GuildBuffInfoItem>()!;
            Assert.Equal(("2%", "guild_buff_attack", "guild_buff_bg0"), Shown(Level(1)));
            Assert.Equal(("5%", "guild_buff_exp_disable", "guild_buff_bg1"), Shown(Level(5)));
            static (string, string, string) Shown(GuildBuffInfoItem item) =>
                (item.buffPercent.Text, item.icon.SpriteName, item.bg.SpriteName);
            game.Wait(0.5f);
            // Shorter than the buffs, the table bares nothing of their ribbon, title or close button.
            Covering.AssertBare(buffs);
            game.Screenshot("guild-buff-table");
            game.Tap("OkButton");
            game.WaitUntil(() => table == null);
            Covering.AssertWhole(buffs);
            Press<GuildBuffPopupUI>(game, "CloseButton");
            game.WaitUntil(() => buffs == null);
            // The donations' 100,000 points earned the guild 1,000 experience, which the lobby shows at once.
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            Assert.Equal("1,400/2,000", lobby.uiExp.Text);
            game.Wait(0.5f);
            game.Screenshot("guild-lobby-after-donations");

            // A praise costs silver and earns guild points; the row then shows it praised.
            game.Tap("MemberButton");
            var members = game.WaitFor<GuildMemberPraisePanel>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle && members.gridView.Rows.Count() == 6);
            var first = members.gridView.Rows.First(row => row.memberInfo!.gsn != User.gsn);
            (silver, var points) = (User.silver, User.guildPoint);
            game.Tap(first.praiseButton);
            game.WaitUntil(() => first.praised.ActiveSelf);
            Assert.Equal(
                (silver - 1000, points + 10, 1),
                (User.silver, User.guildPoint, User.userGuildInfo.praiseCount)
            );
            game.Wait(0.3f);
            game.Wait(0.5f);
            game.Screenshot("guild-praise");
            Frames.UnderTheTopBar(members);
            // The player's own line over the list stands in the columns of the player's line in the list.
            var listed = members.gridView.Rows.First(row => row.memberInfo!.gsn == User.gsn);
            SameLeft(listed.uiName, members.myInfo.uiName);
            SameLeft(listed.uiTeamPower, members.myInfo.uiTeamPower);
            static void SameLeft(Label inList, Label over) =>
                Assert.Equal(Frames.OnScreen(inList.Owner).Min.X, Frames.OnScreen(over.Owner).Min.X, 1f);

            // A friend request from a member's row marks the row, and so does the list when the panel opens again: it
            // offered the request once more, and the button led to the friend screen's requests, which lack the member.
            var stranger = members.gridView.Rows.First(row =>
                row.memberInfo is { } member && member.gsn != User.gsn && member.friendState == -1
            );
            var asked = stranger.memberInfo!.gsn;
            game.Tap(stranger.addFriendButton);
            game.WaitFor<UIPopup>();
            game.Tap("SubmitButton");
            game.WaitUntil(() => stranger.addedFriend.ActiveSelf);
            Press<GuildMemberPraisePanel>(game, "CloseButton");
            game.WaitUntil(() => members == null);
            game.Tap("MemberButton");
            members = game.WaitFor<GuildMemberPraisePanel>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle && members.gridView.Rows.Count() == 6);
            var reopened = members.gridView.Rows.First(row => row.memberInfo!.gsn == asked);
            Assert.True(reopened.addedFriend.ActiveSelf);
            Assert.False(reopened.addFriendButton.ActiveSelf);
        });

    /// <summary>
    /// The lobby left open past the server's midnight asks for the new day, as an entry does: it showed yesterday's
    /// siege battle as the day's, none left, and took no attendance for the new day until it was opened anew.
    /// </summary>
    [Fact]
    public void TheLobbyLeftOpenPastMidnightOffersTheDaysSiegeAndTakesTheDaysAttendance() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                MemberOfLanterns(account);
                account.Player.State<Carom.Server.GuildSieges.SiegeRecord>().FoughtOn = account.Context.Today;
            });
            game.WaitForLobby();
            var lobby = OpenLobby(game);
            Assert.Equal("0/1", lobby.siegeCountLabel.Text);

            game.PassTime(TimeSpan.FromDays(1));
            game.WaitUntil(() => lobby.siegeCountLabel.Text == "1/1" && NetworkManager.instance.IsIdle);
            game.OnServer(account =>
                Assert.Equal(account.Context.Today, account.Context.OwnGuild().Me.LastAttended.GameDay())
            );
            // Yesterday's attendance comes due, as it does at an entry on the new day.
            game.WaitFor<GuildAttendanceRewardPopupUI>();
            game.Wait(0.5f);
            game.Screenshot("guild-lobby-next-day");
        });

    [Fact]
    public void TheDaysAttendanceIsTakenInTheLobbyAndPaidTheNextDayAndTheRankingReadsByWeek() =>
        Journey.Run(static game =>
        {
            var attendance = OpenAttendance(game);
            var mine = attendance
                .gridView.Owner.GetAllInChildren<GuildAttendanceListItem>()
                .Single(row => row.uiName.Text == User.nick);
            Assert.True(mine.checkBox.IsChecked);
            Assert.Equal(Localization.LocalizeFormat("BEFORE_MINUTES", 1), mine.uiLastAttendTime.Text);
            game.Wait(0.5f);
            game.Screenshot("guild-attendance");
            Frames.UnderTheTopBar(attendance);
            game.Tap(attendance.Transform.Find("HelpButton")!.Owner);
            var help = game.WaitFor<ArenaRolePopup>();
            game.Wait(0.5f);
            game.Screenshot("guild-attendance-help");
            game.Tap(help.Transform.Find("CloseButton")!.Owner);
            game.WaitUntil(() => ArenaRolePopup.instance == null);
            game.Tap("RewardListButton");
            var table = game.WaitFor<GuildAttendanceRewardHelpPopupUI>();
            game.Wait(0.3f);
            game.Wait(0.5f);
            game.Screenshot("guild-attendance-rewards");
            Frames.UnderTheTopBar(table);
            // The table stands in the attendance popup's frame, which showed round a shorter one with a sliver of its
            // OK under the table's foot; the grades spread over the room, OK close under the last: room kept for more
            // grades than a level has stood empty over it. Nothing of the popup's ribbon or close button shows.
            var space = CommonTools.UiCamera!.Transform;
            var (behind, front) = (
                WidgetBounds.Relative(space, attendance.Transform.Find("Frame")!),
                WidgetBounds.Relative(space, table.Transform.Find("Frame")!)
            );
            Assert.True(Vector3.Distance(behind.Min, front.Min) < 1 && Vector3.Distance(behind.Max, front.Max) < 1);
            Assert.InRange(
                Inspection.RoomBetween(table.Transform, "Grid", "OkButton"),
                Vocabulary.DialogGap,
                2 * Vocabulary.DialogGap
            );
            Covering.AssertBare(attendance);
            // The grades count from 1, as players count them: the first read "Grade 0".
            Assert.Equal(
                [1, 2, 3],
                table
                    .grid.Owner.GetAllInChildren<GuildAttendanceRewardInfoItem>()
                    .Select(row => row.uiGrade.Text)
                    .Select(text =>
                        Enumerable
                            .Range(0, 5)
                            .Single(n => text == Localization.LocalizeFormat("GUILD_ATTEND_REWARD_GRADE", n))
                    )
            );
            // A grade's reward slots stand side by side, none over its neighbour.
            foreach (var grade in SceneObject.FindAll<GuildAttendanceRewardInfoItem>())
            {
                var slots = grade.grid.Transform.Select(slot => slot.Owner).ToList();
                for (var index = 1; index < slots.Count; index++)
                    Frames.Apart(slots[index - 1], slots[index]);
            }
            Press<GuildAttendanceRewardHelpPopupUI>(game, "OkButton");
            Covering.AssertWhole(attendance);
            Press<GuildAttendancePopupUI>(game, "OkButton");
            game.WaitUntil(() => attendance == null);

            game.Tap("RankButton");
            var ranking = game.WaitFor<GuildRankPanel>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle && ranking.page == 1);
            Assert.Equal(7, ranking.totalCount);
            Assert.Matches(@"\d", ranking.remainTimeLabel.Text);
            game.Wait(0.5f);
            game.Screenshot("guild-ranking");
            Frames.UnderTheTopBar(ranking);
            game.Tap("MyGuildButton");
            game.WaitUntil(() => ranking.totalGuildButton.ActiveSelf);
            Assert.Contains(
                ranking.gridView.Owner.GetAllInChildren<GuildRankListItem>(),
                row => row.frame.ActiveSelf && row.nameLabel.Text == "Lanterns"
            );
            game.Tap("RewardButton");
            game.WaitFor<GuildRankRewardPanel>();
            game.Wait(0.3f);
            game.Wait(0.5f);
            game.Screenshot("guild-ranking-rewards");
            Press<GuildRankRewardPanel>(game, "OkButton");
            Press<GuildRankPanel>(game, "HelpButton");
            game.WaitUntil(() => SceneObject.FindAll<UIPopup>().Count > 0);
            game.Wait(0.5f);
            game.Screenshot("guild-ranking-help");
            game.Answer("GUILD_RANK_HELP_MSG2");
            Press<GuildRankPanel>(game, "CloseButton");

            // The next day the lobby hands out what yesterday's attendance reached, into the gift box.
            game.Back();
            game.WaitForScene(SceneNames.MainMenu);
            game.PassTime(TimeSpan.FromDays(1));
            game.WaitForLobby();
            game.Tap("MenuGuild");
            var reward = game.WaitFor<GuildAttendanceRewardPopupUI>();
            game.Wait(0.5f);
            Assert.NotEmpty(reward.rewardList);
            game.Wait(0.5f);
            game.Screenshot("guild-attendance-reward");
            Press<GuildAttendanceRewardPopupUI>(game, "OkButton");
            game.WaitUntil(() => reward == null);

            // Back in the village, the buff lamp tells what the guild's level brings.
            game.Back();
            game.WaitForLobby();
            game.Tap("Guild_buff/On");
            var box = game.WaitFor<GuildBuffDisp>();
            game.Wait(0.5f);
            game.Screenshot("lobby-guild-buffs");
            // The owl's words give way to the box, whose edge cut off their end.
            var tip = Frames.OnScreen(box.Owner);
            var owl = SceneObject.FindFirst<MainMenuBubble>()!;
            Assert.Contains(owl.Owner.GetAllInChildren<Label>(), words => words.Text.Length > 0);
            Assert.Empty(
                owl.Owner.GetAllInChildren<Label>()
                    .Where(words =>
                        words.Text.Length > 0
                        && !Inspection.Apart(Frames.OnScreen(words.Owner), tip)
                        && Panel.Around(words.Transform).OrNull()?.IsVisible(words.Transform.Position) != false
                    )
                    .Select(words => words.Text)
            );
            // The title names the level of the first buff that the guild has reached.
            Assert.True(game.Shows(Journey.Plain(Localization.LocalizeFormat("GUILD_BUFF_LEVEL_TITLE", 3))));
            game.Tap(box);
            game.WaitUntil(() => !box.Owner.ActiveSelf);
            // And come back once it has gone.
            game.WaitUntil(
                () =>
                    owl
                        .Owner.GetAllInChildren<Label>()
                        .Any(words =>
                            words.Text.Length > 0
                            && Panel.Around(words.Transform).OrNull()?.IsVisible(words.Transform.Position) != false
                        ),
                2
            );
        });

    /// <summary>Lends the first hero the lending screen lists on its first slot, and gives its serial.</summary>
    internal static long LendTheFirstHero(Journey game, GuildMercenaryPanel screen)
    {
        var card = screen.recyclePanel.listRoot.Owner.GetAllInChildren<GuildArrangeMercenaryItem>()[0];
        game.Tap(card);
        game.WaitUntil(() => screen.slot_0.status == GuildMercenaryArrangeSlot.Status.Select);
        game.Tap(screen.slot_0.arrangeButton);
        game.WaitUntil(() => screen.slot_0.status == GuildMercenaryArrangeSlot.Status.Arrange);
        return card.characterSrl;
    }

    [Fact]
    public void AHeroLentToTheGuildIsHiredAndTakenBackHoursLaterForSilver() =>
        Journey.Run(static game =>
        {
            game.LogIn(MemberOfLanterns);
            game.WaitForLobby();
            OpenLobby(game);

            game.Tap("MercenaryButton");
            var screen = game.WaitFor<GuildMercenaryPanel>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle && screen.characterInventory.Count > 0);
            game.Wait(0.5f);
            // The paged picker offers the same heroes, three to a row.
            game.Tap("PickButton");
            var picker = game.WaitFor<GuildArrangeMercenaryPanel>();
            Assert.NotEmpty(picker.characterInventory);
            game.Tap(picker.gridView.Cards.First());
            Assert.True(picker.btArrange.IsEnabled);
            game.Wait(0.5f);
            game.Screenshot("guild-lend-picker");
            Frames.UnderTheTopBar(picker);
            // Each card's hero keeps within the card's padding, clear of its rim and of the chosen card's frame.
            foreach (var offered in picker.gridView.Cards)
            {
                var inset = Frames.OnScreen(offered.unitSlot.Owner).Min.X - Frames.OnScreen(offered.Owner).Min.X;
                Assert.True(inset >= 8, $"{offered.nameLabel.Text}'s hero stands {inset:0.#} units inside its card");
            }
            game.Back();
            game.WaitUntil(() => picker == null);

            var lent = LendTheFirstHero(game, screen);
            Assert.DoesNotContain(screen.characterInventory, unit => unit.characterSerial == lent);
            Assert.Contains(lent, User.GetGuildMercenaryList().Keys);
            game.Wait(1.2f);
            game.Wait(0.5f);
            game.Screenshot("guild-lend");
            Frames.UnderTheTopBar(screen);
            // Pip's leader skill was shrunk to fit three lines of the card.
            Assert.Empty(
                screen
                    .recyclePanel.listRoot.Owner.GetAllInChildren<GuildArrangeMercenaryItem>()
                    .Select(offered => offered.skillInfo.skillDescLabel)
                    .Where(words => words.Owner.ActiveInHierarchy && words.Shrink < 1)
                    .Select(words => $"\"{words.Text}\" at {words.Shrink:0.00}")
            );

            // Nine hours later it has served its eight hours, and made-up members have hired it four times.
            game.PassTime(TimeSpan.FromHours(9));
            Press<GuildMercenaryPanel>(game, "CloseButton");
            game.WaitUntil(() => screen == null);
            game.Tap("MercenaryButton");
            screen = game.WaitFor<GuildMercenaryPanel>();
            game.WaitUntil(() =>
                NetworkManager.instance.IsIdle && screen.slot_0.status == GuildMercenaryArrangeSlot.Status.Arrange
            );
            game.Wait(1.2f);
            Assert.Equal(("08:00:00", "4"), (screen.slot_0.timeLabel.Text, screen.slot_0.rentalCountLabel.Text));
            var grade = User.GetUserOwnedCharacter(lent)!.grade;
            var pay = GuildFormulas.LendingPay(8, grade, 4, 50);
            Assert.Equal($"{pay}", screen.slot_0.profitLabel.Text);
            game.Wait(0.5f);
            game.Screenshot("guild-lend-hours-later");
            // The tip's icon is the siege boss's element, and its words name it: they named only the element that beats
            // it, so a leaf stood beside "Fire heroes strike hardest here."
            var round = GameDB.instance.GetGuildSiegeInfo((int)TimeTool.ServerNow.DayOfWeek, 3)!;
            var boss = GameDB.instance.GetAICharacter(round.spawn_object_srl_List[0])!;
            var element = CommonHelper.GetPropertyName(GameDB.instance.GetCharacterInfo(boss.characterID)!.property);
            Assert.Contains(element, screen.tipLabel.Text);
            var silver = User.silver;
            game.Tap(screen.slot_0.recoveryButton);
            game.WaitUntil(() => User.silver == silver + pay);
            Assert.Equal(GuildMercenaryArrangeSlot.Status.None, screen.slot_0.status);
            Assert.Contains(screen.characterInventory, unit => unit.characterSerial == lent);
            game.Wait(0.5f);
            game.Wait(0.5f);
            game.Screenshot("guild-recovered");
        });

    [Fact]
    public void ABuffRunAndTheRankingWeekThatEndWhileTheirPopupsStandOpenMoveOnWithTheClock() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                MemberOfLanterns(account);
                account.Context.OwnGuild().Guild.Buffs[1] = new() { End = account.Context.Now.AddMinutes(1) };
            });
            game.WaitForLobby();
            OpenLobby(game);

            game.Tap("SkillButton");
            var buffs = game.WaitFor<GuildBuffPopupUI>();
            var attack = buffs.buffPanel.Transform.Find("BuffInfo_1")!.Owner.Get<GuildBuffStatus>()!;
            game.WaitUntil(() => NetworkManager.instance.IsIdle && attack.lightEffect.Owner.ActiveSelf);
            Assert.Equal("100%", attack.gaugeLabel.Text);
            game.PassTime(TimeSpan.FromMinutes(2));
            // The ended run reads as a buff that gathers again, not as a full gauge with nothing left of its time.
            game.WaitUntil(() =>
                NetworkManager.instance.IsIdle && attack.periodLabel.Text == Localization.Localize("GUILD_BUFF_NONE")
            );
            Assert.Equal("0%", attack.gaugeLabel.Text);
            Assert.False(attack.lightEffect.Owner.ActiveSelf);
            Press<GuildBuffPopupUI>(game, "CloseButton");
            game.WaitUntil(() => buffs == null);

            game.Tap("RankButton");
            var ranking = game.WaitFor<GuildRankPanel>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle && ranking.page == 1);
            var close = GuildRankPanel.ClosingMoment(TimeTool.ServerNow);
            game.PassTime(close - TimeTool.ServerNow - TimeSpan.FromSeconds(5));
            game.PassTime(TimeSpan.FromSeconds(10));
            // Past the close it counts down to the next Monday and shows the new week's score.
            var nextWeek = Localization.LocalizeFormat(
                "GUILD_RANKING_REMAIN_TIME",
                Localization.LocalizeFormat("DAY", 7)
            );
            game.WaitUntil(() => ranking.remainTimeLabel.Text == nextWeek && NetworkManager.instance.IsIdle);
            game.OnServer(account =>
            {
                var guild = account.Context.OwnGuild().Guild;
                Assert.Equal(GuildRanking.WeekStart(account.Context.Now), guild.WeekStart);
                Assert.Equal($"{guild.WeekScore}", ranking.weekExpLabel.Text);
            });
        });

    [Fact]
    public void TheAttendanceAndTheMembersLeftOpenPastMidnightShowTheNewDay() =>
        Journey.Run(static game =>
        {
            // At noon the made-up members who come in the morning have attended.
            var attendance = OpenAttendance(game);
            Assert.Contains(Others(attendance), row => row.checkBox.IsChecked);
            game.PassTime(TimeTool.ServerNow.Date.AddDays(1).AddSeconds(30) - TimeTool.ServerNow);
            // Just after midnight none of them has come yet.
            game.WaitUntil(() =>
                NetworkManager.instance.IsIdle
                && attendance.gridView.Transform.ChildCount == 6
                && Others(attendance).All(row => !row.checkBox.IsChecked)
            );
            // The lobby's own turn of the day brings yesterday's attendance reward over it.
            game.WaitUntil(() => NetworkManager.instance.IsIdle && !NetworkIndicator.IsShown);
            while (GuildAttendanceRewardPopupUI.instance.OrNull() is { } reward)
            {
                game.Tap(reward.Transform.Find("OkButton")!.Owner);
                game.WaitUntil(() => reward == null);
            }
            Press<GuildAttendancePopupUI>(game, "OkButton");
            game.WaitUntil(() => attendance == null);

            // A praise given today is marked until the next day, which offers it again.
            game.Tap("MemberButton");
            var members = game.WaitFor<GuildMemberPraisePanel>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle && members.gridView.Rows.Count() == 6);
            var praised = members.gridView.Rows.First(row => row.memberInfo!.gsn != User.gsn).memberInfo!.gsn;
            game.Tap(Row(members, praised).praiseButton);
            game.WaitUntil(() => Row(members, praised).praised.ActiveSelf);
            game.PassTime(TimeSpan.FromDays(1));
            game.WaitUntil(() =>
                NetworkManager.instance.IsIdle
                && members.gridView.Rows.Count() == 6
                && Row(members, praised).praiseButton.ActiveSelf
            );
            Assert.False(Row(members, praised).praised.ActiveSelf);

            static IEnumerable<GuildAttendanceListItem> Others(GuildAttendancePopupUI popup) =>
                popup
                    .gridView.Owner.GetAllInChildren<GuildAttendanceListItem>()
                    .Where(row => row.uiName.Text != User.nick && row.uiMasterName.Text != User.nick);

            static GuildMemberPraiseItem Row(GuildMemberPraisePanel panel, long gsn) =>
                panel.gridView.Rows.Single(row => row.memberInfo!.gsn == gsn);
        });

    [Fact]
    public void CountdownsReadInHoursBelowADayAndTheWeekClosesOnMondayAtThree() =>
        Journey.Run(static game =>
        {
            game.Prepare();
            (TimeSpan Left, string Text)[] countdowns =
            [
                (new TimeSpan(1, 2, 0, 0), Localization.LocalizeFormat("DAY", 2)),
                (new TimeSpan(23, 59, 59), "23:59:59"),
                (TimeSpan.FromSeconds(59), "0:00:59"),
                (new TimeSpan(5, 3, 9), "5:03:09"),
                (TimeSpan.FromSeconds(-4), "0:00:00"),
            ];
            Assert.All(countdowns, countdown => Assert.Equal(countdown.Text, GuildCountdown.Text(countdown.Left)));

            (string Now, string Closes)[] weeks =
            [
                ("2026-12-29 10:00", "2027-01-04 03:00"),
                ("2027-01-04 02:00", "2027-01-04 03:00"),
                ("2027-01-04 05:00", "2027-01-11 03:00"),
                ("2027-01-04 03:00", "2027-01-11 03:00"),
            ];
            Assert.All(weeks, week => Assert.Equal(At(week.Closes), GuildRankPanel.ClosingMoment(At(week.Now))));
        });

    private static DateTime At(string text) =>
        DateTime.ParseExact(text, "yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture);
}
