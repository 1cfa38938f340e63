/*
 * Builds the battle result screen as one tree of nodes and fills the screen object's fields along
 * the way. Layout creates the BattleResultUI, then asks its instance methods for the result card,
 * the heroes' panel and the defeat advice. Those methods return nodes and store labels, icons and
 * groups in the same object through out arguments, so the object has to exist before the tree
 * does. Many pieces start hidden, and the layout does not decide which of them to show. The stage
 * clear reward is a separate template that needs no screen object.
 */
namespace Carom.Game.Battle;

public sealed partial class BattleResultUI
{
    /// <summary>
    /// Positions count from the middle of the screen, with y growing upwards. The card is 490 high,
    /// so at -22 it spans from 223 down to -267. The title, loot, account and button heights are
    /// separate numbers that do not follow when this one changes.
    /// </summary>
    private const float CardY = -22;
    /// <summary>
    /// 45 above the card's top edge at 223, so a banner 180 high spans 178 to 358 and laps over the
    /// rim. The win effect and the twinkles use it too, which keeps them centred on the banner.
    /// </summary>
    private const float TitleY = 268;
    private const float LootY = -52;
    private const float AccountY = -186;
    /// <summary>
    /// 45 below the card's bottom edge at -267 and 47 below the heroes' panel, whose edge is at 20
    /// - 570 / 2 = -265. Both button rows use it, so the buttons sit at one height on either panel.
    /// </summary>
    private const float ButtonsY = -312;
    /// <summary>
    /// Centre of the silver pill. The tickets stand 50 to its right and the event reward 30 to its
    /// left, at 335 and 255, so a change here moves all three.
    /// </summary>
    private const float ExtraX = 285;
    private const float SilverGap = 4;
    /// <summary>
    /// Also the width of the area the victory twinkles appear in, so the sparks keep covering the
    /// banner when it is resized.
    /// </summary>
    private const float BannerWidth = 620;
    private const float BannerHeight = 180;

    /// <summary>Room for a source's name or a figure such as "+100%".</summary>
    private const float BadgeWordsWidth = 56;

    /// <summary>
    /// Used twice in a badge: as the space between icon and words, and as the smaller of its two
    /// paddings.
    /// </summary>
    private const float BadgeGap = 6;
    private const float BadgeInset = 12;
    /// <summary>
    /// Without its icon a badge takes 12 + 6 + 56 + 12 = 86, which leaves 34 of the cell for the
    /// icon. Check that sum before widening the words or the inset.
    /// </summary>
    private const float BadgeCellWidth = 120;
    /// <summary>
    /// The step from one badge's middle to the next. With six badges on the card, the first and
    /// last middles are 5 * 58 = 290 apart.
    /// </summary>
    private const float BadgeCellHeight = 58;

    /// <summary>The bonus badges' column in the middle of the room between the card's edge and the window's margin.</summary>
    private const float BesideCardX = (CardWidth / 2 + Theme.ScreenWidth / 2 - Theme.Margin) / 2;

    /// <summary>The same beside the heroes' panel.</summary>
    private const float BesidePanelX = (HeroPanelWidth / 2 + Theme.ScreenWidth / 2 - Theme.Margin) / 2;

    /// <summary>
    /// Sizes the card's picture and also places the badges beside it. Half of half the width goes
    /// into BesideCardX, so a card 40 wider pushes the badges out by 10.
    /// </summary>
    private const float CardWidth = 920;
    /// <summary>
    /// 80 narrower than the card, which puts the badges beside this panel 20 closer to the middle
    /// than those beside the card.
    /// </summary>
    private const float HeroPanelWidth = 840;

    /// <summary>Between the heroes' inset and the panel's rim.</summary>
    private const float NoHeroExpY = -237;

    /// <summary>
    /// The handlers given to buttons are passed as names. The nameof expressions catch a renamed or
    /// deleted method at compile time, but not a changed signature.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Created first because the out arguments below write straight into its fields, and
        // because the panel methods and button handlers need an instance to refer to.
        var view = new BattleResultUI();
        // C# evaluates the nested arguments before the outer calls, so the view's fields are
        // already filled when With(view) attaches it and Build finishes the tree. The three
        // banners share one spot and none is hidden here, so the layout leaves the choice between
        // them open.
        return Group(
                "GameResultPanel",
                Dimmer(),
                Backdrop("BG").Out(out view.bgResultUI).Out(out view.bgStretch).Hidden(),
                Group(
                        "Result",
                        WinEffect().At(0, TitleY).Hidden().Out(out view.objWinEffect),
                        Group("ResultCommon", view.ResultCard())
                            .Fill()
                            .FadeIn(0.25f)
                            .Hidden()
                            .Out(out view.objResultCommon),
                        view.DefeatPanel().Hidden().Out(out view.objDefeat),
                        Group(
                                "Title",
                                Banner("Win", "banner_victory", "RESULT_VICTORY", Color.White),
                                Banner("Lose", "banner_defeat", "RESULT_DEFEAT", Theme.Muted),
                                Banner("Result", "banner_result", "RESULT_TITLE", Color.White)
                            )
                            .At(0, TitleY)
                            .Out(out view.objTitle),
                        Twinkles("Victory", new(BannerWidth, 120)).At(0, TitleY).Hidden().Out(out view.objVictory),
                        Group("Tip").Hidden().Out(out view.objGameResultTip)
                    )
                    .Fill()
                    .Out(out view.objResult),
                LevelUpUI.Layout("LevelUp", view).Hidden().Out(out view.objLevelUp),
                view.HeroPanel().Hidden().Out(out view.objcharacterExpUI),
                view.AdvicePanel().Hidden().Out(out view.objDefeatAdvice),
                CharacterDetailUI.Layout("CharacterDetail").Hidden().Out(out view.objcharacterDetailUI),
                Group("DropBoxOpenUIList").With<DropBoxOpenUIList>().Hidden().Out(out view._dropBoxOpenUIList),
                RepeatRunMenu.Button(view, nameof(OnActiveAutomaticMenu), out view.automaticBattleBtn)
            )
            .Size(Theme.ScreenWidth, Theme.ScreenHeight)
            .Front(20)
            .With<Panel>()
            .With(view)
            .Build();
    }

    /// <summary>
    /// Captures nothing in fields, so whoever uses this template has to reach its parts through the
    /// built object. The fade and the pop both last 0.4, so they end together.
    /// </summary>
    [Template(StageClearTemplate)]
    private static SceneObject StageClearLayout() =>
        Group(
                "StageClearReward",
                Radiance("Radiance", 190),
                Row(
                        "Deco",
                        Heading("Label", Text("RESULT_FIRST_CLEAR"))
                            .Look(Theme.CompactHeadingText)
                            .Tint(Theme.Gold)
                            .Width(120)
                            .Align(Pivot.Right),
                        Icon("Tip", "icon_help", 30).Tappable()
                    )
                    .Gap(Theme.TightGap)
                    .At(-135, 0)
            )
            .FadeIn(0.4f)
            .PopIn(0.4f)
            .Build();

    /// <summary>A heading on a piece of heraldry, which drops into place.</summary>
    internal static Node Banner(string name, string picture, string textKey, Color color) =>
        Group(
                name,
                Art("Banner", "Textures/Results/" + picture).Size(BannerWidth, BannerHeight),
                Title("Label", Text(textKey)).Look(Theme.ResultBannerText).Tint(color).Width(320).At(0, -18)
            )
            .FadeIn(0.15f)
            .Zoom(2.2f, 1, 0.3f, easing: Easing.EaseIn);

    /// <summary>
    /// With a rate of 9 and lifetimes of 0.6 to 1.2, roughly 5 to 11 sparks are alive at a time.
    /// The count does not depend on the area, so a larger area looks sparser.
    /// </summary>
    internal static Node Twinkles(string name, Vector2 area) =>
        Sparks(
            name,
            Theme.Light,
            "sparkle",
            new()
            {
                Rate = 9,
                Area = area,
                Speed = (4, 20),
                Lifetime = (0.6f, 1.2f),
                Size = (16, 40),
            }
        );

    /// <summary>
    /// Select passes each colour's position along with it, which gives four emitters named
    /// Confetti0 to Confetti3. Adding a colour adds a whole emitter, not just another tint.
    /// </summary>
    private static Node WinEffect() =>
        Group(
            "WinEffect",
            [Radiance("Radiance", 900), .. ((Color[])[Theme.Gold, Theme.Teal, Theme.Fire, Theme.Dark]).Select(Confetti)]
        );

    /// <summary>
    /// Each emitter opens with 16 stars, 64 over the four colours, then thins to a trickle: at 2.5
    /// a second and at most 4 seconds of life, about 10 per colour remain. The area is as wide as
    /// the screen, so the stars fall across all of it and not just around the title.
    /// </summary>
    private static Node Confetti(Color color, int index) =>
        Sparks(
            $"Confetti{index}",
            color,
            "star_gold",
            new()
            {
                Burst = 16,
                Rate = 2.5f,
                Area = new(Theme.ScreenWidth, 160),
                Speed = (20, 140),
                Gravity = new(0, -110),
                Lifetime = (2.5f, 4),
                Size = (12, 26),
                Spin = (-160, 160),
            }
        );

    /// <summary>
    /// The gap can be set at once, but alignerRoot needs the row's own transform, so it waits for
    /// the WhenBuilt callback. The callback fetches the aligner from the root again because C# does
    /// not let a lambda capture an out parameter such as row.
    /// </summary>
    private static Node ButtonRow(string name, out uialigner row, params IEnumerable<Node> buttons) =>
        Group(name, buttons)
            .With(out row, aligner => aligner.gap = Theme.WideGap)
            .WhenBuilt(root => root.Get<uialigner>()!.alignerRoot = root.Transform);

    /// <summary>
    /// A bonus badge: its source over its figure, so that a column of them fits between the card and the window's
    /// margin, a room that a badge on one line would fill from the card's rim to the window's edge.
    /// </summary>
    private static Node BonusBadge(string name, string icon, string textKey) => BonusBadge(name, icon, textKey, out _);

    /// <summary>A <see cref="BonusBadge(string, string, string)"/> whose figure the screen writes itself.</summary>
    private static Node BonusBadge(string name, string icon, string textKey, out Label figure) =>
        Pill(
                name,
                Icon(icon, Theme.SmallIcon),
                Column(
                        Caption("Name", Text(textKey)).Look(Theme.FineCaptionText).Width(BadgeWordsWidth),
                        Amount("Label", out figure, "+0%")
                            .Look(Theme.SmallCountText)
                            .Tint(Theme.Good)
                            .Width(BadgeWordsWidth)
                    )
                    .Gap(0)
                    .Items(Pivot.Left)
            )
            .Gap(BadgeGap)
            .Pad(BadgeInset, BadgeGap)
            .Hidden();

    /// <summary>A column of bonus badges beside a frame, the first badge's middle at its origin.</summary>
    private static Node BonusColumn(string name, params IEnumerable<Node> badges) =>
        ItemGrid(name, 1, BadgeCellWidth, BadgeCellHeight, badges);

    /// <summary>
    /// OkButton starts visible while the retry pair starts hidden. RetryCancelButton shares
    /// OnCloseResult with OkButton, so a change to that handler affects both ways of leaving.
    /// Calling this method fills the card's fields on this instance, which is why Layout calls it
    /// on the view it later attaches.
    /// </summary>
    private Node[] ResultCard() =>
        [
            Group("BG", Art("BG", "Textures/Results/card").Size(CardWidth, 490)).At(0, CardY),
            .. ModePanels(),
            .. LootBadges(),
            AccountBar().At(-150, AccountY),
            Pill(
                    "GoldInfo",
                    Icon("icon_silver", 52).Out(out silverIcon),
                    Heading("Plus", "+").Tint(Theme.Gold).Out(out silverPlus),
                    CountingLabel("Money", out _).Look(Theme.LargeHeadingText).Width(130).Out(out moneyLabel)
                )
                .Gap(SilverGap)
                .Height(64)
                .At(ExtraX, AccountY)
                .Out(out goldInfo),
            BonusColumn(
                    "Bonuses",
                    BonusBadge("ExpFever", "icon_exp", "RESULT_BONUS_FEVER", out feverExpLabel).Out(out objExpFever),
                    BonusBadge("MoneyFever", "icon_silver", "RESULT_BONUS_FEVER", out feverMoneyLabel)
                        .Out(out objMoneyFever),
                    BonusBadge("HonorFever", "icon_honor", "RESULT_BONUS_FEVER", out feverHonorPvPLabel)
                        .Out(out objHonorFeverPvP),
                    BonusBadge("GuildMoney", "icon_silver", "RESULT_BONUS_GUILD").Out(out objGuildMoneyBuff),
                    BonusBadge("MoneyBoost", "icon_silver", "RESULT_BONUS_BOOST").Out(out objMoneyBoost),
                    BonusBadge("ExpBoost", "icon_exp", "RESULT_BONUS_BOOST").Out(out objAccountExpBoost)
                )
                .At(BesideCardX, 160)
                .Out(out bonusGrid),
            ButtonRow(
                    "RewardResultButton",
                    out rewardResultButton,
                    RepeatRunMenu.OnwardButton("OkButton", "OK", this, nameof(OnCloseResult)).Out(out okbutton),
                    PlainButton("RetryCancelButton", Text("DEFEATUI_RETREAT"), this, nameof(OnCloseResult))
                        .Width(220)
                        .Hidden()
                        .Out(out retrycancelbutton),
                    PrimaryButton("RetryButton", Text("RESULT_RETRY"), this, nameof(OnRetry))
                        .Width(220)
                        .Hidden()
                        .Out(out retrybutton)
                )
                .At(0, ButtonsY),
        ];

    /// <summary>
    /// The shield and the column take 84 + 440 = 524 before the row's gap, so centred at -150 the
    /// bar runs from about -412 to 112 and leaves the right side to the silver pill. The gauge
    /// matches the column's 440, so change both together. Changes of the gauge's value are reported
    /// to OnExpSliderChange.
    /// </summary>
    private Node AccountBar() =>
        Row(
            "Account",
            Group(
                "Level",
                Icon("result_shield", 84),
                Heading("Label", out userLevel, "1").Look(Theme.LargeHeadingText).Width(48).Shift(0, 3)
            ),
            Column(
                    Row(
                        Heading("Name", out userName).Look(Theme.RowHeadingText).FillWidth(),
                        Heading("LevelUpMark", Text("RESULT_LEVEL_UP"))
                            .Look(Theme.RowHeadingText)
                            .Tint(Theme.Gold)
                            // A pulse, not a blink: faded, the gold sinks into the card.
                            .Pulse(1.15f, 0.4f)
                            .Hidden()
                            .Out(out objLevelupNotifySprite),
                        Amount("Gain", out getEXPLabel).Tint(Theme.Good).Width(64).Align(Pivot.Right)
                    ),
                    Gauge(
                            "ExpBar",
                            "bar_fill_teal",
                            Amount("Label", out expLabel, "0%").Look(Theme.SmallCountText).Width(80)
                        )
                        .Size(440, 28)
                        .With(out expSliderAnimation)
                        .OnChange(this, nameof(OnExpSliderChange))
                )
                .Gap(Theme.TightGap)
                .Width(440)
        );

    /// <summary>
    /// Hiding is nested here: the box badges and the host's gift are hidden inside groups that are
    /// hidden too. Showing _dropBoxUI alone reveals just its heading, and showing _hostRewardUI
    /// alone reveals nothing, until the inner node is shown as well.
    /// </summary>
    private Node[] LootBadges() =>
        [
            Group(
                    "DropBoxUI",
                    Heading("boxLabel", Text("GAMERESULT_PANEL_LOOT"))
                        .FontSize(Theme.LootHeadingSize)
                        .Width(80)
                        .At(-40, 0),
                    BoxBadge("goldBox", "dropitem_gold_result", out goldBoxTimes).At(FirstBoxX, 0),
                    BoxBadge("silberBox", "dropitem_silver_result", out silverBoxTimes).At(SecondBoxX, 0)
                )
                .At(-345, LootY)
                .Hidden()
                .Out(out _dropBoxUI),
            Group(
                    "HostRewardUI",
                    Column("goldBox", Icon("icon_gift", 64), Caption("label", Text("RESULT_HOST_REWARD")))
                        .Gap(0)
                        .Hidden()
                )
                // Under the middle mission's star, as the only badge there, so that it does not read as a lost one.
                .At(0, LootY)
                .Hidden()
                .Out(out _hostRewardUI),
            Group(
                    "TicketReward",
                    Radiance("Radiance", 170).Shift(-36, 0),
                    Row(
                            Icon("icon_ticket", 76),
                            Heading("Plus", "+"),
                            Heading("Count", out autobattleTicketReward.countLabel).Width(40)
                        )
                        .Gap(4)
                )
                .PopIn()
                .Out(out autobattleTicketReward.anim)
                .At(ExtraX + 50, LootY)
                .Hidden()
                .Out(out autobattleTicketReward.root),
            Group("CustomEventReward").At(ExtraX - 30, LootY).Hidden().Out(out customEventRewardItem),
        ];

    // The letter x, as every other count of the game's is written: the gift box's, the loot's, the reward slots'.
    private static Node BoxBadge(string name, string sprite, out Label times) =>
        Row(name, Icon(sprite, 84), Heading("Times", out times, "x").Folding(), Heading("label").Width(36))
            .Gap(0)
            .With<Panel>()
            .Hidden();

    /// <summary>
    /// Slots fill row by row. The remainder picks the column: 0, 1 and 2 give x = -254, 0 and 254,
    /// so the -1 centres a row of three. The whole-number division picks the row, and each further
    /// row drops by a card's height plus the gap. Another team size needs a new offset and spacing.
    /// ExpPlus is put together by hand because it has no figure, and repeats BonusBadge's gap and
    /// padding to match its neighbours.
    /// </summary>
    private Node HeroPanel() =>
        Group(
            "CharacterExp",
            Group(
                    "Panel",
                    [
                        Image("MainBG", "frame_dialog").Size(HeroPanelWidth, 570).At(0, 20),
                        Image("Slot Inner", "frame_inset").Size(784, 472).At(0, 14),
                        Caption("NoHeroExp", Text("RESULT_HERO_EXP_NONE"))
                            .Look(Theme.NoteText)
                            .At(0, NoHeroExpY)
                            .Hidden()
                            .Out(out objNoHeroExp),
                        TitleRibbon(Text("RESULT_HERO_EXP"), 420).At(0, 300),
                        .. Repeat(
                            UserDB.CharacterSlotMax,
                            slot =>
                                HeroExpCard
                                    .Layout($"Character{slot}")
                                    .At(
                                        (slot % SharedTeamSize - 1) * 254,
                                        129 - slot / SharedTeamSize * (HeroExpCard.Height + Theme.Gap)
                                    )
                        ),
                        BonusColumn(
                                "BuffGrid",
                                BonusBadge("Fever", "icon_exp", "RESULT_BONUS_FEVER"),
                                BonusBadge("GuildExp", "icon_exp", "RESULT_BONUS_GUILD").Out(out objGuildExpBuff),
                                BonusBadge("ExpBoost", "icon_exp", "RESULT_BONUS_BOOST").Out(out objCharacterExpBoost),
                                Pill(
                                        "ExpPlus",
                                        Icon("icon_exp", Theme.SmallIcon),
                                        Caption("Label", Text("RESULT_BONUS_STAGE"))
                                            .Look(Theme.FineCaptionText)
                                            .Width(BadgeWordsWidth)
                                            .Lines(2)
                                    )
                                    .Gap(BadgeGap)
                                    .Pad(BadgeInset, BadgeGap)
                                    .Hidden()
                                    .Out(out objCharacterExpPlus)
                            )
                            .At(BesidePanelX, 200),
                        ButtonRow(
                                "ExpResultButton",
                                out expResultButton,
                                RepeatRunMenu.OnwardButton("CloseButton", "OK", this, nameof(OnCloseCharacterEXP))
                            )
                            .At(0, ButtonsY),
                    ]
                )
                .FadeIn(0.2f)
        );

    /// <summary>
    /// The dialog receives the button row as its last argument, so unlike the rows of the other
    /// panels it is not placed at ButtonsY.
    /// </summary>
    private Node AdvicePanel() =>
        Dialog(
            "DefeatAdvice",
            Text("RESULT_ADVICE_TITLE"),
            DialogSize.Large,
            Row(
                    Advice("Summon", "icon_summon", "RESULT_ADVICE_SUMMON", nameof(OnDefeatAdviceRandomCharacter)),
                    Advice("Skills", "icon_book", "RESULT_ADVICE_SKILLS", nameof(GotoLeaderSkillManager)),
                    Advice("Popular", "icon_trophy", "RESULT_ADVICE_POPULAR", nameof(OnClickHeroPopularity))
                )
                .Gap(Theme.WideGap),
            ButtonRow(
                "LoseResultButton",
                out loseResultButton,
                PrimaryButton("CloseButton", Text("CLOSE"), this, nameof(OnCloseAdvice))
                    .Width(220)
                    .With<BackButtonManager>()
            )
        );

    /// <summary>
    /// One key yields two texts: RESULT_ADVICE_SKILLS labels the button and
    /// RESULT_ADVICE_SKILLS_TEXT fills the paragraph, so new advice needs both entries. The handler
    /// must be a method of this screen. The halo is 190 in a box of 150, so its glow reaches 20
    /// past each side without making the card's content larger.
    /// </summary>
    private Node Advice(string name, string icon, string textKey, string handler) =>
        Card(
                name,
                Overlay(Halo("Halo", Theme.Teal.WithAlpha(0.4f), 190).Pin(Pivot.Center), Icon(icon, 120)).Size(150),
                Paragraph("Text", Text(textKey + "_TEXT")).Look(Theme.DescriptionText).Width(270).Lines(3),
                SecondaryButton("Go", Text(textKey), this, handler).Width(250)
            )
            .Width(316);
}
