/*
 * Builds the settings window as a tree of nodes: a row of tabs over three pages, each page made of
 * titled sections. Layout makes one Setting and calls the page methods on it, so that their out
 * arguments fill the private fields the rest of the class works with. A control is tied to its
 * handler by name, through nameof, together with the object to call it on. Small helpers such as
 * Section, Line, Command and Check give the common look, and a caller departs from it by chaining
 * one more setting. The player's values come later, from OnStarted.
 */
namespace Carom.Game.Core;

public sealed partial class Setting
{
    /// <summary>
    /// Widths below are set by hand to fit in this one: four tabs take 4 * 204 = 816, and three
    /// notification topics take 3 * 306 = 918, which leaves 82 for gaps and padding.
    /// </summary>
    private const float PageWidth = 1000;
    private const float PageHeight = 464;
    private const float RowHeight = 52;
    /// <summary>
    /// Line takes 40 off this, so a caption comes out 130 wide.
    /// </summary>
    private const float CaptionWidth = 170;
    /// <summary>
    /// The step from one tab to the next. The button itself is 4 narrower, at 200, which leaves the
    /// space between two tabs.
    /// </summary>
    private const float TabWidth = 204;
    /// <summary>
    /// A grid step too, not the width of a button: Link takes Theme.TightGap off it. Five links
    /// need 5 * 128 = 640.
    /// </summary>
    private const float LinkWidth = 128;
    /// <summary>
    /// The width of a Command that names none. A logout button is twice this, 436, to cover about
    /// the place of the two connect buttons.
    /// </summary>
    private const float WideButton = 218;

    /// <summary>
    /// Open passes the same TemplatePath to AddChild, and that shared constant is what ties the
    /// window to this tree. Nothing in the class calls Layout directly.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Has to exist before any node does, because the page methods write their controls into
        // its fields. The same object is attached by With(view) below; attaching another would
        // leave it with null fields.
        var view = new Setting();
        // ExtraTab, 4, serves here as the number of columns, being the number of the last tab. A
        // fifth tab would need that constant, the loop in ShowTab and the range check in OnStarted
        // looked at together.
        var tabs = ItemGrid(
            "Tabs",
            ExtraTab,
            TabWidth,
            RowHeight,
            view.Tab(0, "CONFIG_TAB_ACCOUNT", nameof(DisplayAccountPage)),
            view.Tab(1, "CONFIG_TAB_GAME", nameof(DisplayGameSettingPage)),
            view.Tab(2, "CONFIG_TAB_NOTIFY", nameof(DisplayNotify)),
            view.Tab(3, "CONFIG_TAB_EXTRA", nameof(DisplayExtraWebview))
        );
        // Only the account page starts visible, which agrees with tab 1, the default in OnStarted.
        // ShowTab then switches all three through the fields filled here, so a new page needs a
        // field and a line there as well.
        var pages = Group(
            "Pages",
            view.AccountPage().Out(out view.accountPage),
            view.GamePage().Hidden().Out(out view.gameSettingPage),
            view.NotifyPage().Hidden().Out(out view.notifyPage)
        );
        // The close button must lead to OnCloseSetting: that is where pending choices are saved
        // and a changed push setting is sent, before FinishClosing removes the window or reloads
        // the scene.
        return Dialog(
                "Config",
                Text("CONFIG_TITLE"),
                DialogSize.Large,
                Column(
                        tabs.Out(out view.uiTabButtonGrid),
                        pages.Framed("frame_inset").Size(PageWidth, PageHeight).Pad(Theme.Gap)
                    )
                    .Gap(0)
                    .Items(Pivot.Left),
                CloseButton(view, nameof(OnCloseSetting)).With<BackButtonManager>()
            )
            .Front(130)
            .With(view)
            .Build();
    }

    /// <summary>
    /// Puts a heading row of icon and title before the given rows, inside one card. It fills the
    /// width but sets no height, so a caller that wants the section to take up the rest of a column
    /// adds FillHeight itself.
    /// </summary>
    private static Node Section(string name, string icon, string titleKey, params Node[] rows) =>
        Card(
                name,
                [
                    Row(
                            Icon(icon, Theme.SmallIcon),
                            Heading("Title", Text(titleKey)).Look(Theme.RowHeadingText).Tint(Theme.Gold)
                        )
                        .Items(Pivot.Left),
                    .. rows,
                ]
            )
            .Items(Pivot.TopLeft)
            .Gap(Theme.TightGap)
            .Pad(18, 14)
            .FillWidth();

    /// <summary>
    /// A captioned row. The fixed caption width makes the controls of successive lines start at the
    /// same place. The height of 52 is a default that a caller may replace afterwards, as the
    /// Version line does with 36.
    /// </summary>
    private static Node Line(string name, string captionKey, params Node[] controls) =>
        Row(
                name,
                [
                    Caption("Caption", Text(captionKey)).Look(Theme.LargeCaptionText).Width(CaptionWidth - 40),
                    .. controls,
                ]
            )
            .Items(Pivot.Left)
            .Gap(Theme.TightGap)
            .FillWidth()
            .Height(RowHeight);

    /// <summary>
    /// Joins a slider made by the caller to a freshly made track, 280 wide. The track hands out its
    /// bar and thumb, and the slider receives them in the build callback. Returning the node lets
    /// the caller chain OnChange.
    /// </summary>
    private static Node Slide<T>(string name, T slider)
        where T : VolumeSlider =>
        SliderTrack(name, out var bar, out var thumb, 280)
            .With(slider)
            .WhenBuilt(_ =>
            {
                (slider.Foreground, slider.Thumb) = (bar.Transform, thumb);
                // Comes after the two parts are assigned, so the slider already holds its bar and
                // thumb when it gets its starting value of 1.
                slider.SetSilently(1);
            });

    /// <summary>
    /// The index counts from 0, while ShowTab and the opener's tab number count from 1. TabButton
    /// bridges the two by looking for tab - 1: tab 2 is found as "TabBtn1". Changing the name
    /// pattern here breaks that lookup.
    /// </summary>
    private Node Tab(int index, string key, string handler) =>
        Vocabulary.TabButton($"TabBtn{index}", Text(key), this, handler).Width(TabWidth - 4);

    /// <summary>
    /// The common push button. Its handler is called on this window and takes no argument, unlike
    /// those of check boxes, which receive the new state. Width and look have defaults, so a call
    /// may name just the look.
    /// </summary>
    private Node Command(
        string name,
        string key,
        string handler,
        float width = WideButton,
        ButtonLook look = ButtonLook.Plain
    ) =>
        Button(name, look, ButtonLabel("Label", Text(key)).FillWidth().Align(Pivot.Center))
            .Small()
            .Size(width, Theme.SmallButtonHeight)
            .Pad(10, 0, 10, 4)
            .OnClick(this, handler);

    /// <summary>
    /// Hands the box out so that its field can be used to set the state when the page is filled.
    /// The handler receives the new state as a bool, as OnPush and its neighbours do.
    /// </summary>
    private Node Check(string name, string key, string handler, out CheckBox box) =>
        Toggle(name, Text(key)).OnChange(this, handler).Out(out box);

    /// <summary>
    /// Takes ready Words where Check takes a text key, because the frame rates are shown as plain
    /// numbers. It does not exclude other choices by itself; the RadioGroup around it marks which
    /// ones belong together.
    /// </summary>
    private Node Choice(string name, Words words, string handler, out CheckBox box) =>
        RadioButton(name, words).OnChange(this, handler).Out(out box);

    /// <summary>
    /// The identity card stands on the left and two cards are stacked on the right. The upper row
    /// fills what the links, 40 high, leave over, and the two FillHeight calls make both sides end
    /// level.
    /// </summary>
    private Node AccountPage() =>
        Column(
                "AccountPage",
                Row(IdentitySection().FillHeight(), Column(SignInSection(), HelpSection().FillHeight()).Fill()).Fill(),
                Links()
            )
            .Gap(Theme.TightGap)
            .Fill();

    /// <summary>
    /// Several rows name their label "Value". That does no harm, since code reaches the labels
    /// through the fields given as out arguments and not by name. The warning icon is a child of
    /// the password button, pinned to its top right corner, so it moves with the button and can be
    /// switched through passwordAlarm.
    /// </summary>
    private Node IdentitySection() =>
        Section(
            "Identity",
            "icon_key",
            "CONFIG_TAB_ACCOUNT",
            Line(
                "Id",
                "CONFIG_TRANSFER_ID",
                Amount("Value", out uuidLabel).FillWidth(),
                Command("CopyButton", "CONFIG_COPY", nameof(OnCopyUUID), 100)
            ),
            Line(
                "Password",
                "CONFIG_PASSWORD",
                Body("Value", out passwordLabel).FillWidth(),
                Command("SetPasswordButton", "CONFIG_SET", nameof(OnSetPasswordBtnClick), 100, ButtonLook.Primary)
                    .Add(Icon("Alarm", out passwordAlarm, "icon_warning", Theme.SmallIcon).Pin(Pivot.TopRight, -8, -10))
            ),
            Line(
                "Crystals",
                "CONFIG_CRYSTALS",
                Icon("icon_crystal", Theme.SmallIcon),
                Amount("Total", out totalCrystal).FillWidth(),
                Caption("PaidCaption", Text("CONFIG_CRYSTALS_PAID")).Width(70),
                Amount("Paid", out purchaseCrystal).Width(90)
            ),
            Line("Version", "CONFIG_VERSION", Body("Value", out gameVersion).FillWidth()).Height(36),
            Row(
                    Command(
                        "TransferButton",
                        "CONFIG_ACCOUNT_SUCCESSION",
                        nameof(OnAccountSuccession),
                        look: ButtonLook.Secondary
                    ),
                    Command("BonusButton", "CONFIG_TRANSFER_BONUS", nameof(OnTransferBonus)).Out(out transferBonus)
                )
                .Gap(Theme.TightGap),
            Row(
                    Command(
                        "ResetButton",
                        "CONFIG_ACCOUNT_INITIALIZATION",
                        nameof(OnAccountInitialization),
                        look: ButtonLook.Danger
                    ),
                    Command("WithdrawButton", "CONFIG_WITHDRAW", nameof(OnWithdraw), look: ButtonLook.Danger)
                )
                .Gap(Theme.TightGap)
        );

    /// <summary>
    /// The guest row and the linked group lie over each other in one place, and so do the Google
    /// and Game Center buttons within the guest row. Nothing is hidden at this point: each
    /// alternative comes out through its own field so that it can be switched separately. Showing
    /// both sides of an overlay at once would draw one button on top of another.
    /// </summary>
    private Node SignInSection() =>
        Section(
            "SignIn",
            "icon_friends",
            "CONFIG_SIGN_IN",
            Paragraph("Hint", Text("CONFIG_SIGN_IN_HINT"))
                .Look(Theme.NoteText)
                .Tint(Theme.Muted)
                .Lines(2)
                .Align(Pivot.Left),
            Overlay(
                Row(
                        "Guest",
                        Overlay(
                            Command("GoogleConnect", "CONFIG_LINK_GOOGLE", nameof(OnGoogleConnect))
                                .Out(out googleLoginButton),
                            Command("GameCenterConnect", "CONFIG_LINK_GAMECENTER", nameof(OnGameCenterConnect))
                                .Out(out gameCenterLoginButton)
                        ),
                        Command("FacebookConnect", "CONFIG_LINK_FACEBOOK", nameof(OnFacebookConnect))
                    )
                    .Gap(Theme.TightGap)
                    .Out(out accountConversionGuest),
                Group(
                        "Linked",
                        Command("GoogleLogout", "CONFIG_LOGOUT_GOOGLE", nameof(OnGoogleLogout), 2 * WideButton)
                            .Out(out googleLogout),
                        Command(
                                "GameCenterLogout",
                                "CONFIG_LOGOUT_GAMECENTER",
                                nameof(OnGameCenterLogout),
                                2 * WideButton
                            )
                            .Out(out gameCenterLogout),
                        Command("FacebookLogout", "CONFIG_LOGOUT_FACEBOOK", nameof(OnFacebookLogout), 2 * WideButton)
                            .Out(out facebookLogout)
                    )
                    .Out(out accountConversionSNS)
            )
        );

    /// <summary>
    /// Shares the right column with the sign-in card and is stretched by AccountPage, so rows added
    /// there take height away from this card.
    /// </summary>
    private Node HelpSection() =>
        Section(
            "Help",
            "icon_help",
            "CONFIG_HELP",
            Paragraph("Hint", Text("CONFIG_HELP_HINT"))
                .Look(Theme.NoteText)
                .Tint(Theme.Muted)
                .Lines(2)
                .Align(Pivot.Left),
            Row(
                    Command("SupportButton", "CONFIG_CUSTOMER_CENTER", nameof(OnCustomerCenter)),
                    Command("CouponButton", "CONFIG_COUPON", nameof(OnCouponRegister))
                )
                .Gap(Theme.TightGap)
        );

    /// <summary>
    /// The grid and the payment notice are placed separately, since ShowLinks puts the notice at a
    /// fixed position, 597 across. With the width of 370 its right edge falls at 967, inside the
    /// page's 1000, and the first four links end at 4 * 128 = 512, clear of it. The UIGridMod gets
    /// the same cell size as the grid shape, because ShowLinks calls Reposition on it after hiding
    /// buttons; the two sizes have to change together.
    /// </summary>
    private Node Links() =>
        Group(
                "Links",
                GridShape(
                        "Buttons",
                        5,
                        LinkWidth,
                        Theme.SmallButtonHeight,
                        Link("Homepage", "CONFIG_HOMEPAGE", nameof(OnHomepage), out homepage_btn),
                        Link("Faq", "FAQ", nameof(OnFaq), out faq_btn),
                        Link("Terms", "CONFIG_USE_AGREEMENT", nameof(OnJoin_Law), out join_law_btn),
                        Link("Privacy", "PRIVACY_POLICY", nameof(OnPrivacy), out privacy_btn),
                        Link("Commerce", "CONFIG_COMMERCE", nameof(OnCommerceLaw), out commerceLawBtn)
                    )
                    .With<UIGridMod>(grid => (grid.cellWidth, grid.cellHeight) = (LinkWidth, Theme.SmallButtonHeight))
                    .Out(out uiHelpButtonGrid),
                Group("Payment", Caption("Label", Text("CONFIG_PAYMENT")).Width(370).Align(Pivot.Right))
                    .Origin(Pivot.TopLeft)
                    .OnClick(this, nameof(OnPaymentLaw))
                    .Out(out paymentLawDesc)
            )
            .Items(Pivot.Left)
            .FillWidth()
            .Height(40)
            .Origin(Pivot.TopLeft);

    /// <summary>
    /// Taking the gap off the cell width keeps neighbouring links apart. Height(40) replaces the
    /// height Command has set and matches the height of the whole row of links.
    /// </summary>
    private Node Link(string name, string key, string handler, out SceneObject button) =>
        Command(name, key, handler, LinkWidth - Theme.TightGap).Height(40).Out(out button);

    /// <summary>
    /// Two columns share the width. In each, the lower section fills the remaining height, so both
    /// columns end at the same line whatever the upper section needs.
    /// </summary>
    private Node GamePage() =>
        Row(
                "GameSettingPage",
                Column(SoundSection(), PlaySection().FillHeight()).Fill(),
                Column(DisplaySection(), RegionSection().FillHeight()).Fill()
            )
            .Fill();

    /// <summary>
    /// The check boxes have a fixed width of 150 so that both sliders start at the same place. Each
    /// slider component is created in the argument itself, which stores it in its field and passes
    /// it to Slide in one step.
    /// </summary>
    private Node SoundSection() =>
        Section(
            "Sound",
            "icon_sound",
            "CONFIG_SOUND",
            Row(
                    Check("Music", "CONFIG_MUSIC", nameof(OnMusicToggle), out checkMusicEnable).Width(150),
                    Slide("MusicVolume", musicVolume = new()).OnChange(this, nameof(OnMusicSliderChange))
                )
                .Height(RowHeight),
            Row(
                    Check("Effects", "CONFIG_EFFECTS", nameof(OnSoundToggle), out checkSoundEnable).Width(150),
                    Slide("SoundVolume", soundVolume = new()).OnChange(this, nameof(OnSoundSliderChange))
                )
                .Height(RowHeight)
        );

    /// <summary>
    /// The badge choice has an effect beyond being stored: FinishClosing compares User.badgeAlarm
    /// with its value when the window was activated and, outside a battle, reloads the scene if it
    /// differs.
    /// </summary>
    private Node PlaySection() =>
        Section(
            "Play",
            "icon_battle",
            "CONFIG_PLAY",
            RadioGroup(
                    Line(
                        "Controls",
                        "CONFIG_CONTROLS",
                        Choice("ControlA", Text("CONFIG_CONTROL_A"), nameof(OnControlTypeA), out controlTypeA),
                        Choice("ControlB", Text("CONFIG_CONTROL_B"), nameof(OnControlTypeB), out controlTypeB)
                    )
                )
                .Height(40),
            Check("Story", "CONFIG_STORY", nameof(OnPlayStoryToggle), out checkstoryEnable),
            Check("Invitations", "CONFIG_INVITATIONS", nameof(OnMultiFriendInvite), out checkMultiInvite),
            Check("Badges", "CONFIG_BADGES", nameof(OnBadgeAlarm), out checkBadgeAlarm)
        );

    /// <summary>
    /// Frame rate and property are two separate groups, so picking one leaves the other as it was.
    /// The frame rate labels are made from the constants, while the handler names carry their own
    /// numbers; a changed constant alters the label alone.
    /// </summary>
    private Node DisplaySection() =>
        Section(
            "Display",
            "icon_gear",
            "CONFIG_DISPLAY",
            RadioGroup(
                Line(
                    "FrameRate",
                    "CONFIG_FRAME_RATE",
                    Choice("Low", $"{LowFrameRate}", nameof(OnFrameRate30), out frameRate30),
                    Choice("Middle", $"{MiddleFrameRate}", nameof(OnFrameRate45), out frameRate45),
                    Choice("High", $"{HighFrameRate}", nameof(OnFrameRate60), out frameRate60)
                )
            ),
            Caption("PropertyCaption", Text("CONFIG_PROPERTY")).Look(Theme.LargeCaptionText),
            RadioGroup(
                    Row(
                        "Property",
                        Choice("Single", Text("CONFIG_PROPERTY_SINGLE"), nameof(OnPropertySingle), out propertySingle),
                        Choice("Dual", Text("CONFIG_PROPERTY_DUAL"), nameof(OnPropertyDual), out propertyDual),
                        Choice("Switch", Text("CONFIG_PROPERTY_SWITCH"), nameof(OnPropertySwitch), out propertySwitch)
                    )
                )
                .Height(RowHeight)
        );

    /// <summary>
    /// The language row is handed out twice, whole and as its button, so that either the row or
    /// just the means of changing it can be switched. The time zone row gives out its label only.
    /// </summary>
    private Node RegionSection() =>
        Section(
            "Region",
            "icon_globe",
            "CONFIG_REGION",
            Line(
                    "Language",
                    "CONFIG_LANGUAGE",
                    Amount("Value", out languageLabel).FillWidth(),
                    Command("LanguageButton", "CONFIG_CHANGE", nameof(OnChangeLanguage), 130, ButtonLook.Secondary)
                        .Out(out languageChangeBtn)
                )
                .Out(out languageObj),
            Line(
                "TimeZone",
                "CONFIG_TIMEZONE",
                Amount("Value", out TimeZoneLabel).FillWidth(),
                Command("TimeZoneButton", "CONFIG_CHANGE", nameof(OnChangeTimeZone), 130, ButtonLook.Secondary)
            )
        );

    /// <summary>
    /// Consent keeps its own height and the topics take the rest of the page.
    /// </summary>
    private Node NotifyPage() => Column("NotifyPage", ConsentSection(), TopicsSection().FillHeight()).Fill();

    /// <summary>
    /// The middle cell holds two boxes in one place, and ShowConsentBoxes shows one of them. In
    /// Korea's time zone the player sees Push, DayPush and NightPush; elsewhere Push and AnyPush,
    /// with the night cell empty.
    /// </summary>
    private Node ConsentSection() =>
        Section(
            "Consent",
            "icon_bell",
            "CONFIG_TAB_NOTIFY",
            Cells(
                    3,
                    Topic("Push", "CONFIG_PUSH", nameof(OnPush), out checkPush),
                    Overlay(
                        Topic("DayPush", "CONFIG_PUSH_DAY", nameof(OnDayPushEnable), out checkDayPushEnable),
                        Topic("AnyPush", "CONFIG_PUSH_ANY_TIME", nameof(OnPushEnable), out checkPushEnable)
                    ),
                    Topic("NightPush", "CONFIG_PUSH_NIGHT", nameof(OnNightPushEnable), out checkNightPushEnable)
                )
                .Gap(Theme.TightGap)
        );

    /// <summary>
    /// Thirteen topics in three columns make four full rows and a fifth with one box. A further
    /// topic also needs a field, a handler and a line in FillNotifyPage, or its box would not show
    /// the stored choice.
    /// </summary>
    private Node TopicsSection() =>
        Section(
            "Topics",
            "icon_mail",
            "CONFIG_PUSH_TOPICS",
            Cells(
                    3,
                    Topic("Ap", "CONFIG_PUSH_AP", nameof(OnPushAp), out checkPushAp),
                    Topic(
                        "FreeApRecovery",
                        "CONFIG_PUSH_FREE_AP_RECOVERY",
                        nameof(OnPushFreeApRecovery),
                        out checkPushFreeApRecovery
                    ),
                    Topic("Gift", "CONFIG_PUSH_GIFT", nameof(OnPushGift), out checkPushGift),
                    Topic("TaxCrystal", "CONFIG_PUSH_TAX_CRYSTAL", nameof(OnPushTaxCrystal), out checkPushTaxCrystal),
                    Topic("TaxGold", "CONFIG_PUSH_TAX_GOLD", nameof(OnPushTaxGold), out checkPushTaxGold),
                    Topic(
                        "TaxSummonStone",
                        "CONFIG_PUSH_TAX_SUMMON_STONE",
                        nameof(OnPushTaxSummonStone),
                        out checkPushTaxSummonStone
                    ),
                    Topic("PvpShield", "CONFIG_PUSH_PVP_SHIELD", nameof(OnPushPvpShield), out checkPushPvpShield),
                    Topic(
                        "PvpSuccessDefense",
                        "CONFIG_PUSH_PVP_SUCCESS_DEFENSE",
                        nameof(OnPushPvpSuccessDefense),
                        out checkPushPvpSuccessDefense
                    ),
                    Topic(
                        "PvpFailDefense",
                        "CONFIG_PUSH_PVP_FAIL_DEFENSE",
                        nameof(OnPushPvpFailDefense),
                        out checkPushPvpFailDefense
                    ),
                    Topic("BossRaid", "CONFIG_PUSH_BOSS_RAID", nameof(OnPushBossRaid), out checkPushBossRaid),
                    Topic(
                        "MultiAdvent",
                        "CONFIG_PUSH_MULTI_ADVENT",
                        nameof(OnPushMultiAdvent),
                        out checkPushMultiAdvent
                    ),
                    Topic("Ranking", "CONFIG_PUSH_RANKING", nameof(OnPushRanking), out checkPushRanking),
                    Topic("FriendGift", "CONFIG_PUSH_FRIEND_GIFT", nameof(OnPushFriendGift), out checkPushFriendGift)
                )
                .Gap(Theme.TightGap)
        );

    /// <summary>
    /// The fixed width lines the boxes up in columns across both notification sections, whatever
    /// the length of their texts.
    /// </summary>
    private Node Topic(string name, string key, string handler, out CheckBox box) =>
        Check(name, key, handler, out box).Width(306);
}
