/*
 * Builds the versus screen shown before an adventurer battle and wires its parts into the
 * component that animates it. Layout describes the whole tree, calling TeamPanel and MatchingPanel
 * once for each side with mirrored x positions, and out arguments put the created parts into the
 * view, its intro and its team objects. Tweens are set up with their ranges and durations but
 * disabled, so the built screen stands still until other code plays them, as TeamInfo.FadeOut
 * does. The matching effect lies in front of the intro within the same tree.
 */
namespace Carom.Game.Modes;

public sealed partial class InfinityTowerAdventurerUi
{
    /// <summary>
    /// Distance of each team panel from the centre: the user's side stands at -330 and the
    /// opponent's at 330. Both lie inside the 1180 wide frame, which reaches 590 to either side.
    /// </summary>
    private const float SideX = 330;
    /// <summary>
    /// Shared by the team panels, both ends of their slide and the matching panels. The slide is
    /// therefore purely horizontal, and the two kinds of panel stay level when this changes.
    /// </summary>
    private const float SideY = 20;
    /// <summary>
    /// How far a team panel travels outwards. Math.Sign picks the direction from the panel's own
    /// side: 330 ends at 330 + 640 = 970 and -330 at -970, both beyond the frame's edge at 590. A
    /// panel at x 0 would not move, because its sign is 0.
    /// </summary>
    private const float SlideAway = 640;
    /// <summary>
    /// Places the matching panels 30 nearer the centre than the team panels. Their figures sit at
    /// -160 within the panel, which SideY lifts to -140 on the screen.
    /// </summary>
    private const float IllustX = 300;

    /// <summary>The versus screen: both teams' panels under a frame, the emblem between them, then the big pictures.</summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The view has to exist before the tree, and so do its four team objects: the helpers
        // write into them through out arguments such as team.leader, and a null one would throw
        // while the tree is being described.
        var view = new InfinityTowerAdventurerUi();
        // Intro is a class, so this local refers to the view's own object and the parts stored
        // through it are seen by the view. As a struct it would be a copy, and the view's fields
        // would stay null.
        var intro = view.intro;
        // PostVsRoot and VsRoot both stand at (0, 40), so the plain emblem and the glowing one
        // share a centre and can replace each other without a jump. The Etc fade sits on the
        // parent of ButtonRoot, which leaves the row free to be moved or hidden separately from
        // its 0.2 s fade. The flash goes through a local and WhenBuilt because highlightOut takes
        // a collection, which an out argument for a single tween cannot fill; the fade-in lists in
        // MatchingPanel are filled the same way.
        return Group(
                "AdventurerUi",
                Dimmer("Bg").Alpha(0.96f).Out(out view.bgXform),
                Swatch("BlackBg", Theme.Ink).Size(4000, 4000).Pin(Pivot.Center).With<Panel>().Out(out intro.blackBg),
                Group("Frame", Group("Box").Framed("frame_dialog").Size(1180, 470)).At(0, 10).Out(out intro.frame),
                Title("Title", Text("INFINITY_TOWER_ADVENTURER_TITLE")).At(0, 300).With<Panel>().Out(out intro.title),
                TeamPanel("UserTeam", view.userTeamInfo, -SideX, out intro.userTeamTween),
                TeamPanel("ComTeam", view.enemyTeamInfo, SideX, out intro.comTeamTween),
                Group("PostVsRoot", Lettering("Vs", "VS", Theme.ShowcaseText)).At(0, 40).Out(out intro.postVsRoot),
                Group(
                        "VsRoot",
                        Halo("VsAdditive0", Theme.Gold, 240).With<Panel>().Out(out intro.vs_additive0),
                        Halo("VsAdditive1", Theme.Light, 380).With<Panel>().Out(out intro.vs_additive1),
                        Group("Vs", Lettering("Letters", "VS", Theme.VersusFlashText)).With<Panel>().Out(out intro.vs)
                    )
                    .At(0, 40)
                    .Out(out intro.vsRoot),
                Group("MessageRoot", Paragraph("Message", out view.messageLabel).Width(760).Lines(2))
                    .At(0, -180)
                    .With<Panel>()
                    .Out(out intro.messageRoot),
                Group(
                        "Etc",
                        Row(
                                "ButtonRoot",
                                SecondaryButton(
                                        "CancelButton",
                                        Text("INFINITY_TOWER_ADVENTURER_CANCEL"),
                                        view,
                                        nameof(OnCancel)
                                    )
                                    .With<BackButtonManager>(),
                                PrimaryButton("GoButton", Text("INFINITY_TOWER_ADVENTURER_GO"), view, nameof(OnGo))
                            )
                            .Gap(40)
                            .At(0, -420)
                            .Out(out intro.buttonRoot)
                    )
                    .With<Panel>()
                    .With<TweenAlpha>(fade => (fade.from, fade.to, fade.Duration, fade.Enabled) = (1, 0, 0.2f, false))
                    .Out(out view.etcFadeOUt),
                Group(
                        "MatchingEffectRoot",
                        MatchingPanel("UserMatching", view.userTeamInfoMatching, -IllustX),
                        MatchingPanel("ComMatching", view.enemyTeamInfoMatching, IllustX),
                        Group("HighlightRoot", Halo("Flash", Color.White, 900))
                            .With<Panel>()
                            .With<TweenAlpha>(fade =>
                                (fade.from, fade.to, fade.Duration, fade.Enabled) = (1, 0, 0.5f, false)
                            )
                            .Out(out Tween flash)
                            .WhenBuilt(_ => (view.highlightIn, view.highlightOut) = ([], [flash]))
                            .Out(out view.highlightRoot)
                    )
                    .Front(10)
                    .Out(out view.matchingEffectRoot)
            )
            // A dialog's depth, so that the boxes of a refused entry come in front of it.
            .Front(100)
            .With(view)
            .Build();
    }

    /// <summary>One side of the intro: the leader's card and skill, the leader's level and name, the player and the power.</summary>
    private static Node TeamPanel(string name, TeamInfo team, float x, out TweenPosition slide) =>
        Column(
                name,
                UnitSlot.Card("Leader", out team.leader),
                Row(
                    Caption("LeaderLevel", out team.leaderLevel).Width(70),
                    Body("LeaderName", out team.leaderName).Width(200)
                ),
                SkillSlot.Layout("LeaderSkill", out team.leaderSkill, 64),
                Row(
                    Caption("ManagerLevel", out team.managerLevel).Width(50),
                    Heading("ManagerName", out team.managerName).Width(240)
                ),
                Pill("Power", Icon("PowerIcon", "icon_battle", 26), Amount("TeamPower", out team.teamPower).Width(140))
            )
            .Gap(8)
            .At(x, SideY)
            .With<Panel>()
            .With<TweenAlpha>(fade => (fade.from, fade.to, fade.Duration, fade.Enabled) = (1, 0, 0.25f, false))
            .Out(out team.fadeOut)
            .With(
                out slide,
                tween =>
                    (tween.from, tween.to, tween.Enabled) = (
                        new(x, SideY, 0),
                        new(x + Math.Sign(x) * SlideAway, SideY, 0),
                        false
                    )
            );

    /// <summary>One side of the matching effect: the leader's picture, and the player's figures beneath it.</summary>
    private static Node MatchingPanel(string name, MatchingTeamInfo team, float x) =>
        Group(
                name,
                Group("IllustRoot", UnitPortrait("Illust", out team.illust, 240)).At(0, 40).Out(out team.illustRoot),
                Column(
                        "Stats",
                        Heading("ManagerName", out Label manager).Width(260),
                        Caption("ManagerLevel", out Label level).Width(80),
                        Amount("TeamPower", out team.teamPower).Width(160)
                    )
                    // Inside the intro's frame, which stays on, and clear of its foot.
                    .At(0, -160)
                    .With<Panel>()
                    .With<TweenAlpha>(fade => (fade.from, fade.to, fade.Duration, fade.Enabled) = (0, 1, 0.3f, false))
                    .Out(out Tween stats)
                    .WhenBuilt(_ =>
                        (team.managerName, team.managerLevel, team.statsFadeInS) = (manager, level, [stats])
                    )
            )
            .At(x, SideY)
            .With<Panel>()
            .With<TweenAlpha>(fade => (fade.from, fade.to, fade.Duration, fade.Enabled) = (0, 1, 0.3f, false))
            .Out(out Tween shown)
            .WhenBuilt(_ => team.fadeInS = [shown]);
}
