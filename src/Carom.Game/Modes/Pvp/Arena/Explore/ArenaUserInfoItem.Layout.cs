/*
 * Builds the row that serves both the player and a rival. The template wraps Row for the rivals,
 * which the search popup adds one by one, while that popup's layout calls Row directly for the
 * player's line. Each row holds the backgrounds of both kinds, and ShowBackground switches between
 * them once InitMyInfo or InitOppUserInfo has filled in the texts.
 */
namespace Carom.Game.Modes;

public sealed partial class ArenaUserInfoItem
{
    /// <summary>
    /// Width of the rank's tab; its label is 16 narrower, so 114.
    /// </summary>
    private const float RankWidth = 130;

    /// <summary>
    /// Pressable is added here and not in Row, so the player's own line goes without it, in keeping
    /// with SetSelectionMark, which ignores that line. The item can be discarded because Row has
    /// attached it to the node already.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout() => Row("ArenaUserInfoItem", out _).Pressable().Build();

    /// <summary>A row on parchment: the rank on its own tab, the leader's face, level, name and team power.</summary>
    public static Node Row(string name, out ArenaUserInfoItem item)
    {
        // One instance under two names: the nodes below fill it through view, and the caller
        // receives it through item.
        var view = item = new ArenaUserInfoItem();
        // "Base" has no field, so it stays in place whichever of the two backgrounds above it is
        // switched on. The rank tab and the leader's frame are sized from Height, 64 and 68 high
        // for a row of 84. The padding of 56 keeps the contents clear of the check mark, which
        // takes 40 plus its inset of 12. Vocabulary.Row is qualified because a plain Row would
        // mean this method.
        return Group(
                name,
                Image("Base", "frame_card_light").Fill(),
                Image("Bg", out view.bg, "frame_card_light").Fill(),
                Image("BgMine", out view.bg_mine, "frame_select").Fill().Hidden(),
                Vocabulary
                    .Row(
                        Group(
                                "Rank",
                                Image("RankBg", out view.rank_bg, "frame_card_light").Fill(),
                                Image("RankBgMine", out view.rank_bg_mine, "frame_card_light")
                                    .Fill()
                                    .Tint(Theme.Gold)
                                    .Hidden(),
                                Caption("Label", out view.rankLabel)
                                    .Look(Theme.RankCaptionText)
                                    .Width(RankWidth - 16)
                                    .Tint(Theme.Ink)
                            )
                            .Size(RankWidth, Height - 20),
                        ItemFrame(
                                "Leader",
                                Art("Illust", out view.illust)
                                    .Fill()
                                    .With<Picture>(face => face.SharedMaterial = new Material(Shading.Doubled))
                            )
                            .Size(Height - 16)
                            .Pad(4),
                        Group(
                            "Level",
                            Icon("i_lv_hero", 42),
                            Amount("Label", out view.level).Look(Theme.SmallCountText).Width(30)
                        ),
                        // Parchment takes ink without an outline.
                        Caption("Name", out view.userName)
                            .Look(Theme.RowCaptionText)
                            .Tint(Theme.Ink)
                            .FillWidth()
                            .With<Label>(label => label.SupportEncoding = false),
                        Pill(
                            "Power",
                            Icon("icon_battle", 30),
                            Amount("Label", out view.power).Width(100).Align(Pivot.Right)
                        )
                    )
                    .Fill()
                    .Pad(10, 8, 56, 8)
                    .Gap(Theme.Gap),
                Icon("Selected", "icon_check", 40).Pin(Pivot.Right, 12, 0).Hidden().Out(out view.selected)
            )
            .Size(Width, Height)
            .With(view);
    }
}
