namespace Carom.Game.Menu;

public sealed partial class MainMenu
{
    /// <summary>The player's panel and the margin before it, so that the panel leaves the screen.</summary>
    private const float LetterBoxSlide = 272 + 10 + Theme.Gap;

    private const float LetterBoxSlideSeconds = 0.3f;

    private Node PlayerPanel()
    {
        var level = Group(
            "Lv",
            Icon("i_lv_hero", 60),
            Amount("LabelLv").Width(40),
            Gauge("ExpBar", "bar_fill_teal").Size(156, 16).At(114, -17)
        );
        var myInfo = Group(
                "MyinfoBtn",
                Group(
                        "UIFX_Arrow",
                        Icon("Arrow", "arrow_right", 28)
                            .Move(Vector2.Zero, new Vector2(5, 0), 0.5f, style: TweenStyle.PingPong)
                    )
                    .At(110, 0)
            )
            .Size(260, 64)
            .Pressable()
            .OnClick(this, nameof(OnClickMyInfo));
        var team = Group(
            "TeamGrade",
            // The caption ends at the grade it names, in every language, and the row leaves room for a six-digit power.
            Caption("Caption", Text("MENU_TEAM_GRADE")).Width(104).Origin(Pivot.Right).At(-20, 0),
            Heading("TeamGradeLabel", out teamGradeLabel)
                .Look(Theme.RowHeadingText)
                .Width(28)
                .Origin(Pivot.Left)
                .At(-16, 0),
            Icon("icon_battle", 28).At(28, 0),
            Amount("TeamPowerLabel", out teamPowerLabel).Width(80).Origin(Pivot.Left).At(46, 0),
            Row(
                    "BoostPanel",
                    IndicatorLamp("Boost_exp", "icon_exp").Pressable().OnClick(this, nameof(OnBoostItem)),
                    IndicatorLamp("Boost_gold", "icon_silver").Pressable().OnClick(this, nameof(OnBoostItem)),
                    IndicatorLamp("Guild_buff", "icon_guild", blinks: false)
                        .Child("On", on => on.OnClick(this, nameof(OnGuildBuff))),
                    IndicatorLamp("Fever", "element_fire", blinks: false)
                )
                .Gap(4)
                .At(-53, -33),
            // The war grade stands between the lamps and the VIP chip, as the grade's row has no room left for it.
            Group("PvPGrade", Group("Grade")).At(31, -33).Scaled(0.6f)
        );
        var vipChip = Pill(
                "VIP",
                Amount("Caption", "VIP").Look(Theme.TagText).Tint(Theme.Gold),
                Amount("VipLevelLabel").Look(Theme.TagText).Width(22)
            )
            .Size(76, 30)
            .Pressable()
            .OnClick(this, nameof(OnOpenVIPPanel))
            .Out(out vip);
        var name = Heading("UserNameLabel")
            .Look(Theme.RowHeadingText)
            .Size(156, 28)
            .Origin(Pivot.TopLeft)
            .With<Label>(label => label.SupportEncoding = false);
        return Group(
                "MyInfoPanel",
                Group(
                        "InfoPanel",
                        level.At(-94, 34),
                        name.At(-57, 60),
                        myInfo.At(0, 34),
                        team.At(0, -12),
                        vipChip.At(89, -45)
                    )
                    .Framed("frame_panel")
                    .Size(272, 146)
                    .With<CornerFixture>(),
                Group("QuestInfoPanel").At(QuestPanelPlace.X, QuestPanelPlace.Y).Hidden(),
                QuestProgressPanel.Layout().At(QuestPanelPlace.X, QuestPanelPlace.Y + QuestPanelTop).Front(2),
                QuestProgressButton()
            )
            // A lesson's letter box plays it forward: the band across the top cut the player's panel in half, so the
            // panel goes out past the left edge, and the story guide beside it takes its place, whole under the band.
            .Move(Vector2.Zero, new Vector2(-LetterBoxSlide, 0), LetterBoxSlideSeconds)
            .Paused()
            .Out(out myInfoPanel);
    }

    /// <summary>A faint icon, with a bright one "On" top of it while its effect lasts.</summary>
    private static Node IndicatorLamp(string name, string icon, bool blinks = true)
    {
        var lit = Icon("On", icon, 30).Hidden();
        return Group(name, Icon("Off", icon, 30).Tint(Theme.Muted).Alpha(0.3f), blinks ? lit.Blink().Paused() : lit);
    }

    /// <summary>The button that folds out the periods' rounds, beside the story guide.</summary>
    private static Node QuestProgressButton()
    {
        var button = new MainMenuQuestBtn();
        return IconButton("QuestProgressBtn", "icon_quest", button, nameof(MainMenuQuestBtn.OnClickQuestBtn))
            .Add(AlarmDot("Alarm").Out(out button.goAlram))
            .Scaled(0.8f)
            .At(QuestPanelPlace.X + 258, QuestPanelPlace.Y + 80)
            .With(button);
    }
}
