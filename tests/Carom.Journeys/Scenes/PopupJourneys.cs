using static Carom.Journeys.StandInScreens;

namespace Carom.Journeys;

public sealed class PopupJourneys
{
    private const int SkippingStone = 112;
    private const int LevelUpQuest = 9;
    private const int HeroBox = 21001;

    /// <summary>A hero that a quest gives: a reward with no count.</summary>
    private const int QuestHero = 15720;

    // The boxes carry the game's own words, so that a Korean run pictures them in Korean.
    private static string Question => Localization.Localize("CHARACTER_SALE_MSG");

    /// <summary>A long text of the game's, a few times over, that wraps over several lines in any box.</summary>
    private static string Story(int times) =>
        string.Join(' ', Enumerable.Repeat(Localization.Localize("SELL_CHARACTER_NO_HERO"), times));

    [Fact]
    public void EveryKindOfBoxShowsItsTextsAndCanBeLeftByEscape() =>
        Journey.Run(game =>
        {
            Open(game, "MainMenu");
            UserDB.instance.silver = 128400;
            string[] warnings =
            [
                Localization.Localize("UIIT_SELL_WARNING_STRENGTHEN"),
                Localization.Localize("SELL_POPUP_WARNING_EQUIP_CHARACTER"),
                Localization.Localize("RARITY_RUNE_WARN"),
                "Fourth",
            ];
            var story = Story(3);
            Dictionary<string, Func<ClickDelegate, UIPopup>> boxes = new()
            {
                ["ok"] = answer => CommonTools.MessageBox(story, answer),
                ["yes-no"] = answer =>
                    CommonTools.MessageBox(
                        Question,
                        Localization.Localize("MENU_UNIT_SELL"),
                        UIPopupType.YN,
                        answer,
                        innerObject: Chest()
                    ),
                // The question stands at the box's top left, as this caller asks; the game's own help boxes ask for
                // the left side, and the rest for the middle.
                ["three"] = answer => CommonTools.MessageBoxBig(Question, UIPopupType.THIRD, Pivot.TopLeft, answer),
                ["wide"] = answer => CommonTools.MessageBoxBigJP(Question, UIPopupType.THIRD, callback: answer),
                ["roomy"] = answer => CommonTools.MessageBoxBigCommon(story, UIPopupType.YN, callback: answer),
                ["banner"] = answer =>
                    CommonTools.MessageBox(Question, UIPopupType.YN, answer, null, Chest(), isInspectionBanner: true),
                ["cost"] = answer => CommonTools.CostMessageBox(Question, ITEMSALETYPE.SILVER, 12000, callback: answer),
                ["cost-guild"] = answer =>
                    CommonTools.CostMessageBox(
                        Question,
                        ITEMSALETYPE.GUILD,
                        300,
                        callback: answer,
                        innerObject: Chest()
                    ),
                ["cost-relic"] = answer =>
                    CommonTools.CostMessageBox(Question, ITEMSALETYPE.ARTIFACT_SHARD, 40, callback: answer),
                ["cost-cash"] = answer =>
                    CommonTools.CostMessageBox(Question, ITEMSALETYPE.CASH, 5, callback: answer, innerObject: Chest()),
                ["warning"] = answer => CommonTools.MessageBoxWarning(Question, warnings, callback: answer),
                ["warning-cost"] = answer =>
                    CommonTools.MessageBoxWarningCost(
                        Question,
                        warnings,
                        ITEMSALETYPE.EVENTPOINT,
                        900,
                        callback: answer
                    ),
                ["material"] = answer =>
                    CommonTools.MessageBoxWarningMaterial(Question, "", UIPopupType.YN, answer, Chest()),
                ["cross"] = answer => CommonTools.MessageBoxWithXBtn(Question, answer),
                ["two-choices"] = answer =>
                    CommonTools.MessageBoxSelectPopupBig(
                        Localization.Localize("MENU_UNIT_TRAINING"),
                        Localization.Localize("MENU_UNIT_EVOLUTION"),
                        answer,
                        Chest(),
                        "",
                        Chest(),
                        ""
                    ),
            };
            foreach (var (name, open) in boxes)
            {
                List<UIPopupState> answers = [];
                var popup = open(answers.Add);
                game.Wait(0.3f);
                game.Screenshot($"popup-{name}");
                Assert.True(
                    game.Shows(popup.mainText) && !popup.messageBox.content.IsTruncated && !game.Shows("Fourth"),
                    name
                );
                if (name is "ok" or "roomy")
                    AssertTextCentredInInset(popup.messageBox, name);
                Assert.Empty(Inspection.ButtonsAgainstSides(popup).Select(defect => $"{name}: {defect}"));
                Assert.Equal(name == "cost", game.Shows("12,000") && game.Shows("128,400"));
                Assert.Equal(name == "cost-cash", game.Shows("USD 5"));

                game.Back();
                game.WaitUntil(() => popup == null);
                Assert.Equal([name == "ok" ? UIPopupState.SUBMIT : UIPopupState.CANCEL], answers);
            }
        });

    /// <summary>A centred text stands as far below the inset's top as above its foot, whatever its length.</summary>
    private static void AssertTextCentredInInset(MessageBox box, string name)
    {
        var (inset, text) = (
            WidgetBounds.Relative(box.Transform, box.spriteInnerFrame.Transform).Center.Y,
            WidgetBounds.Relative(box.Transform, box.content.Transform).Center.Y
        );
        Assert.True(
            MathF.Abs(text - inset) <= 1,
            $"{name}: the text's middle stands {text - inset:F1} from the inset's"
        );
    }

    [Fact]
    public void ABoxAnswersOnceAndLocksInputUntilItIsGone() =>
        Journey.Run(game =>
        {
            Open(game, "Friend", "MainMenu");
            List<UIPopupState> answers = [];
            List<int> counts = [];
            UIPopupTracker.instance.popupEvent.Add(counts.Add);
            var popup = CommonTools.MessageBox(Question, UIPopupType.THIRD, answers.Add);
            game.Step();
            Assert.False(game.CanTap("Back"));

            game.Tap("ThirdButton");
            popup.callDelegte(UIPopupState.SUBMIT);
            game.Back();
            Assert.True(CommonTools.IsLockInputForUI());
            game.Wait(0.3f);

            Assert.True(popup == null && game.CanTap("Back"));
            Assert.Equal([UIPopupState.THIRD], answers);
            Assert.Equal([1, 0], counts);
        });

    [Fact]
    public void StackedBoxesShareADimmerAndTheNewestIsInFront() =>
        Journey.Run(game =>
        {
            Open(game, "MainMenu", "Friend");
            var first = CommonTools.MessageBox("First");
            game.Step();
            var second = CommonTools.MessageBox("Second");
            game.Step();
            var third = CommonTools.CostMessageBox("Third", ITEMSALETYPE.CRYSTAL, 5);
            game.Step();
            Assert.Equal((true, false), (first.bg!.Enabled, second.bg!.Enabled));
            Assert.True(CommonTools.GetTopmostUIObject()!.IsChildOf(third.Transform));
            Assert.True(third.Transform.Position.Z < second.messageBox.content.Transform.Position.Z);

            first.Owner.DestroyNow();
            Assert.True(second.bg.Enabled);
            game.Tap(third.submitButton);
            Go(game, "Friend");
            Assert.False(SceneMgr.IsOpenedPopup || CommonTools.IsLockInputForUI());
        });

    /// <summary>
    /// A message told again while its box is open shows no second box: the one box answers both callers, the later
    /// first. A question is asked again, and a message with other words, or once the box is answered, gets its own.
    /// </summary>
    [Fact]
    public void AMessageToldTwiceAtOnceShowsOneBoxThatAnswersBoth() =>
        Journey.Run(game =>
        {
            Open(game, "MainMenu");
            List<string> answered = [];
            var first = CommonTools.MessageBox("Gone", _ => answered.Add("first"));
            Assert.Same(first, CommonTools.MessageBox("Gone", _ => answered.Add("repeat")));
            var other = CommonTools.GameErrorMessageBox(0);
            Assert.NotSame(first, other);
            var behind = CommonTools.MessageBox("Gone");
            Assert.NotSame(first, behind);
            game.Wait(0.3f);
            Assert.Equal(3, SceneObject.FindAll<UIPopup>().Count);

            behind.Owner.DestroyNow();
            other.Owner.DestroyNow();
            game.Tap(first.submitButton);
            Assert.Equal(["repeat", "first"], answered);
            var told = CommonTools.MessageBox("Told");
            game.Step();
            game.Tap(told.submitButton);
            Assert.NotSame(told, CommonTools.MessageBox("Told"));

            var question = CommonTools.MessageBox(Question, UIPopupType.YN);
            Assert.NotSame(question, CommonTools.MessageBox(Question, UIPopupType.YN));
        });

    [Fact]
    public void AResizedBoxKeepsItsButtonsAtItsFootAndAShakeEndsWhereItBegan() =>
        Journey.Run(game =>
        {
            Open(game, "MainMenu");
            var popup = CommonTools.MessageBox(Question, UIPopupType.YN);
            var (box, buttonY) = (popup.messageBox, popup.submitButton.Transform.LocalPosition.Y);
            popup.SetFrameSize(500, 400);
            popup.ChangeButton(UIPopupState.SUBMIT, Localization.Localize("PACKAGE_BUY"), "Info_Crystal_Icon", "50");
            game.Wait(0.3f);
            game.Screenshot("popup-resized");
            Assert.Equal(buttonY - 50, popup.submitButton.Transform.LocalPosition.Y);

            // A long text set to the left keeps a margin inside the inset on both sides, as in the plain box.
            box.ChangeDesc(Story(2));
            popup.SetContentsPivot(Pivot.Left);
            game.Step();
            var space = CommonTools.UiCamera!.Transform;
            var (inset, text) = (
                WidgetBounds.Relative(space, box.spriteInnerFrame.Transform),
                WidgetBounds.Relative(space, box.content.Transform)
            );
            Assert.True(text.Min.X - inset.Min.X >= 20 && inset.Max.X - text.Max.X >= 20, $"{text} against {inset}");

            var rest = box.Transform.LocalPosition;
            box.Shake();
            game.Step(2);
            Assert.NotEqual(rest, box.Transform.LocalPosition);
            box.Shake();
            game.Wait(1.1f);
            Assert.Equal((rest, false), (box.Transform.LocalPosition, box.isShaking));
        });

    [Fact]
    public void TheSelectPopupReportsAChoiceAndCloses() =>
        Journey.Run(game =>
        {
            Open(game, "MainMenu");
            LoadContent(game);
            List<string> chosen = [];
            var key = GameDB.instance.GetItemInfo((int)ITEMID.PVEWEEKLY_OPEN_KEY)!.icon;
            var (open, lasting) = (
                Localization.Localize("OPEN"),
                Localization.LocalizeFormat("PVEWEEKLY_OPEN_DURATION", 30)
            );
            var popup = CommonSelectPopup.Show(
                Localization.Localize("WEEKLY_DUNGEON"),
                Localization.Localize("SELECT_HOW_OPEN_PVEWEEKLY"),
                new(ITEMTYPE.INVENTORY_ACCUM, key, 1, lasting, _ => chosen.Add("key")),
                new(ITEMTYPE.CRYSTAL, "crystal", 30, lasting, _ => chosen.Add("crystal"))
            );
            popup.ChangeButtonName(CommonSelectPopup.ButtonType.Content2, open);
            game.Wait(0.3f);
            Assert.Contains(popup.GetAllInChildren<Picture>(), picture => picture.Texture != null);
            game.Screenshot("popup-select");
            game.TapText(open);
            Assert.Equal(["crystal"], chosen);
            Assert.True(popup == null);
        });

    [Fact]
    public void ToastsAndTipsComeAndGo() =>
        Journey.Run(game =>
        {
            Open(game, "MainMenu");
            var toast = ToastMsgBox.Create();
            toast.PlayNetworkMsg(Localization.LocalizeFormat("MULTI_DISCONNECT_ALRET", "Wanderer2"));
            var holder = game.WaitForObject("Title");
            var corner = CommonTools.UiCamera!.Transform.TransformPoint(new(700, -400, 0));
            var tip = ToolTipMessage.SetMessage(Localization.Localize("FRIEND_GIFT_MSG"), corner, Pivot.Right, 260);
            var (held, heldAgain) = (Localization.Localize("LEADERSKILL"), Localization.Localize("MENU_UNIT_TRAINING"));
            ToolTipPressed.Show(holder, held, new(-1, -0.4f, 0));
            game.Wait(1);
            game.Screenshot("toast-and-tips");
            var edges = WidgetBounds.Relative(CommonTools.UiCamera.Transform, tip.Transform);
            // The screen's edges: 720 units high, and as wide as the screen's shape makes it.
            var (right, foot) = (
                Theme.ScreenHeight / 2 * CommonTools.UiCamera.Get<Camera>()!.Aspect,
                -Theme.ScreenHeight / 2
            );
            Assert.True(edges.Max.X < right + 0.1f && edges.Min.Y > foot - 0.1f, $"{edges} past {right}, {foot}");

            ToolTipPressed.Hide(holder);
            game.Step(3);
            ToolTipPressed.Show(holder, heldAgain, default);
            game.TapAt(Screen.Size / 2);
            game.Wait(1);
            Assert.True(tip == null && game.Shows(heldAgain));
            Assert.Single(SceneObject.FindAll<ToolTipPressed>());

            ToolTipPressed.Hide(holder);
            game.Wait(2.5f);
            Assert.True(toast != null && !game.Shows(heldAgain));
            game.Wait(0.6f);
            Assert.True(toast == null);
        });

    [Fact]
    public void ATipTurnedToTheLeftKeepsItsWordsOnItsBackground() =>
        Journey.Run(game =>
        {
            Open(game, "MainMenu");
            LoadContent(game);
            // As the summon's highlight opens a skill's tip: laid out centred, its lines are balanced narrower than
            // they break once turned to the left.
            var db = GameDB.instance;
            var ultimate = db.GetUltimateSkillInfo(SkippingStone, 1)!;
            var tip = ToolTipMessage.SetMessage(
                ToolTipMessage.Titled(
                    $"{db.GetUltimateSkillName(ultimate)} [{Localization.Localize("LEADERSKILL")}]",
                    $"{db.GetUltimateSkillDesc(ultimate)} {Localization.Localize("UIIT_SELL_WARNING_STRENGTHEN")}"
                ),
                CommonTools.UiCamera!.Transform.TransformPoint(new(-300, 0, 0)),
                Pivot.Left,
                400
            );
            game.Step(2);
            var words = WidgetBounds.Relative(tip.Transform, tip.Transform.Find("Label")!);
            var back = WidgetBounds.Relative(tip.Transform, tip.Transform.Find("BG")!);
            Assert.True(
                words.Min.X >= back.Min.X + 9 && words.Max.X <= back.Max.X - 9,
                $"words {words.Min.X:0.#} to {words.Max.X:0.#} on a background {back.Min.X:0.#} to {back.Max.X:0.#}"
            );
            game.Screenshot("tip-turned-left");
        });

    [Fact]
    public void AToastStandsClearOfTheOpenDialogs() =>
        Journey.Run(game =>
        {
            Open(game, "MainMenu");
            var space = CommonTools.UiCamera!.Transform;
            var alone = ToastMsgBox.Create();
            var usual = alone.Transform.LocalPosition;
            alone.PlayNetworkMsg(Localization.Localize("FRIEND_GIFT_MSG"));
            game.Step();
            Assert.Equal(usual, alone.Transform.LocalPosition);
            game.WaitUntil(() => alone == null);

            var story = Story(2);
            foreach (var (height, toastFirst) in (List<(int, bool)>)[(300, false), (440, false), (440, true)])
            {
                var early = toastFirst ? Toast() : null;
                var popup = CommonTools.MessageBoxBigCommon(story, UIPopupType.YN);
                popup.SetFrameSize(600, height);
                game.Wait(0.3f);
                var toast = toastFirst ? early! : Toast();
                game.Wait(1.2f);
                game.Screenshot($"toast-over-dialog-{height}{(toastFirst ? "-later" : "")}");
                var frame = WidgetBounds.Relative(space, popup.messageBox.spriteFrame.Transform);
                var body = WidgetBounds.Relative(space, toast.Transform);
                Assert.True(body.Min.Y >= frame.Max.Y || body.Max.Y <= frame.Min.Y, $"{body} over {frame}");
                AssertButtonsInsideFrame(popup, space);
                game.Back();
                game.WaitUntil(() => popup == null && toast == null);
            }
        });

    /// <summary>A resized box keeps its buttons inside its frame: the roomy box, laid out 440 high, left them below it.</summary>
    private static void AssertButtonsInsideFrame(UIPopup popup, Transform space)
    {
        var frame = WidgetBounds.Relative(space, popup.messageBox.spriteFrame.Transform);
        foreach (var name in (string[])["SubmitButton", "CancelButton"])
        {
            var button = WidgetBounds.Relative(space, popup.messageBox.Transform.Find(name)!);
            Assert.True(button.Min.Y >= frame.Min.Y && button.Max.Y <= frame.Max.Y, $"{name} {button} outside {frame}");
        }
    }

    /// <summary>
    /// A cleared quest's banner and a team's changed power stand in the corner under the top bar, clear of the title of
    /// a dialog of any height, both at once.
    /// </summary>
    [Fact]
    public void TheQuestAndTeamPowerBannersLeaveEveryDialogsTitleClear() =>
        Journey.Run(game =>
        {
            Open(game, "MainMenu");
            LoadContent(game);
            var space = CommonTools.UiCamera!.Transform;
            foreach (var height in (int[])[300, 440, 620])
            {
                var popup = CommonTools.MessageBoxBigCommon(Question, UIPopupType.YN);
                popup.SetFrameSize(600, height);
                var quest = CommonTools.AddChild<QuestClearMsgBox>(
                    CommonTools.PopupParent(),
                    QuestClearMsgBox.TemplatePath,
                    true
                );
                quest.Init(QuestCleared(), GiftType.SILVER, 2_000, 1, 1, 0);
                var power = TeamPowerUpEffect.Show(
                    1_000,
                    1_230,
                    EventCamera.Main!.Transform,
                    popup.Transform.LocalPosition.Z - 50
                );
                WaitOutTheFlare(game, power);
                game.Screenshot($"passing-banners-over-dialog-{height}");
                var title = WidgetBounds.Relative(space, popup.messageBox.objTitle.Transform);
                var banners =
                    (List<Bounds>)
                        [
                            WidgetBounds.Relative(space, quest.Transform.Find("Body/BG")!),
                            WidgetBounds.Relative(space, power.Transform.Find("Root/Background")!),
                        ];
                foreach (var banner in banners)
                    Assert.True(
                        banner.Max.X <= title.Min.X || banner.Min.Y >= title.Max.Y || banner.Max.Y <= title.Min.Y,
                        $"{banner} over the title {title}"
                    );
                Assert.True(banners[0].Min.Y >= banners[1].Max.Y, $"{banners[0]} over {banners[1]}");
                // Below a low box the screen has room for the lower banner clear of its frame.
                var frame = WidgetBounds.Relative(space, popup.messageBox.spriteFrame.Transform);
                if (height == 300)
                    Assert.All(banners, banner => Assert.True(Inspection.Apart(banner, frame), $"{banner} on {frame}"));
                // A box of the screen's whole height leaves no place clear of it: the banners may lie on its frame's
                // edge and margin, never on what it says or offers.
                var said = popup
                    .messageBox.Owner.GetAllInChildren<Label>()
                    .Where(label => label.Owner.ActiveInHierarchy && label.Text.Length > 0)
                    .Select(label => WidgetBounds.Relative(space, label.Transform))
                    .Concat(
                        popup
                            .messageBox.Owner.GetAllInChildren<ImageButton>()
                            .Where(button => button.Owner.ActiveInHierarchy)
                            .Select(button => WidgetBounds.Relative(space, button.Transform))
                    )
                    .ToList();
                foreach (var banner in banners)
                    Assert.All(said, part => Assert.True(Inspection.Apart(banner, part), $"{banner} over {part}"));
                AssertButtonsInsideFrame(popup, space);
                game.Back();
                game.WaitUntil(() => popup == null && quest == null && power == null, 10);
            }
        });

    /// <summary>
    /// Over a dialog, a toast moves into the band above or below it, and the quest banner stands in the top bar: which
    /// ever comes first, neither lies over the other. Where neither band holds the toast, it hides none of the dialog's
    /// words, its title's included.
    /// </summary>
    [Fact]
    public void AToastAndTheQuestBannerLeaveEachOtherClearOverADialog() =>
        Journey.Run(game =>
        {
            Open(game, "MainMenu");
            LoadContent(game);
            var space = CommonTools.UiCamera!.Transform;
            List<string> faults = [];
            foreach (var height in (int[])[300, 440, 540, 620])
            foreach (var toastFirst in (bool[])[false, true])
            {
                var popup = CommonTools.MessageBoxBigCommon(Question, UIPopupType.YN);
                popup.SetFrameSize(600, height);
                var early = toastFirst ? Toast() : null;
                var quest = CommonTools.AddChild<QuestClearMsgBox>(
                    CommonTools.PopupParent(),
                    QuestClearMsgBox.TemplatePath,
                    true
                );
                quest.Init(QuestCleared(), GiftType.SILVER, 2_000, 1, 1, 0);
                var toast = toastFirst ? early! : Toast();
                game.Wait(1.2f);
                game.Screenshot($"toast-and-quest-banner-over-dialog-{height}{(toastFirst ? "-toast-first" : "")}");
                var banner = WidgetBounds.Relative(space, quest.Transform.Find("Body/BG")!);
                var body = WidgetBounds.Relative(space, toast.Transform.Find("Body/BG")!);
                if (!Inspection.Apart(banner, body))
                    faults.Add(
                        $"{height}{(toastFirst ? ", toast first" : "")}: the toast {body} on the banner {banner}"
                    );
                foreach (var words in popup.GetAllInChildren<Label>().Where(label => label.Text.Length > 0))
                    if (WidgetBounds.Relative(space, words.Transform) is var read && !Inspection.Apart(read, body))
                        faults.Add(
                            $"{height}{(toastFirst ? ", toast first" : "")}: the toast {body} on \"{words.Text}\" {read}"
                        );
                game.Back();
                game.WaitUntil(() => popup == null && quest == null && toast == null, 10);
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        });

    /// <summary>
    /// A dialog whose words and buttons leave the corner free still reaches into it with its frame, as the summary of
    /// the gifts taken does: the quest banner rises over the top bar, clear of the whole dialog, rather than lie on the
    /// frame's corner.
    /// </summary>
    [Fact]
    public void TheQuestBannerLeavesADialogsFrameClearWhereTheRoomOverTheBarAllows() =>
        Journey.Run(game =>
        {
            Open(game, "MainMenu");
            LoadContent(game);
            var space = CommonTools.UiCamera!.Transform;
            var summary = GiftBoxDetailPopup.Show([]);
            var quest = CommonTools.AddChild<QuestClearMsgBox>(
                CommonTools.PopupParent(),
                QuestClearMsgBox.TemplatePath,
                true
            );
            // An event quest's mark stands out over the banner's corner, which over the bar would reach off screen.
            quest.Init(QuestCleared(), GiftType.SILVER, 2_000, 1, 1, eventSrl: 1);
            game.Wait(1);
            game.Screenshot("passing-banner-over-gifts-received");
            var banner = WidgetBounds.Relative(space, quest.Transform.Find("Body/BG")!);
            var frame = WidgetBounds.Relative(
                space,
                summary.GetAllInChildren<Widget>().First(widget => widget.Owner.Name == "Frame").Transform
            );
            Assert.True(Inspection.Apart(banner, frame), $"the banner {banner} over the frame {frame}");
            var mark = WidgetBounds.Relative(space, quest.goEvent.Transform);
            Assert.True(mark.Max.Y <= Theme.ScreenHeight / 2, $"the event's mark {mark} off the screen's top");
        });

    /// <summary>
    /// The action points and silver come back as soon as the quest banner over them has faded away: they stayed hidden
    /// for the second that the faded banner waits before it goes, so the top bar showed neither.
    /// </summary>
    [Fact]
    public void TheCountersComeBackOnceTheQuestBannerOverThemHasFaded() =>
        Journey.Run(game =>
        {
            // The lobby, whose row under the bar is full, so that the banner stands over the counters.
            MenuScreenTour.Begin(game);
            var quest = CommonTools.AddChild<QuestClearMsgBox>(
                CommonTools.PopupParent(),
                QuestClearMsgBox.TemplatePath,
                true
            );
            quest.Init(QuestCleared(), GiftType.SILVER, 2_000, 1, 1, 0);
            var bar = SceneObject.FindFirst<TopInfoAnchor>()!;
            float Alpha(Transform counter) => counter.Owner.Get<Panel>()?.Alpha ?? 1;
            game.WaitUntil(() => Alpha(bar.topAp) == 0, 3, "the action points giving way to the banner");
            var look = quest.GetInChildren<Panel>()!;
            game.WaitUntil(() => look.Alpha == 0, 8, "the banner faded away");
            game.Wait(0.3f);
            Assert.True(quest != null, "the banner went before its last second was over");
            Assert.Equal((1f, 1f), (Alpha(bar.topAp), Alpha(bar.topGold)));
        });

    /// <summary>
    /// The quest and team power banners pass over the lobby, the shop and every screen with the top bar, all at once:
    /// they leave the screen's back button and title clear, its corner fixtures and every word that it shows.
    /// </summary>
    [Fact]
    public void TheQuestAndTeamPowerBannersLeaveTheScreensOwnCornerClear() =>
        Journey.Run(game =>
        {
            var tour = MenuScreenTour.Begin(game);
            Bounds Of(string path) => Frames.OnScreen(SceneObject.Find(path)!);
            List<string> faults = [];

            // The owl talks in the corner where the banners pass: it steps aside while they stand over it.
            var guide = SceneObject.FindAll<MainMenuBubble>().Single().Transform;
            float GuideAlpha() => guide.Owner.Get<Panel>()?.Alpha ?? 1;
            // So does the line that passes on what other players found, whose start lies under the lower banner.
            var line = SceneObject.FindFirst<MainMenu>()!.GetInChildren<ChatRewardEffect>()!;
            float LineAlpha() => line.GetInParents<GivesWayToBanners>()?.Owner.Get<Panel>()?.Alpha ?? 1;
            PassBanners("lobby", Of("MyInfoPanel/InfoPanel"));
            game.WaitUntil(() => GuideAlpha() == 1);
            ItemShopUI.Show(ITEMSHOPCATEGORY.PACKAGE);
            game.Wait(1);
            PassBanners("shop", Of("Header/BackButton"), Of("Header/ShopPanel/Label"));
            foreach (var scene in tour.Screens)
            {
                faults.AddRange(tour.Open(game, scene).Select(fault => $"{scene}: {fault}"));
                // The top bar's back button and title, which name the screen and lead back from it.
                var bar = SceneObject.FindFirst<TopInfoAnchor>();
                PassBanners(
                    scene,
                    [
                        .. (bar == null ? [] : (Transform[])[bar.titleRow.Transform, bar.titleLabel.Transform])
                            .Where(part => part.Owner.ActiveInHierarchy)
                            .Select(part => Frames.OnScreen(part.Owner)),
                    ]
                );
            }
            Assert.True(faults.Count == 0, $"{faults.Count} faults:\n{string.Join("\n", faults)}");

            void PassBanners(string screen, params Bounds[] corner)
            {
                var quest = CommonTools.AddChild<QuestClearMsgBox>(
                    CommonTools.PopupParent(),
                    QuestClearMsgBox.TemplatePath,
                    true
                );
                // Over the shop, a quest's box of heroes: an item that has a name and no count. Over the first
                // screen of the tour, a quest's hero, whose portrait has no count either.
                var (reward, value) =
                    screen == "shop" ? (GiftType.ITEM, HeroBox)
                    : screen == tour.Screens[0] ? (GiftType.CHARACTER, QuestHero)
                    : (GiftType.SILVER, 2_000);
                quest.Init(QuestCleared(), reward, value, 1, 1, 0);
                var power = TeamPowerUpEffect.Show(1_000, 1_230, EventCamera.Main!.Transform, -50);
                WaitOutTheFlare(game, power);
                game.Screenshot($"passing-banners-over-{screen}");
                var space = CommonTools.UiCamera!.Transform;
                var banners = (Bounds[])
                    [
                        Frames.OnScreen(quest.Transform.Find("Body/BG")!.Owner),
                        Frames.OnScreen(power.Transform.Find("Root/Background")!.Owner),
                    ];
                // Low enough to stand in the bar, the quest banner still prints every word, its reward's count too,
                // at least at the finest caption's size.
                faults.AddRange(
                    Inspection
                        .WordsSmallerThan(quest.Owner, Theme.FineCaptionText.Size)
                        .Select(words => $"{screen}: the quest banner's {words}")
                );
                // A reward without a count leaves no empty column between the words and the tile.
                float End(Label label) =>
                    label.Transform.LocalPosition.X + label.LineWidth * (1 - label.Pivot.Share().X);
                if (
                    quest.countLabel.Owner.ActiveInHierarchy
                        ? quest.countLabel.Text.Length == 0
                        : End(quest.descLabel) < End(quest.countLabel) - 1
                )
                    faults.Add($"{screen}: an empty column beside the quest banner's reward");
                foreach (var banner in banners)
                {
                    foreach (var part in corner.Where(part => !Inspection.Apart(banner, part)))
                        faults.Add($"{screen}: a banner {banner} over the corner's {part}");
                    faults.AddRange(
                        MenuScreenTour
                            .WordsUnder(banner, quest.Transform, power.Transform)
                            .Select(words => $"{screen}: a banner {banner} over {words}")
                    );
                }
                if (screen == "lobby")
                    Assert.True(
                        GuideAlpha() == 0
                            || banners.All(banner => Inspection.Apart(banner, WidgetBounds.Relative(space, guide))),
                        "a banner over the owl's words"
                    );
                if (screen == "lobby" && line.goContent.ActiveInHierarchy)
                    Assert.True(
                        LineAlpha() == 0
                            || banners.All(banner =>
                                Inspection.Apart(banner, WidgetBounds.Relative(space, line.goContent.Transform))
                            ),
                        "a banner over the line of finds"
                    );
                game.WaitUntil(() => quest == null && power == null, 10);
            }
        });

    /// <summary>
    /// Where the corner under the top bar shows none of the screen's words, buttons or marks, as on the training and
    /// guild siege screens, the quest banner stands there and leaves the action points and silver in sight: over the
    /// counters it hid what a battle had just changed. Where the corner holds a button but the row under the bar has room
    /// further along, as beside the campaign's Gather, it stands there.
    /// </summary>
    [Fact]
    public void TheQuestBannerLeavesTheCountersInSightWhereTheCornerUnderTheBarIsFree() =>
        Journey.Run(game =>
        {
            var tour = MenuScreenTour.Begin(game);
            List<string> faults = [];
            foreach (var scene in (string[])[SceneNames.UnitTrainingScene, SceneNames.GuildSiege, SceneNames.PvE])
            {
                faults.AddRange(tour.Open(game, scene).Select(fault => $"{scene}: {fault}"));
                var quest = CommonTools.AddChild<QuestClearMsgBox>(
                    CommonTools.PopupParent(),
                    QuestClearMsgBox.TemplatePath,
                    true
                );
                quest.Init(QuestCleared(), GiftType.SILVER, 2_000, 1, 1, 0);
                game.Wait(1.2f);
                game.Screenshot($"quest-banner-beside-the-counters-{scene}");
                var bar = TopInfoAnchor.inst!;
                var banner = Frames.OnScreen(quest.Transform.Find("Body/BG")!.Owner);
                foreach (var counter in (Transform[])[bar.topAp, bar.topGold])
                    if (
                        !Inspection.Apart(banner, Frames.OnScreen(counter.Owner))
                        || counter.Owner.Get<Panel>()?.Alpha < 1
                    )
                        faults.Add($"{scene}: the banner {banner} hides the counter {counter.Name}");
                faults.AddRange(
                    MenuScreenTour
                        .WordsUnder(banner, quest.Transform)
                        .Select(words => $"{scene}: the banner over {words}")
                );
                game.WaitUntil(() => quest == null, 10);
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        });

    /// <summary>
    /// Waits while the risen total's flare grows and fades out; the banner then holds still until its own fade. The
    /// flare's tweens still read as finished on the frame it is switched on, so it is first seen under way.
    /// </summary>
    private static void WaitOutTheFlare(Journey game, TeamPowerUpEffect power)
    {
        game.WaitUntil(() => power.highlight.ActiveSelf && power.highlightShowup.Any(tween => tween.Factor < 1));
        game.WaitUntil(() => power.highlightShowup.All(tween => tween.Factor >= 1));
    }

    private static ToastMsgBox Toast()
    {
        var toast = ToastMsgBox.Create();
        toast.PlayNotice(Localization.Localize("CONFIG_COPY_COMPLETE_POPUP"));
        return toast;
    }

    /// <summary>The banner's words for the daily quest of a level gained, as the quest manager writes them.</summary>
    private static string QuestCleared() =>
        Localization.LocalizeFormat("QUEST_CLEAR_MSG", GameDB.instance.GetQuestInfo(LevelUpQuest)!.quest_name);

    private static SceneObject Chest() => ItemFrame("Chest", Icon("icon_chest", Theme.LargeIcon)).Build();
}
