/*
 * Builds two templates: the difficulty button itself and the single skull that its code copies
 * into DifficultyRoot. The behaviour is created before the tree, so the builders' out arguments
 * fill its fields, and it is then attached to the root. A press reaches the behaviour through the
 * method name given to OnClick.
 */
namespace Carom.Game.Modes;

public sealed partial class AdventDifficultyBtn
{
    /// <summary>
    /// The banner's difficulty grid takes its cell size from this width and from the height plus
    /// 10, so a change here also moves the buttons in that list.
    /// </summary>
    public const float Width = 264;
    public const float Height = 104;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Its starImage array must already hold three elements here, because the out arguments
        // below write to indexes 0 to 2.
        var button = new AdventDifficultyBtn();
        return Group(
                "AdventDifficultyBtn",
                Image("DifficultyBG", out button.difficultyBG, "icon_difficylty_bg0").Fill(),
                Column(
                        Row(
                            Heading("DifficultyName", out button.difficultyName)
                                .Look(Theme.PanelHeadingText)
                                .Width(110)
                                .Align(Pivot.Left),
                            Group("DifficultyRoot").Out(out button.difficultyRoot).Size(80, 28)
                        ),
                        Overlay(
                            Caption("DefaultIcon", Text("ADVENT_DUNGEON_NOT_CLEARED"))
                                .Tint(Theme.Parchment)
                                .Out(out button.defaultIcon),
                            Group(
                                "Stars",
                                Icon("StarBg", "advent_star_track", 30).Out(out button.starBg),
                                Row(
                                        Icon("Star0", "Icon_Star_0", 26).Out(out button.starImage[0]),
                                        Icon("Star1", "Icon_Star_0", 26).Out(out button.starImage[1]),
                                        Icon("Star2", "Icon_Star_0", 26).Out(out button.starImage[2])
                                    )
                                    .Gap(2)
                            )
                        )
                    )
                    .Items(Pivot.Left)
                    .Gap(4)
                    .Pin(Pivot.Left, 16, 0),
                // Down beside the clear state, so that the three skulls of the hardest grade stand clear of it.
                Row("AP", Icon("icon_ap", 28), Amount("Label", out button.apLabel).Width(44))
                    .Gap(2)
                    .Pin(Pivot.BottomRight, 12, 16)
            )
            .Size(Width, Height)
            .Pressable()
            .OnClick(button, nameof(OnClickDifficultyBtn))
            .With(button)
            .Build();
    }

    /// <summary>
    /// Three skulls of 26, set 25 apart, span 2 * 25 + 26 = 76 and so fit the root's width of 80.
    /// </summary>
    [Template(IconTemplatePath)]
    private static SceneObject IconLayout() => Icon("AdventDifficultyIcon", "advent_difficulty_skull", 26).Build();
}
