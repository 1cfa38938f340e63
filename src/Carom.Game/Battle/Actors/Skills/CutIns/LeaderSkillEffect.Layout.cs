/*
 * Builds the object trees for the two side banners and for the hero's cut-in, each registered
 * under its prefab path by a Template attribute. Each layout creates its LeaderSkillEffect first,
 * lets the nodes write themselves into its fields, and then attaches that same instance to the
 * root. Banner and Portrait hold what the layouts share. The cut-in also carries an
 * UltimateSkillCommonEffect, and a four-second clip moves its band, portrait and stage.
 */
namespace Carom.Game.Battle;

public sealed partial class LeaderSkillEffect
{
    public const string PlayerBanner = "Prefabs/Effects/LeaderSkillEffect_Player";
    public const string EnemyBanner = "Prefabs/Effects/LeaderSkillEffect_Enemy";
    public const string HeroCutIn = "Prefabs/Effects/HyperSkillEffect_Player";

    public const string AtlasPath = "Atlases/CutIn";
    /// <summary>
    /// The plate names are used twice: the layouts build with them, and Play sets the sprite again
    /// by the caster's side.
    /// </summary>
    public const string OurPlate = "actionskill_msg_0";
    public const string TheirPlate = "actionskill_msg_1";

    /// <summary>
    /// Twice the screen's width leaves spare length at both ends when the cut-in tilts the band by
    /// 5 degrees: it still spans about 1.99 screen widths.
    /// </summary>
    private const float BandWidth = 2 * Theme.ScreenWidth;
    private const float BandHeight = 380;
    private const float OffScreen = Theme.ScreenWidth;

    /// <summary>
    /// The area is 340 high, 40 less than the band, to keep the streaks' starting points off its
    /// edges. At these speeds and lifetimes a streak flies between 450 units (1500 for 0.3 s) and
    /// 1300 units (2600 for 0.5 s).
    /// </summary>
    private static readonly ParticleStyle Streaks = new()
    {
        Rate = 70,
        Burst = 30,
        Area = new Vector2(Theme.ScreenWidth * 1.5f, BandHeight - 40),
        Direction = 180,
        Speed = (1500, 2600),
        Lifetime = (0.3f, 0.5f),
        Size = (14, 34),
    };

    [Template(PlayerBanner)]
    private static SceneObject PlayerLayout() => Banner("LeaderSkillEffect_Player", OurPlate, side: -1);

    [Template(EnemyBanner)]
    private static SceneObject EnemyLayout() => Banner("LeaderSkillEffect_Enemy", TheirPlate, side: 1);

    [Template(HeroCutIn)]
    private static SceneObject CutInLayout()
    {
        // Both behaviours must exist before the tree, since Portrait fills fields of view and Lit
        // adds to common's list while the tree is put together. The cut-in has no name,
        // description or plate node, so those three fields of view stay null here.
        var (view, common) = (new LeaderSkillEffect(), new UltimateSkillCommonEffect());
        return Group(
                "HyperSkillEffect_Player",
                Swatch("Shade", Theme.Shade).Size(BandWidth, 2 * Theme.ScreenHeight).At(0, 0),
                Group(
                        "Band",
                        Swatch("Ground", Theme.Ink).Size(BandWidth, BandHeight),
                        Lit(Image("Sweep", "cutin_streaks").FromAtlas(AtlasPath).Size(1700, BandHeight).At(0, 0)),
                        Sparks("Streaks", Theme.Parchment, "sparkle", Streaks),
                        Edge("Top").At(0, BandHeight / 2),
                        Edge("Bottom").At(0, -BandHeight / 2)
                    )
                    .Rotated(5)
                    .At(0, 10),
                Group(
                        UltimateSkillCommonEffect.StageName,
                        Lit(Image("Rays", "rays").Size(620).Alpha(0.7f).Glowing().Spin(8)),
                        Lit(Halo("Glow", Color.White, 460)),
                        Group("Figure").At(0, -110).Scaled(1.2f).Front(0.5f).With<AnimatedSprite>()
                    )
                    .At(240, 50),
                view.Portrait().At(-330, 10)
            )
            .With<Panel>()
            .With<Animator>(animator => animator.Machine = new StateMachine(CutInMotion()))
            .With(view)
            .With(common)
            .Build();

        Node Edge(string name) => Image(name, "cutin_edge").FromAtlas(AtlasPath).Size(BandWidth, 20);

        // Registers the node's widget once it is built, as there is no widget to fetch before
        // that. Whatever is wrapped in Lit takes the colour of the hero's element later; the
        // shade, the ground and the edges are not wrapped and keep their own.
        Node Lit(Node light) => light.WhenBuilt(root => common.elementLights.Add(root.Get<Widget>()!));
    }

    /// <summary>Everything rushes in, drifts while the hero gathers power, and rushes on.</summary>
    private static AnimationClip CutInMotion() =>
        new AnimationClip("CutIn")
            .Stretch("Band", (0, 1, 0), (0.2f, 1, 1), (3.75f, 1, 1), (4, 1, 0))
            .Move("Portrait", (0, -OffScreen, 0), (0.35f, -30, 0), (3.6f, 30, 0), (4, -OffScreen, 0))
            .Move(
                UltimateSkillCommonEffect.StageName,
                (0, OffScreen, 0),
                (0.5f, 20, 0),
                (3.6f, -20, 0),
                (4, OffScreen, 0)
            );

    /// <summary>
    /// The sign of side mirrors the whole banner. With -1 the portrait stands at x = -360 and the
    /// words at 220, each sliding in from its own edge; with 1 the portrait stands at 360 and the
    /// words at -220.
    /// </summary>
    private static SceneObject Banner(string name, string plate, int side)
    {
        var view = new LeaderSkillEffect();
        return Group(
                name,
                Group(
                        "Words",
                        Image("Plate", out view._leaderSkillSprite, plate).FromAtlas(AtlasPath).Size(720, 120),
                        Title("Name", out view._leaderSkillLabel).Tint(Color.White).Width(560).At(0, 0),
                        // On dark glass: the sides' light blue and salmon could hardly be read on a bright field.
                        BattleHud
                            .Plate(
                                "DescBG",
                                Paragraph("Desc", out view._leaderSkillDesc).Look(Theme.AmountText).Width(620).Lines(2)
                            )
                            .At(0, -100)
                    )
                    .At(-side * 220, -60)
                    .SlideIn(-side * OffScreen, 0),
                view.Portrait().At(side * 360, -20).SlideIn(side * OffScreen, 0)
            )
            .Front(51)
            .With<Panel>()
            .With(view)
            .Build();
    }

    /// <summary>
    /// The flat picture and the holder for an animated portrait share one place, and SetCharacter
    /// later turns on one of the two.
    /// </summary>
    private Node Portrait() =>
        Group("Portrait", Art("Illust", out _illust).Size(640, 640), Group("SkeletonPos").Out(out _skeletonPos))
            .Front(1);
}
