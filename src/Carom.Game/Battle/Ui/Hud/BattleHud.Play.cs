namespace Carom.Game.Battle;

public static partial class BattleHud
{
    private const float Edge = Theme.Margin;
    private const float TurnPlateWidth = 132;
    private const float SmallButtonSize = 52;

    /// <summary>Clear of the stars at the top left, and of a boss's bar at the top middle.</summary>
    private const float BesideStars = 164;
    private const float VersusBelowTowers = 62;

    /// <summary>The right edge of what stands left of the turn plate.</summary>
    private const float BesideTurnPlate = Edge + TurnPlateWidth + 10;

    /// <summary>The top of the second row at the top right, under the chat button and still above the field's units.</summary>
    private const float UnderTopRow = Edge + SmallButtonSize + Theme.TightGap;

    private static readonly Vector2 OutLeft = new(-600, 0);
    private static readonly Vector2 OutRight = new(640, 0);
    private static readonly Vector2 OutTop = new(0, 200);
    private static readonly Vector2 OutBottom = new(0, -260);

    private static Node PlayLayer() =>
        Layer(
            "PlayUI",
            TouchMarker(),
            Group("AnchorCenter", Group("ShotEffectPosition")),
            Anchored("AnchorCenterLeft", Pivot.Left, Group("Panel")),
            Sliding("AnchorTopLeft", Pivot.TopLeft, OutLeft, ScorePanel()),
            Sliding(
                "AnchorTopLeft2",
                Pivot.TopLeft,
                OutLeft,
                Group(
                    "Panel",
                    EtcScorePanelUI.Layout("EtcScorePanel").At(0, 0),
                    // The lesson on elements holds this chart open over the tip's own details, where a campaign
                    // stage shows them, and fades it at its end.
                    EtcScorePanelUI
                        .ElementChart("Property")
                        .Origin(Pivot.TopLeft)
                        .At(101, -101)
                        .Scaled(0.8f)
                        .Fade(1, 0)
                        .Paused()
                        .With<SolidWhileShown>()
                        .Hidden()
                )
            ),
            Sliding("AnchorTopLeft3", Pivot.TopLeft, OutLeft, BattleMissionUI.Layout("Panel")),
            // Below the towers' panel, which a raid shows in the same corner.
            Anchored(
                "AnchorTopLeft4",
                Pivot.TopLeft,
                SeeThrough(Group("Panel", VersusBanner().Shift(0, -VersusBelowTowers)))
            ),
            Sliding("AnchorTopCenter", Pivot.Top, OutTop, BossPanel()),
            Sliding("AnchorTopRight", Pivot.TopRight, OutRight, TurnPanel()),
            Sliding(
                "AnchorTopLeft5",
                Pivot.TopLeft,
                OutLeft,
                Group("Panel", ShowDefenseTowerSkillRate.Layout("DefenseTowerUI").Pin(Pivot.TopLeft, BesideStars, Edge))
            ),
            Sliding("AnchorBottomLeft", Pivot.BottomLeft, OutBottom, MenuPanel()),
            Sliding("AnchorBottomRight", Pivot.BottomRight, OutBottom, PacePanel()),
            // Each hero's card lets a bar show through it on its own, and the rest of the dock stays as it is.
            Sliding("AnchorBottomCenter", Pivot.Bottom, OutBottom, DockPanel(), seeThrough: false).Add(DockNotices()),
            SeeThrough(TurnTimeOut.Layout("TurnTimeOut").At(0, 300))
        );

    /// <summary>The combo count's middle, its top level with the stars'.</summary>
    private const float ComboTop = Edge + ComboIconManager.HalfHeight;

    private static Node ScorePanel() =>
        Group(
            "Panel",
            Row("Round", Title("Label", Text("HUD_ROUND")).Look(Theme.ShowcaseText), Art("SpriteRound").Size(90, 110))
                .Gap(0)
                .Scaled(0.4f)
                .At(84, -32),
            Amount("LabelCommonInfo").Width(220).Pin(Pivot.TopLeft, 180, 26),
            BattleRaidScore.Layout("RaidScorePanel").Pin(Pivot.TopLeft, Edge, Edge),
            BattleGuildDungeonScore.Layout("GuildDungeonScorePanel").Pin(Pivot.TopLeft, Edge, Edge),
            Group("PropertyIcon").Hidden(),
            // Like the whole panel, the total goes faint while a unit's bar or words lie under it: they show through.
            TotalDamage.Layout("TotalDamage").Pin(Pivot.TopLeft, Edge, 190),
            // In the screen's top row, right of what the mode shows there, over the field's far edge: under the total
            // the count stood over the field's left end, where the heroes start, and over the hero who had just hit.
            ComboIconManager.Layout("ComboPanel").At(BesideStars + ComboIconManager.HalfWidth, -ComboTop)
        );

    private static Node BossPanel() =>
        Group(
            "Panel",
            BossHpBar.Layout("BossHp").Pin(Pivot.Top, 0, 10),
            RaidBossHpBar.Layout("RaidBossHp").Pin(Pivot.Top, 0, 10),
            ShildObjectBar.Layout("ShildObjectBar").At(0, -88),
            // A struck hero's number and its half or double mark follow the hero, so one struck just under the gauge
            // stands them over the gauge's lines for the moment they count, as over any panel at the field's top.
            GuildScore.Layout("GuildScore").Pin(Pivot.Top, 0, 10),
            MapBanner().Pin(Pivot.Top, 0, Edge)
        );

    private static Node TurnPanel() =>
        Group(
            "Panel",
            Row(DropBoxCount.Layout("DropBoxUI"), RoundButton("OpenChatting", "icon_chat", SmallButtonSize))
                .Pin(Pivot.TopRight, BesideTurnPlate, Edge),
            Group("ChatSignage"),
            Column(TurnPlate(), EndTurnButton()).Gap(Theme.TightGap).Pin(Pivot.TopRight, Edge, Edge),
            Column(
                    RoundButton("FindNextCharacter", "icon_next_hero", SmallButtonSize),
                    // It stands over the field's right end, where a map often stands its castle or a statue.
                    SeeThrough(ZoomControl.Layout("MapZoom"))
                        .With<SeeThroughOverBars>(panel => panel.overMapObjects = true)
                )
                .Pin(Pivot.TopRight, Edge, 156),
            WarningNotice.Layout("WarningNotice").Pin(Pivot.TopRight, BesideTurnPlate, UnderTopRow),
            RaidBossSkillAlarm.Layout("BossSkillAlarm").Pin(Pivot.TopRight, BesideTurnPlate, UnderTopRow)
        );

    private static Node TurnPlate() =>
        Overlay(
                Caption("TurnTitle", Text("HUD_TURNS_LEFT"))
                    .Look(Theme.SmallCaptionText)
                    .Tint(Theme.Parchment)
                    .Width(TurnPlateWidth - 16)
                    .Pin(Pivot.Top, 0, 6),
                Title("LabelTurn").Width(100).Pin(Pivot.Bottom, 0, 2).Blink(0.4f).Pulse(1.25f, 0.4f).Paused()
            )
            .Framed("hud_plate", "TurnBG")
            .Size(TurnPlateWidth, 76);

    private static Node EndTurnButton() =>
        SecondaryButton("TurnEnd", Text("HUD_END_TURN")).Small().Width(TurnPlateWidth).Add(Cover("white_round"));

    private static Node MenuPanel() =>
        Group(
            "Panel",
            Row(RoundButton("MenuButton", "icon_pause").With<BackButtonManager>(), InfoButton())
                .Pin(Pivot.BottomLeft, Edge, Edge),
            // A shared battle sets its heroes out along the field's left side, where the total would cover their
            // health; beside the pause button it lies over the field's foreground.
            TotalDamage.Layout(SharedTotalDamage).Pin(Pivot.BottomLeft, Edge + ButtonSize + Theme.Gap, Edge)
        );

    /// <summary>The total's place in a shared battle, in the bottom left panel.</summary>
    public const string SharedTotalDamage = "SharedTotalDamage";

    private static Node PacePanel() =>
        Group(
            "Panel",
            Row(AutoButton(), SpeedButton()).Pin(Pivot.BottomRight, Edge, Edge),
            AutomaticRepeatBattleUI
                .Layout("AutomaticBattleUI")
                .Pin(Pivot.BottomRight, Edge, Edge + ButtonSize + Theme.Gap)
                .Hidden()
        );

    private static Node DockPanel()
    {
        var tooltip = Dock.TooltipLayout("SkillTooltip", out var tooltipTransform);
        return Group(
            "BottomCenterPanel",
            Group("SingleUI", Dock.Layout("Dock", tooltipTransform)).At(0, 0).Scaled(1.2f),
            // The players' panels stand at the foot as the single dock does, and the field runs under both: a hero low
            // on the field may stand under them, and its bar shows through a dock icon that lies over it.
            MultiDock.Layout("MultiUI_2P", 2, tooltipTransform).Hidden(),
            MultiDock.Layout("MultiUI_3P", 3, tooltipTransform).Hidden(),
            // The open row stands over the players' name tags and the "drag up" hints of full gauges above them, the
            // acting player's lifted panel's too: at 214 its strip lay across those hints.
            MultiChatEmotion.Layout("ChatEmotion").At(-590, 266),
            Image("DragArrowEffect", "hud_drag_arrow").Origin(Pivot.Bottom).At(0, 0).Hidden(),
            Notice("CooldownBenefitDesc", default, 620).At(0, 150).Fade(1, 0, 0.6f).Paused().Hidden(),
            tooltip.At(0, 216)
        );
    }

    private static Node[] DockNotices() =>
        [
            Notice("CantMove", Text("HUD_CANT_MOVE"), 360).At(0, 150),
            Column(
                    "MissionComplete",
                    Title("Title", Text("HUD_MISSION_COMPLETE")).Look(Theme.SmallTitleText),
                    Group("Desc", Image("bg", "hud_plate").Size(300, 36), Amount("Label").Width(640))
                )
                .Gap(4)
                .At(0, 220)
                .Zoom(1, 0)
                .Paused(),
            Group("ActiveUltimateSkillButton")
                .OnClick(nameof(BattleController.OnClickActiveUltimateSkillButton))
                .At(0, 0)
                .Hidden(),
        ];

    private static Node Notice(string name, Words words, float width) =>
        Group(name, Plate("Background", Amount("Label", words).Look(Theme.CountText).Width(width).Align(Pivot.Center)));

    /// <summary>Where a drag began, and the line from there to the finger.</summary>
    private static Node TouchMarker() =>
        Group(
                "TouchPos",
                Swatch("Tracer", Theme.Parchment).Alpha(0.35f).Size(1, 4).Origin(Pivot.Left).At(0, 0),
                Image("Ring", "ring").Size(44).Tint(Theme.Parchment).Alpha(0.6f)
            )
            .At(0, 0)
            .Hidden();

    private static Node VersusBanner() =>
        Group(
            "Vs",
            Row(
                    "Info",
                    Amount("MyName").Look(Theme.CountText).Width(120).Tint(Theme.Teal),
                    Icon("icon_battle", 32),
                    Group(
                        "DummyRoot",
                        Amount("OppName").Look(Theme.CountText).Width(120).Tint(Theme.Danger).Align(Pivot.Right)
                    )
                )
                .Framed("hud_plate")
                .Pad(14, 8)
                .Gap(Theme.TightGap)
        );

    private static Node MapBanner() =>
        Group(
            "Vs",
            Row("Info", Group("Property", Icon("Icon", "", 36)), Amount("Label").Look(Theme.SmallCountText).Width(340))
                .Framed("hud_plate")
                .Pad(14, 6)
        );
}
