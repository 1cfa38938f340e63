namespace Carom.Journeys;

public sealed class EventBarJourneys
{
    private const float Rounding = 0.01f;

    [Fact]
    public void TheOpenBarLiesOverTheTilesAndTheWheelHasATileOfItsOwn() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.ClearStagesThrough(1102));
            game.WaitForLobby();
            var wheel = game.WaitFor<RoulletteAlram>();
            var newbie = game.WaitFor<NewbieRewardAlram>();
            game.Screenshot("event-bar-shut");

            var bar = game.OpenEventBar();
            // The tiles of the column left of the bar would show their labels through the strip; the newbie's tile
            // stands under the bar in its own column, below the strip.
            Assert.False(wheel.Owner.ActiveInHierarchy);
            Assert.True(newbie.Owner.ActiveInHierarchy);
            var space = CommonTools.UiCamera!.Transform;
            var strip = WidgetBounds.Relative(space, bar.slideobj.Transform);
            var tile = WidgetBounds.Relative(space, newbie.Transform);
            // Edges that meet may miss by a rounding when the interface is scaled, as in a window of 1024 by 768.
            Assert.True(tile.Max.Y <= strip.Min.Y + Rounding, $"The tile {tile} lies under the strip {strip}");
            // A passing announcement goes below the open strip, not over its labels.
            ChatRewardEffect.Current!.AddChatSystem("hello there", Pivot.Center);
            game.Step(2);
            var banner = WidgetBounds.Relative(space, ChatRewardEffect.Current!.goContent.Transform);
            Assert.True(banner.Max.Y <= strip.Min.Y + Rounding, $"The banner {banner} lies over the strip {strip}");
            game.Screenshot("event-bar-open");
            game.Tap(bar.Owner.Transform.Find("Toggle")!.Owner);
            game.WaitUntil(() => !bar.slideobj.ActiveSelf);
            Assert.True(newbie.Owner.ActiveInHierarchy);

            game.Tap(wheel.Owner);
            game.WaitFor<Roullette>();
            game.Wait(1);
            game.Screenshot("event-bar-wheel");
        });

    [Fact]
    public void TheOpenBarTheStoryGuideTheOwlAndThePlayersPanelCoverNoneOfEachOther() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.ClearStagesThrough(1102));
            game.WaitForLobby();
            var lobby = game.WaitFor<MainMenu>();
            var guide = game.WaitFor<AchievementMsgBox>();
            var speech = lobby.mainMenuBubble.bubble_Guide;
            game.WaitUntil(() => speech.bubble.ActiveInHierarchy && !speech.bubbleTP.Enabled, what: "the owl's tip");
            Assert.False(guide.bScaleDown);
            var space = CommonTools.UiCamera!.Transform;
            Bounds Of(Transform node) => WidgetBounds.Relative(space, node);
            var frame = guide.Owner.Transform.Find("Position/Offset/MsgBox_Motion/bg")!;
            var owl = lobby.Transform.Find("Guide/Owl")!;
            var panel = lobby.myInfoPanel.Transform.Find("InfoPanel")!;
            AssertApart(("the open guide", Of(frame)), ("the player's panel", Of(panel)));
            AssertApart(("the open guide", Of(frame)), ("the owl", Of(owl)));
            // Whatever the owl says, its bubble ends before the guide begins.
            int[] tips = [1, 2, 3, 4, 5, 6, 7, 8, 999, 2001, 2002];
            var lines = tips.Select(id => GameDB.instance.GetMainMenuToolTip(id)!.text)
                .Concat(GameDB.instance.GetIdleTalkList().Select(tip => tip.text));
            foreach (var line in lines)
            {
                speech.SetText(string.Format(line, "Brannoc"), isAutoScale: true);
                game.Step();
                AssertApart(
                    ("the open guide", Of(frame)),
                    ($"the owl's bubble \"{line}\"", Of(speech.bubbleBG.Transform))
                );
            }

            var bar = game.OpenEventBar();
            var strip = ("the open event bar", Of(bar.slideobj.Transform));
            foreach (var (name, node) in new[] { ("the player's panel", panel), ("the owl", owl) })
                AssertApart(strip, (name, Of(node)));
            AssertApart(strip, ("the owl's bubble", Of(speech.bubbleBG.Transform)));
            AssertApart(strip, ("the guide", Of(frame)));
            game.Screenshot("event-bar-open-guide");

            // Opened again, the guide takes back its room from the bar.
            game.Tap(frame.Owner);
            game.WaitUntil(() => !guide.bScaleDown && !CommonTools.IsLockInputForUI());
            game.WaitUntil(() => !bar.slideobj.ActiveSelf, what: "the bar shut");
            Assert.False(bar.opened);

            // The quest fold-out, which hangs where the guide opens, takes turns with the bar too.
            var progress = game.WaitFor<QuestProgressPanel>();
            game.OpenEventBar();
            game.Tap("QuestProgressBtn");
            game.WaitUntil(() =>
                progress.questProgressInfo.ActiveSelf && !bar.slideobj.ActiveSelf && !CommonTools.IsLockInputForUI()
            );
            game.OpenEventBar();
            Assert.False(progress.questProgressInfo.ActiveSelf);
        });

    [Fact]
    public void TheGuideThatTheBarFoldedOpensAgainOnTheWayBack() =>
        Journey.Run(static game =>
        {
            var (guide, bar) = OpenTheBarOverTheGuide(game);

            // The bar folded the guide to make room, not the player: back in the lobby it opens as it was left.
            game.Tap(bar.GetInChildren<Monsterhunt>()!.Owner);
            game.WaitForScene(SceneNames.EventScene);
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            game.Wait(0.5f);
            game.Back();
            game.WaitForLobby();
            game.WaitUntil(
                () => AchievementMsgBox.instance != null && !ReferenceEquals(AchievementMsgBox.instance, guide),
                what: "the lobby's new guide"
            );
            game.Wait(0.5f);
            Assert.False(AchievementMsgBox.instance!.bScaleDown);
        });

    [Fact]
    public void TheGuideThatTheBarFoldedOpensAgainWhenTheBarShutsAndTheOneThePlayerFoldedStaysFolded() =>
        Journey.Run(static game =>
        {
            var (guide, bar) = OpenTheBarOverTheGuide(game);
            var toggle = bar.Owner.Transform.Find("Toggle")!.Owner;
            game.Tap(toggle);
            game.WaitUntil(() => !bar.slideobj.ActiveSelf, what: "the bar shut");
            game.Wait(0.5f);
            Assert.False(guide.bScaleDown, "the guide stays folded after the bar that folded it shut");
            Assert.False(AchievementMsgBox.LoadCloseState());
            game.Screenshot("event-bar-shut-guide-open");

            // Folded by the player, it stays folded through the bar's while.
            game.Tap(guide.GetAllInChildren<Transform>().Single(node => node.Name == "CloseBtn").Owner);
            game.WaitUntil(() => guide.bScaleDown && !CommonTools.IsLockInputForUI(), what: "the guide folded");
            game.OpenEventBar();
            game.Tap(toggle);
            game.WaitUntil(() => !bar.slideobj.ActiveSelf, what: "the bar shut");
            game.Wait(0.5f);
            Assert.True(guide.bScaleDown, "the guide that the player folded opened when the bar shut");
            Assert.True(AchievementMsgBox.LoadCloseState());
        });

    /// <summary>The heroes' drawer hides the guide; the one that comes back under a bar opened meanwhile folds.</summary>
    [Fact]
    public void TheGuideThatComesBackWhileTheBarIsOpenFoldsForIt() =>
        Journey.Run(static game =>
        {
            Eventslide? bar = null;
            var guide = BackFromTheDrawer(game, () => bar = game.OpenEventBar());
            game.Screenshot("event-bar-guide-back");
            Assert.True(bar!.opened);
            AssertApart(("the open event bar", Bounds(bar.slideobj.Transform)), ("the guide", Bounds(Frame(guide))));

            // The bar folded it for a while, so it opens again when the bar shuts.
            game.Tap(bar.Owner.Transform.Find("Toggle")!.Owner);
            game.WaitUntil(() => !bar.slideobj.ActiveSelf, what: "the bar shut");
            game.Wait(0.5f);
            Assert.False(guide.bScaleDown);
        });

    [Fact]
    public void TheGuideThatComesBackWhileTheQuestFoldOutIsOpenStaysFolded() =>
        Journey.Run(static game =>
        {
            QuestProgressPanel? progress = null;
            var guide = BackFromTheDrawer(
                game,
                () =>
                {
                    progress = game.WaitFor<QuestProgressPanel>();
                    game.Tap("QuestProgressBtn");
                }
            );
            game.Screenshot("quest-fold-out-guide-back");
            Assert.True(progress!.questProgressInfo.ActiveSelf);
            AssertApart(
                ("the quest fold-out", Bounds(progress.questProgressInfo.Transform)),
                ("the guide", Bounds(Frame(guide)))
            );
        });

    /// <summary>
    /// Hides the story guide behind the heroes' drawer, does what is given while it is hidden, and shuts the drawer
    /// for the lobby to show the guide again.
    /// </summary>
    private static AchievementMsgBox BackFromTheDrawer(Journey game, Action meanwhile)
    {
        game.LogIn(account => account.ClearStagesThrough(1102));
        game.WaitForLobby();
        var hidden = game.WaitFor<AchievementMsgBox>();
        game.Tap("UnitSlideMenuBtn");
        game.WaitUntil(() => !hidden.Owner.ActiveInHierarchy, what: "the guide hidden by the drawer");
        meanwhile();
        game.WaitUntil(() => !CommonTools.IsLockInputForUI());
        game.Tap("UnitSlideMenuBtn");
        game.WaitUntil(
            () => AchievementMsgBox.instance.OrNull() is { } shown && shown != hidden && shown.Owner.ActiveInHierarchy,
            what: "the guide back"
        );
        game.WaitUntil(() => !CommonTools.IsLockInputForUI());
        game.Wait(0.5f);
        return AchievementMsgBox.instance!;
    }

    private static Transform Frame(AchievementMsgBox guide) =>
        guide.Owner.Transform.Find("Position/Offset/MsgBox_Motion/bg")!;

    private static Bounds Bounds(Transform node) => WidgetBounds.Relative(CommonTools.UiCamera!.Transform, node);

    /// <summary>Opens the lobby's event bar over a story guide that shows open, and waits for the bar to fold it.</summary>
    private static (AchievementMsgBox Guide, Eventslide Bar) OpenTheBarOverTheGuide(Journey game)
    {
        game.LogIn(account => account.ClearStagesThrough(1102));
        game.WaitForLobby();
        var guide = game.WaitFor<AchievementMsgBox>();
        Assert.False(guide.bScaleDown);
        var bar = game.OpenEventBar();
        game.WaitUntil(() => guide.bScaleDown && !CommonTools.IsLockInputForUI(), what: "the guide folded");
        return (guide, bar);
    }

    private static void AssertApart((string Name, Bounds Box) one, (string Name, Bounds Box) other)
    {
        var overlap =
            MathF.Min(one.Box.Max.X, other.Box.Max.X) - MathF.Max(one.Box.Min.X, other.Box.Min.X) > Rounding
            && MathF.Min(one.Box.Max.Y, other.Box.Max.Y) - MathF.Max(one.Box.Min.Y, other.Box.Min.Y) > Rounding;
        Assert.False(overlap, $"{one.Name} {one.Box} covers {other.Name} {other.Box}");
    }
}
