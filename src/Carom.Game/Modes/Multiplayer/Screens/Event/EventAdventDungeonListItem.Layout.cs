namespace Carom.Game.Modes;

public sealed partial class EventAdventDungeonListItem
{
    public const string TemplatePath = "Prefabs/UI/Advent/EventAdventDungeonListItem";
    public const float Width = 430;
    public const float Height = 132;

    /// <summary>Where the dungeon's figure stands, right of the words.</summary>
    private static readonly Vector2 ArtPlace = new(130, -16);

    /// <summary>
    /// How far the new mark's ribbon rises toward the card's corner: lower, it lay over the top of a Korean name,
    /// whose letters stand taller than capitals.
    /// </summary>
    private const float NewMarkLift = -4;

    /// <summary>
    /// How far the words stand below the card's middle: centred, the Korean mark's word touched the name's outline.
    /// </summary>
    private const float WordsDrop = 6;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var item = new EventAdventDungeonListItem();
        return Group(
                "EventAdventDungeonListItem",
                Art("BannerBG", out item.bannerBackground).Fill().Hidden(),
                Group("BannerUnit", Art("Illust", out item.illustRenderer).Hidden()).At(ArtPlace.X, ArtPlace.Y),
                Image("Shade", "white").Tint(Theme.WordsOverArt).Size(260, Height).Pin(Pivot.Left),
                Column(
                        Heading("DungeonName", out item.dungeonName)
                            .Look(Theme.RowHeadingText)
                            .Width(240)
                            .Align(Pivot.Left),
                        Row(
                                Amount("Difficulty", out item.difficultyLabel)
                                    .Look(Theme.CountText)
                                    .Width(90)
                                    .Align(Pivot.Left),
                                Icon("Property", out item.propertyIcon, "", 26),
                                Caption("LimitLevel", out item.limitLevel).Width(110)
                            )
                            .Gap(4),
                        Row(
                                Row(
                                        "ApInfo",
                                        Icon("icon_ap", 22),
                                        Amount("AP", out item.apLabel).Look(Theme.CountText).Width(40)
                                    )
                                    .Out(out item.apInfoObj),
                                Caption("RemainTime", out item.remainTime).Width(160).Align(Pivot.Left)
                            )
                            .Gap(6)
                    )
                    .Items(Pivot.Left)
                    .Gap(2)
                    .Pin(Pivot.Left, 14, -WordsDrop),
                Group(
                        "DungeonGrade",
                        Group(
                                "GradeObj",
                                Icon("GradeBG", "advent_star_track", 30).Out(out item.spriteGradeBG),
                                Row(
                                    Icon("Star1", "Icon_Star_0", 24).Out(out item.spriteGrade[0]),
                                    Icon("Star2", "Icon_Star_0", 24).Out(out item.spriteGrade[1]),
                                    Icon("Star3", "Icon_Star_0", 24).Out(out item.spriteGrade[2])
                                )
                            )
                            .Out(out item.spriteGradeObj),
                        Halo("ClearEffect", Theme.Gold, 120).Out(out item.goClear_S_Effect).Hidden()
                    )
                    .Pin(Pivot.TopRight, 12, 10)
                    .Out(out item.dungeonGrade)
                    .Hidden(),
                LiveRow(
                        "EventOpt",
                        Pivot.Right,
                        4,
                        Icon("Mission", "advent_mission", 30).Out(out item.spriteMission).Hidden(),
                        Icon("Once", "advent_once", 30).Out(out item.spriteOnce).Hidden(),
                        Icon("Resurrection", "advent_no_revival", 30).Out(out item.goResurrectionOption).Hidden()
                    )
                    .Out(out item.layoutEventOpt)
                    .Pin(Pivot.BottomRight, 12, 10),
                Halo("NewIconEffect", Theme.Gold, 72)
                    .Blink(1.2f)
                    .Pin(Pivot.TopLeft, -12, -12 + NewMarkLift)
                    .Out(out item.newIconEffect)
                    .Hidden(),
                // Its word lower on the ribbon than on the banners': the card's selection frame covers the ribbon's top.
                NewRibbon("NewIcon", 40, out _, out _, rise: 5f / 64)
                    .Pin(Pivot.TopLeft, 4, 4 + NewMarkLift)
                    .Out(out item.newIcon)
                    .Hidden(),
                SpentCover(86, ArtPlace).Out(out item.onceComplete),
                Group(
                        "Lock",
                        Image("Shade", "white").Tint(Theme.Shade).Fill(),
                        Row(Icon("icon_lock", 40), Paragraph("LockTime", out item.labelLockTime).Width(300).Lines(2))
                            .Gap(8)
                    )
                    .Fill()
                    .Out(out item.goLock)
                    .Hidden(),
                Image("SelectionMark", "frame_select").Fill().Out(out item.selectionMark).Hidden(),
                Image(ClickEffectName, "white").Tint(Theme.TapFlash).Fill().Fade(1, 0, 0.3f).Paused().Hidden()
            )
            .Size(Width, Height)
            .Pressable()
            .OnClick(item, nameof(OnDungeonSelect))
            .With<MaskArea>(mask => mask.Size = new Vector2(Width, Height))
            .With(item)
            .Build();
    }

    /// <summary>
    /// The cover of a once-only dungeon already cleared: a shade, and the "cleared" stamp on the card's picture, where
    /// it leaves the dungeon's name to be read. It starts hidden. On a card with a rounded frame the shade is rounded
    /// too and stands a unit in from the card's edge, inside the frame's round, so that no square corner shows past it.
    /// </summary>
    internal static Node SpentCover(float stampSize, Vector2 stampAt, bool rounded = false) =>
        Group(
                "OnceComplete",
                Image("Shade", rounded ? "white_round" : "white").Tint(Theme.SpentWash).Fill(),
                Icon("Stamp", "advent_cleared_stamp", stampSize).Rotated(-12).At(stampAt.X, stampAt.Y)
            )
            .Pad(rounded ? 1 : 0)
            .Fill()
            .Hidden();
}
