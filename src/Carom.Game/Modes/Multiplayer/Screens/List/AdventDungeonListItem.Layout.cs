/*
 * Builds the banner template: two faces of equal size under one masked root, the dungeon face
 * showing and the difficulty face hidden. The item is created first, so that the out arguments
 * fill its fields, and is attached at the end. A tap on the dungeon face or on the background of
 * the difficulty face calls the item by method name. The item's code then swaps the faces, using
 * the scale tween that each of them carries.
 */
namespace Carom.Game.Modes;

public sealed partial class AdventDungeonListItem
{
    public const string TemplatePath = "Prefabs/UI/Advent/AdventDungeonListItem";
    /// <summary>
    /// Both faces, the mask and the text widths derive from this, as in 300 - 24 = 276 for the
    /// dungeon's name.
    /// </summary>
    public const float Width = 300;
    /// <summary>
    /// The difficulty face must hold three grid cells of 104 + 10, which is 342, plus the top
    /// offset of 20, the title and a gap of 12.
    /// </summary>
    public const float Height = 470;
    /// <summary>
    /// Time for one face to fold or unfold; a dramatic turn does both in sequence and so takes
    /// about 0.24 seconds.
    /// </summary>
    private const float TurnSeconds = 0.12f;
    private const float LockTop = 16;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var item = new AdventDungeonListItem();
        // The item's code fetches the MaskArea on the root, the TweenScale on both faces and the
        // MenuLock on the lock object without a null check, so they must stay. The tweens start
        // disabled because the item replays them itself. The clock icon and its label share the
        // RemainTime group, so hiding that group removes both when there is no time to show.
        return Group(
                "DungeonListItem",
                Group(
                        "AdventDungeonUI",
                        Art("BannerBG", out item.bannerBackground).Fill().Hidden(),
                        Group("BannerUnit").Out(out item.bannerUnit_Parent),
                        Art("Illust", out item.illustRenderer).Hidden(),
                        Image("Shade", "white").Tint(Theme.WordsOverArt).Size(Width, 120).Pin(Pivot.Bottom),
                        Image("Frame", "frame_select").Fill(),
                        NewRibbon("Ribbon", 56, out item.iconRibbon, out item.ribbonWord)
                            .Pin(Pivot.TopLeft, 6, 6)
                            .Out(out item.goEventNewRibbon),
                        Icon("PlayerMode", out item.iconPlayerMode, "icon_mode_single", 48).Pin(Pivot.TopRight, 10, 10),
                        Icon("Property", out item.iconProperty, "boss_info_fire", 44).Pin(Pivot.TopRight, 10, 64),
                        Icon("DropEvent", "advent_drop_event", 44)
                            .Pin(Pivot.TopRight, 10, 114)
                            .Out(out item.goDropEvent)
                            .Hidden(),
                        Icon("SR", "advent_legend", 44).Pin(Pivot.TopLeft, 10, 66).Out(out item.goSR).Hidden(),
                        Column(
                                Heading("DungeonName", out item.labelDungeonName).Width(Width - 24),
                                Group(
                                        "RemainTime",
                                        Row(
                                            Icon("icon_clock", 24),
                                            Caption("Label", out item.labelRemainTime).Width(200)
                                        )
                                    )
                                    .Out(out item.layoutRemainTime)
                            )
                            .Gap(4)
                            .Pin(Pivot.Bottom, 0, 18),
                        // Its lock at the top, between the ribbon and the mode's icon: in the middle it stood on
                        // the boss's face.
                        FeatureLock("EventAdventDungeon").Items(Pivot.Top).Pad(0, LockTop).Out(out item.goLock)
                    )
                    .Size(Width, Height)
                    .Pressable()
                    .OnClick(item, nameof(OnClickDungeonUI))
                    .With<TweenScale>(tween => (tween.Duration, tween.Enabled) = (TurnSeconds, false))
                    .Out(out item.goAdventDungeonUI),
                Group(
                        "DifficultySelectUI",
                        Image("Background", "frame_panel").Fill(),
                        Column(
                                Heading("Title", Text("ADVENT_DUNGEON_CHOOSE_DIFFICULTY"))
                                    .Look(Theme.PanelHeadingText)
                                    .Width(Width - 30),
                                ItemGrid("DifficultList", 1, AdventDifficultyBtn.Width, AdventDifficultyBtn.Height + 10)
                                    .Out(out item.layoutDifficultList)
                            )
                            .Gap(12)
                            .Pin(Pivot.Top, 0, 20)
                    )
                    .Size(Width, Height)
                    .Tappable()
                    .OnClick(item, nameof(OnClickDifficultyUIBG))
                    .With<TweenScale>(tween => (tween.Duration, tween.Enabled) = (TurnSeconds, false))
                    .Out(out item.goDifficultySelectUI)
                    .Hidden()
            )
            .Size(Width, Height)
            .With<MaskArea>(mask => mask.Size = new Vector2(Width, Height))
            .With(item)
            .Build();
    }
}
