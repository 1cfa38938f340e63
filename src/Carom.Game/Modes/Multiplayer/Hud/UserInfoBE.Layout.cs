namespace Carom.Game.Modes;

public sealed partial class UserInfoBE
{
    private const float Height = 132;
    private const float Lift = 14;
    private const float Resting = 0.94f;
    private const float Margin = 24;
    private const float ReviveLabelWidth = 120;

    /// <summary>The room between the marks and words of the name tag.</summary>
    private const float TagGap = 4;

    private const float IconY = -8;
    private const float TagY = Height / 2 - 2;
    private const float TagHeight = 30;
    private const float MarkRoom = 2;

    /// <summary>The room of a tag's slot mark and clock, before its words.</summary>
    private const float TagMarksWidth = 92;

    private const float WarningSize = 26;

    // A full gauge's "drag up" hint stands over the name tag: at the dock's own place it lay under the tag, which hid
    // all but its tips.
    private const float DragHintRise = TagY + TagHeight / 2 + MarkRoom + DockIcon.DragHintHeight / 2 - IconY;

    // The acting player's arrow stands over the hints, at the top of their hop.
    private const float ArrowHalfHeight = 23;
    private const float PlayerTopY =
        IconY + DragHintRise + DockIcon.DragHintHeight / 2 + DockIcon.DragHintHop + MarkRoom + ArrowHalfHeight;

    /// <summary>A player's panel around its share of the dock's icons, which fill <paramref name="icons"/> from <paramref name="first"/>.</summary>
    public static Node Layout(string name, UserInfoBE view, DockIcon[] icons, int first, int share, Transform tooltip)
    {
        float width = share * DockIcon.Spacing + Margin;
        var iconNodes = Repeat(
            share,
            place =>
                DockIcon
                    .Layout("DockIcon_" + (first + place), tooltip, DragHintRise)
                    .Out(out icons[first + place])
                    .At((place - (share - 1) / 2f) * DockIcon.Spacing, IconY)
        );
        // The field runs under the panel: as over the single battle's dock, a hero low on the field keeps its bar in
        // view. Each card lets it through on its own, and so do the plate behind the cards, the covers over them and
        // the name tag, or a bar under a card would still lie under the plate.
        return Group(
                name,
                BattleHud.SeeThrough(
                    Group(
                        "Ground",
                        Image("Frame", out view.plate, "hud_plate").Size(width, Height),
                        Image("ActivationGlow", out view.activationGlow, "white_round")
                            .Tint(Theme.Gold)
                            .Alpha(0.35f)
                            .Size(width + 16, Height + 16)
                            .Hidden()
                    )
                ),
                Group("Icons", iconNodes),
                BattleHud.SeeThrough(
                    Group(
                        "Covers",
                        Image("ActivationCover", out view.activationCover, "white_round")
                            .Tint(Theme.Gold)
                            .Alpha(0.12f)
                            .Size(width, Height)
                            .Hidden(),
                        Image("InactiveCover", out view.inactiveCover, "white_round")
                            .Tint(Theme.Ink)
                            .Alpha(0.35f)
                            .Size(width, Height)
                    )
                ),
                BattleHud.SeeThrough(NameTag(view, width).At(0, TagY)),
                Halo("ConnectEffect", Theme.Danger, width)
                    .Fade(0.7f, 0, 0.6f)
                    .Zoom(0.9f, 1.1f, 0.6f)
                    .Paused()
                    .Hidden()
                    .Out(out view.goConnectEffect),
                Group(
                        "PlayerTop",
                        Image("Arrow", "multiplay_arrow_me").Bob(),
                        Image("Light", "multiplay_arrow_me_light").Blink().Out(out view.playerTopEffect).Hidden()
                    )
                    .At(0, PlayerTopY)
                    .Hidden()
                    .Out(out view.playerTopObj),
                Image("Blinker", "white_round")
                    .Tint(Theme.Parchment)
                    .Alpha(0)
                    .Size(width, Height)
                    .Fade(0.5f, 0, 0.4f)
                    .Paused()
                    .Hidden()
                    .Out(out view.blinkerEffect),
                Revival(view).At(0, Height / 2 + 44),
                MultiChatEmotionItem.Layout("ChatEmotion", out view.chatEmotion).At(0, Height / 2 + 58),
                MultiDockActiveEffector.Layout("ActiveEffect", width, Height).Out(out view.activeEffect)
            )
            .Move(Vector2.Zero, new Vector2(0, Lift), 0.2f)
            .Zoom(Resting, 1, 0.2f)
            .Paused()
            .Out(out view.tweenPosition)
            .Out(out view.tweenScale)
            .Size(width, Height)
            .With(view);
    }

    private static Node NameTag(UserInfoBE view, float width) =>
        Group(
            "NameTag",
            Image("NameTagBG", out view.nameTagBG, "white_round").Size(width - 16, TagHeight).Tint(OtherTag),
            Row(
                    Image("SlotTag", out view.userSlotTag, MakeTimeSpriteName(0, "yellow")),
                    Image("Player", out view.spritePlayer, "multiplay_icon_time_team").Size(22),
                    Group(
                            "Words",
                            Caption("Label", out view.labelName)
                                .Tint(Theme.Parchment)
                                .Width(width - TagMarksWidth)
                                .Pin(Pivot.Left)
                                .Hidden(),
                            // In the name's place: centred on the tag, it ran over the slot and the clock of a
                            // narrow panel.
                            Row(
                                    "Connect",
                                    Icon("Warning", "icon_warning", WarningSize),
                                    // The words shrink into what the mark leaves of the tag: "자리 비움" ran past the
                                    // tag of a two-hero panel, dark on the dark frame.
                                    Caption("DisconnectLabel", Text("MULTI_DOCK_AWAY"))
                                        .Tint(Theme.AwayPlayerText)
                                        .Width(width - TagMarksWidth - WarningSize - TagGap)
                                )
                                .Gap(TagGap)
                                .Pin(Pivot.Left)
                                .Hidden()
                                .Out(out view.goConnect)
                        )
                        .Width(width - TagMarksWidth)
                )
                .Gap(TagGap),
            Image("PlayerEffect", out view.spritePlayerEffect, "multiplay_icon_time_me").Size(22).Alpha(0)
        );

    /// <summary>The host's offer to revive this player, and the mark that it has been asked for.</summary>
    private static Node Revival(UserInfoBE view) =>
        Group(
                "Resurrection",
                Button(
                        "ReqButton",
                        ButtonLook.Primary,
                        // Room for the revives left, which the label takes on after it is laid out: "Revive (1)".
                        ButtonLabel("Label", Text("DEFEATUI_RESURRECTION")).Width(ReviveLabelWidth),
                        Icon("CrystalIcon", "icon_crystal", 26),
                        ButtonLabel("Crystal", "0")
                    )
                    .OnClick(view, nameof(OnResurrection))
                    .Out(out view.resurrectionBtn),
                Row("ResurrectionState", Caption("Label", Text("MULTI_REVIVE_ASKED")))
                    .Framed("hud_plate")
                    .Pad(12, 4)
                    .Hidden()
                    .Out(out view.resurrectionState)
            )
            .Out(out view.resurrection);
}
