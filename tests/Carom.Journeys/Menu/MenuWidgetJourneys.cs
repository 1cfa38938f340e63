/*
 * Plays the game's menus and checks what the widgets, singletons and callbacks hold afterwards:
 * the ranking board, the top bar, the banners, the guide's bubble, the dungeon notice and the side
 * panel. A test hands its steps to Journey.Run and is given the game to drive. It first brings up
 * a screen, then taps or calls a component, and waits before reading, because pages, bubbles and
 * slides take game time to settle. Where a situation would be rare in play, the test writes it
 * straight into UserDB before the screen reads it.
 */
using System.Text.RegularExpressions;

namespace Carom.Journeys;

public sealed class MenuWidgetJourneys
{
    [Fact]
    public void TheRankingPagesThroughTheOtherPlayers() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            game.Tap("MenuRanking");
            game.WaitForScene(SceneNames.Ranking);
            game.Wait(0.5f);
            var ranking = game.WaitFor<Ranking>();
            // A function rather than a stored list, so that each call reads the rows of the page
            // then showing.
            List<RankingGridItem> Rows() => ranking.GetAllInChildren<RankingGridItem>();
            var powers = Rows().ConvertAll(row => JsonValues.ToInt(row.teampowerLabel.Text));
            Assert.Equal(10, powers.Count);
            // Equal neighbours pass too: the order must only never rise.
            Assert.Equal(powers.OrderDescending(), powers);
            Assert.Equal([true, true, true, false], Rows().Take(4).Select(row => row.rankspr.Enabled));
            Assert.Equal(UserDB.instance.nick, ranking.mynameLabel.Text);
            // The strongest made-up player leads its guild, which its row names; the player, in none, shows none.
            Assert.Equal(("Lanterns", true), (Rows()[0].guildLabel.Text, Rows()[0].guildLabel.Owner.ActiveSelf));
            Assert.False(ranking.myguildLabel.Owner.ActiveSelf);
            game.Screenshots("ranking");

            // The board pages through the first hundred at most.
            var listed = Math.Min(ranking.totalcount, 100);
            var seen = new List<long>();
            // With 37 listed, pages 0 to 3 are read, since 30 is under 37 and 40 is not. Next is
            // tapped after the last page as well, and the board must stay there.
            for (var page = 0; page * 10 < listed; page++)
            {
                Assert.Equal(page, ranking.currentpage);
                seen.AddRange(Rows().Select(row => row.gsn));
                game.Tap("Next");
                game.Wait(0.3f);
            }
            // Repeats are dropped first, so this fails when a listed player was missed, not merely
            // because a row came twice.
            Assert.Equal(listed, seen.Distinct().Count());
            var myRank = Regex.Match(ranking.myrankLabel.Text, TextPattern.Of("RANK", @"(\d+)"));
            Assert.True(myRank.Success, ranking.myrankLabel.Text);
            // Ranks count from 1, so the player at index 0 must read rank 1. A player outside the
            // pages read must have a rank beyond them.
            if (seen.Contains(UserDB.instance.gsn))
                Assert.Equal(seen.IndexOf(UserDB.instance.gsn) + 1, JsonValues.ToInt(myRank.Groups[1].Value));
            else
                Assert.True(JsonValues.ToInt(myRank.Groups[1].Value) > listed);
            game.Tap("Before");
            // One page back from the last: with 37 listed the last page is 36 / 10 = 3, so this
            // waits for 2. It needs at least 11 listed, as 10 would give -1.
            game.WaitUntil(() => ranking.currentpage == (listed - 1) / 10 - 1);
            game.Tap("CloseButton");
            game.WaitForLobby();
        });

    [Fact]
    public void TheScreensThatAreLeftAreNotKeptAliveThroughTheTopBarsThatCameAfterThem() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            List<WeakReference> left = [];
            // The shop brings a bar of its own over the screen's, and the screens change under the bars.
            for (var visit = 0; visit < 4; visit++)
            {
                game.OpenMission();
                // Taken before the shop opens, so that the bar held is the one belonging to the
                // screen about to be left.
                left.Add(Hold(TopInfoAnchor.inst!));
                game.Tap("MenuShop");
                game.WaitFor<ItemShopUI>();
                game.Wait(0.5f);
                game.Tap("BackButton");
                game.WaitUntil(() => ItemShopUI.instance == null);
                game.Revisit();
                game.WaitForLobby();
            }
            game.Wait(2f);
            // The first collection may only queue objects for finalizing; the second can free them
            // once their finalizers have run.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            // One of the four bars may still be alive. Bars that held on to one another in a chain
            // would leave more and fail here.
            Assert.InRange(left.Count(bar => bar.IsAlive), 0, 1);
        });

    /// <summary>A hold that does not keep the bar alive, made apart so that no local of the journey keeps it either.</summary>
    private static WeakReference Hold(TopInfoAnchor bar) => new(bar);

    [Fact]
    public void ALockedBarWarnsOnceAndAgainOnTheNextScreen() =>
        Journey.Run(game =>
        {
            game.LogIn();
            for (var visit = 0; visit < 2; visit++)
            {
                game.WaitForLobby();
                NavigationMenuManager.inst!.LockMenuExceptRightButton();
                Assert.Equal((false, true), (game.CanTap("MenuShop"), game.CanTap("MenuAdventure")));
                game.TapAt(Journey.BandPoint(new(400, 40)));
                game.TapAt(Journey.BandPoint(new(300, 40)));
                // Two taps on the locked bar must leave one message, not two. On the second visit
                // this also shows that the warning comes again and that the first screen's message
                // is gone.
                Assert.Single(SceneObject.FindAll<ShortMessage>());
                if (visit == 0)
                {
                    game.WaitForTapSparkles();
                    Assert.Single(SceneObject.FindAll<ShortMessage>());
                    game.Screenshot("lobby-short-message");
                }
                game.Revisit();
            }
        });

    [Fact]
    public void BannersTurnAndOpenOnlyWebAddresses() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var strip = game.WaitFor<WebImageBanner>();
            // The strip moves left by one stride per banner, so index 1 stands at minus one stride
            // and index 0 at zero. Waiting for 1 first makes the wait for 0 a check that the strip
            // comes round again.
            foreach (var index in (int[])[1, 0])
                game.WaitUntil(
                    () => MathF.Abs(strip.dragPanel.Transform.LocalPosition.X + index * strip.bannerStride) < 1,
                    8
                );

            foreach (
                var link in (string[])
                    ["file:///bin/sh", "calc.exe", "://nothing", "://event_x", "https://example.org/news"]
            )
                strip.OnBannerClick(new SceneObject(link));
            Assert.Equal([new Uri("https://example.org/news")], ((HeadlessHost)App.Host).OpenedAddresses);
        });

    /// <summary>The guide's tip that a quest reward is waiting.</summary>
    private const int QuestRewardTip = 3;

    [Fact]
    public void TheGuideDrawsEveryIdleLineUntilATipMatters() =>
        Journey.Run(game =>
        {
            game.LogIn();
            var guide = game.WaitForLobby().mainMenuBubble;
            // Puts the free character out of reach for good, so that it gives the guide no tip to
            // show in place of the idle lines.
            UserDB.instance.freeCharacter.minAvaiableTime = DateTime.MaxValue;
            guide.StartBubble();
            // Enough draws to meet every line: were 20 lines drawn evenly, the chance of missing
            // any would be under one in a billion.
            var drawn = Enumerable.Range(0, 500).Select(_ => guide.GetNextToolTip()!.id).ToHashSet();
            Assert.Equal(GameDB.instance.GetIdleTalkList().Count, drawn.Count);
            // The first bubble must run out before the guide is started again with a tip to tell.
            game.WaitUntil(guide.bubble_Guide.IsFinished, 9);

            Lobby.StandIn(SceneNames.Mission);
            UserDB.instance.AddCompleteQuestCount(QuestCategory.DAILY_QUEST, 1);
            guide.StartBubble();
            game.Wait(9);
            Assert.True(game.Shows(GameDB.instance.GetMainMenuToolTip(QuestRewardTip)!.text));
            game.Tap("Bubble");
            game.WaitForScene(SceneNames.Mission);
        });

    [Fact]
    public void TheOpeningNoticeCountsDownToTheEarliestDungeon() =>
        Journey.Run(game =>
        {
            game.LogIn(account => account.ClearStagesThrough(3101));
            game.WaitForLobby();
            var now = TimeTool.ServerNow;
            // Only these three, and not the server's own offers, which are open all day.
            UserDB.instance.eventdungeonList.Clear();
            // The earliest dungeon is neither first nor last in the list, so taking either end
            // would show the wrong countdown.
            UserDB.instance.eventdungeonList.AddRange(
                ((int[])[5, 2, 7]).Select(hours => new UserDB.EventDungeonInfo
                {
                    dungeonType = 3,
                    startLockTime = now.AddHours(hours),
                    endLockTime = now.AddHours(hours + 1),
                })
            );
            game.Tap("MenuChallenge");
            game.Wait(1.5f);
            // Some seconds of the two hours have passed by now, hence 01:59; the seconds
            // themselves are left free.
            Assert.Matches(TextPattern.Of("EVENT_DUNGEON_REMAIN_TIME", @"01:59:\d\d"), game.TextOf("Label_TIME"));
        });

    [Fact]
    public void TheSidePanelSlidesInOnlyWhenAsked() =>
        Journey.Run(game =>
        {
            StandInScreens.Open(game, SceneNames.Friend);
            var (panel, target, button) = (new SceneObject().Add<SlideUI>(), new SceneObject(), new SceneObject());
            var heard = new List<string>();
            panel.Init(
                target,
                button,
                null,
                null,
                () => heard.Add("out"),
                () => heard.Add("on"),
                () => heard.Add("off")
            );
            // Sliding in before anyone has asked must call nothing back.
            panel.Slide(true);
            Assert.Empty(heard);
            panel.OnClickSlideButton(button);
            panel.OnClickSlideButton(button);
            // Two clicks and this call all ask for the panel, yet the list at the end allows a
            // single "on".
            panel.ShowPopup(true);
            game.WaitUntil(() => panel.isOn);
            panel.OnClickCloseButton();
            // Closing takes time: the target stays active while the panel slides away and is
            // switched off only at the end.
            Assert.True(target.ActiveSelf);
            game.WaitUntil(() => !target.ActiveSelf);
            Assert.Equal(["on", "off", "out"], heard);
        });
}
