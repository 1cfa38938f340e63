/*
 * Builds the boss banner as one group: backdrop, illustration, shade, frame, a row of marks at the
 * top left, and the boss's name, level and strength at the bottom left. The out arguments and Out
 * calls hand the built parts to fields, which the setters called by Init write to later, so the
 * tree has to be built before Init runs. Sizes that depend on the place the banner is given are
 * set in the callback at the end.
 */
namespace Carom.Game.Modes;

public sealed partial class AdventBossInfoView
{
    /// <summary>How far in the frame's stroke covers a square corner under its round.</summary>
    private const float FrameInset = 8;

    /// <summary>
    /// The event ribbon, drop and legend marks start hidden, so a setter that returns early leaves
    /// its mark off.
    /// </summary>
    public Node Layout()
    {
        // The placement callback gives this mask BannerMask as its reference, the same number
        // BannerCreate passes along with the pictures; the two must stay equal.
        MaskArea mask = null!;
        Sprite shade = null!;
        return Group(
                "AdventBossInfoView",
                Image("BgProperty", out bgProperty, "white_round").Fill(),
                Art("BannerBG", out bannerBackground).Fill().Hidden(),
                Group("BannerUnit").Out(out bannerUnit_Parent),
                Art("Illust", out illustRenderer).Hidden(),
                Image("Shade", out shade, "white")
                    .Tint(Theme.Ink.WithAlpha(0.6f))
                    .FillWidth()
                    .Height(150)
                    .Pin(Pivot.Bottom, 0, FrameInset),
                Image("Frame", "frame_select").Fill(),
                Row(
                        Icon("PlayerMode", out iconPlayerMode, "icon_mode_single", 48),
                        Icon("Ribbon", "multiplay_icon_event", 52).Out(out goEventNewRibbon).Hidden(),
                        Icon("DropEvent", "advent_drop_event", 44).Out(out goDropEvent).Hidden(),
                        Icon("SR", "advent_legend", 44).Out(out goSR).Hidden()
                    )
                    .Gap(6)
                    .Pin(Pivot.TopLeft, 14, 14),
                Column(
                        Row(
                                Icon("Grade", out iconGrade, "Icon_Star_0", 30),
                                Icon("Property", out iconProperty, "boss_info_fire", 34),
                                Icon("Class", out iconClass, "", 34),
                                Heading("BossName", out labelBossName).Width(230).Align(Pivot.Left)
                            )
                            .Gap(6),
                        Row(
                            Amount("BossLevel", out labelBossLevel).Width(110),
                            Amount("BossStrength", out labelBossStrength).Width(80).Tint(Theme.Gold)
                        )
                    )
                    .Items(Pivot.Left)
                    .Gap(4)
                    .Pin(Pivot.BottomLeft, 18, 18),
                IconButton("BossInfo", "icon_info", this, nameof(OnClickBossInfo)).Pin(Pivot.BottomRight, 14, 14)
            )
            .With(out mask)
            .WhenPlaced(box =>
            {
                (mask.Reference, mask.Size) = (BannerMask, box.Size);
                // The picture and its shade stop under the frame's stroke, so that no square corner shows past its round.
                bannerBackground.Size = box.Size - new Vector2(2 * FrameInset);
                // Both sides lose the inset: a box 470 wide leaves 470 - 2 * 8 = 454. The height
                // stays at the 150 set above.
                shade.Size = new Vector2(box.Size.X - 2 * FrameInset, shade.Size.Y);
            })
            .With(this);
    }
}
