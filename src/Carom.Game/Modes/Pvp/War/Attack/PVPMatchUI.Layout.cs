/*
 * Builds the raid intro's template: a shade over the screen, the two teams with "VS" between them,
 * and the closing highlight. The enemy's card starts hidden behind a search spinner that has the
 * same place, and _AsyncGo swaps the two when the search time is over. Side builds both cards and
 * writes their widgets into the team info objects, through which _Show later fills in names,
 * points, power and grade.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPMatchUI
{
    private const float SideWidth = 360;
    private const float SideHeight = 440;
    /// <summary>
    /// Distance of each card's centre from the middle. With cards 360 wide they cover 150 to 510 on
    /// either side, which leaves 300 between them for "VS".
    /// </summary>
    private const float SideX = 330;
    /// <summary>
    /// Height of the portrait's frame. The portrait is 30 smaller, at 220, and the glow 60 larger,
    /// at 310, so it reaches past the frame's top and bottom.
    /// </summary>
    private const float IllustHeight = 250;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The view's field initialisers create both team info objects, so Side can write into them
        // while the tree is still being put together.
        var view = new PVPMatchUI();
        // The flash is paused until _PlayTweens starts it, and it fades over HighlightSeconds, the
        // same time that _AsyncEffect waits before the intro ends. The tween list is gathered from
        // the whole highlight group, so the zoom of its label is started along with the flash, and
        // a tween added there joins in without further code.
        return Group(
                "PVPMatchUI",
                Swatch("Shade", Theme.Shade).Size(Theme.ScreenWidth, Theme.ScreenHeight).Tappable(),
                Group(
                        "MatchingEffect",
                        Side("UserTeam", view.userTeamInfoMatching, Theme.Water).At(-SideX, 0).SlideIn(-500, 0),
                        Group(
                                "EnemySide",
                                Side("ComTeam", view.enemyTeamInfoMatching, Theme.Fire)
                                    .Hidden()
                                    .PopIn()
                                    .Out(out view.comTeam),
                                Column(
                                        "Find",
                                        Spinner("Spinner"),
                                        Heading("Label", Text("PVPWAR_MATCH_SEARCHING")).Width(SideWidth - 40)
                                    )
                                    .Gap(Theme.Gap)
                                    .Out(out view.findObject)
                            )
                            .At(SideX, 0),
                        Title("Vs", "VS").Look(Theme.VersusText).Tint(Theme.Gold).PopIn(0.4f)
                    )
                    .Out(out view.matchingEffectRoot),
                Group(
                        "Highlight",
                        Halo("Flash", Theme.Parchment, 1400).Fade(0.9f, 0, HighlightSeconds).Paused(),
                        Title("Label", Text("PVPWAR_MATCH_FIGHT"))
                            .Look(Theme.CallText)
                            .Tint(Theme.Gold)
                            .At(0, -250)
                            .Zoom(1.6f, 1, 0.4f)
                    )
                    .WhenBuilt(root => view.highlightOut = root.GetAllInChildren<Tween>(includeInactive: true))
                    .Out(out view.highlightRoot)
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// Builds one team's card in its element's colour. The portrait, power and grade socket go into
    /// the info object at once, the name and points labels only when the card is built. The points
    /// label becomes managerLevel, which MatchingTeamInfoPVP writes as a bare number, and the
    /// socket is the parent under which PVPGradeMark puts the emblem.
    /// </summary>
    private static Node Side(string name, MatchingTeamInfoPVP info, Color element) =>
        Card(
                name,
                Group(
                        "IllustRoot",
                        Halo("Glow", element, IllustHeight + 60),
                        UnitPortrait("Illust", out info.illust, IllustHeight - 30)
                    )
                    .Size(SideWidth - 40, IllustHeight)
                    .Out(out info.illustRoot),
                Heading("Name", out var nameLabel).Width(SideWidth - 60),
                Vocabulary.Row(
                    Caption("Title", Text("PVPWAR_MATCH_GRADE_POINT")),
                    Amount("GradePoint", out var points).Width(90)
                ),
                Vocabulary.Row(
                    Pill("Power", Icon("icon_battle", 26), Amount("Label", out info.teamPower).Width(110)),
                    Socket("Grade", 64, 64).Out(out info.grade)
                )
            )
            .Size(SideWidth, SideHeight)
            .Gap(Theme.TightGap)
            .WhenBuilt(_ => (info.managerName, info.managerLevel) = (nameLabel, points));
}
