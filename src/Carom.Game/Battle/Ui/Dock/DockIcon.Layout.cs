/*
 * Lays out one dock icon as a tree of nodes and hands the parts that change in battle to the
 * DockIcon. The icon is created first, so that each Out call can write its part into a field while
 * the tree is being built. UltimateDock.Layout does the same for the gauge, which it creates and
 * hangs on the icon, and it needs the slot sprite that the BG image has just given out. Tweens are
 * laid out paused and effects hidden or transparent, and the skill and gauge code replays them in
 * battle.
 */
namespace Carom.Game.Battle;

public sealed partial class DockIcon
{
    public const string TemplatePath = "Prefabs/UI/Battle/DockIcon";
    /// <summary>
    /// Also the yardstick for touches: the spacing measured on the screen divided by this gives
    /// pixels per unit, so 156.8 pixels between icons means 2 pixels per unit. Changing it moves
    /// the touch area and the length of the drag arrow as well as the icon's width.
    /// </summary>
    public const float Spacing = 78.4f;
    /// <summary>
    /// The rim and the skill's picture are sized from this, at 65 and 56 units.
    /// </summary>
    public const float FaceSize = 62;

    /// <summary>How far above the icon's middle the "drag up" hint of a full gauge stands, in the battle's own dock.</summary>
    public const float DragHintRise = 62;

    /// <summary>The height of the "drag up" hint, and how far it hops up from its place.</summary>
    public const float DragHintHeight = 40;

    public const float DragHintHop = 12;

    /// <param name="hintRise">Where the "drag up" hint stands above the icon's middle: a panel around the icon may
    /// lay its own marks where the dock's hint would stand.</param>
    public static Node Layout(string name, Transform? tooltip, float hintRise = DragHintRise)
    {
        // The two places are filled further down, the face's fade at 0 and the skill panel's at 1.
        // The field's own default is an empty array, which would throw at the first of those
        // writes.
        var view = new DockIcon { tooltipTransform = tooltip, alternation = new TweenAlpha[2] };
        // Only the Scalable group grows under the finger. The background, the size and the tap
        // handling belong to the outer group, so magnifying the icon leaves them as they are.
        return BattleHud.SeeThrough(
            Group(
                    name,
                    Image("BG", out var slot, "hyperskill_hero_slot_bg01"),
                    Group(
                            "Scalable",
                            Group("EmptySlot", Icon("icon_hero", 34).Tint(Theme.Muted).Alpha(0.3f))
                                .Out(out view.emptySlotTran),
                            Caption("FriendLabel", out view.bgLabel, Text("HUD_FRIEND_SLOT"))
                                .Look(Theme.TinyCaptionText)
                                .Width(FaceSize)
                                .At(0, -24),
                            UltimateDock.Layout(view, slot, hintRise),
                            Group(
                                "Rotation",
                                Group(
                                        "CharacterPanel",
                                        Image("Rim", "white_round").Size(FaceSize + 3).Tint(Theme.Ink),
                                        Art("Illust", out view.charIllust).Size(FaceSize)
                                    )
                                    .Fade(0.6f, 1, 0.9f, style: TweenStyle.PingPong)
                                    .Paused()
                                    .Out(out view.characterObj)
                                    .Out(out view.alternation[0]),
                                SkillPanel(view)
                            ),
                            Image("Flash", "white_round")
                                .Size(FaceSize)
                                .Alpha(0)
                                .Fade(1, 0)
                                .Paused()
                                .Out(out view.enableEffect),
                            Image("Lock", out view.lockIcon, "hud_slot_done").Hidden(),
                            Image("SelectMark", "hud_slot_select").At(0, 4).Hidden().Out(out view.selectMark),
                            HealthBar(view).At(0, -43)
                        )
                        .Out(out view.scalableTran)
                )
                .Size(Spacing, 96)
                .Tappable()
                .With(view)
        );
    }

    /// <summary>
    /// Built without a tooltip, so tooltipTransform must be set before a unit is put on the icon:
    /// SetSkillInfo writes into the tooltip and does not check it for null.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject LooseLayout() => Layout("DockIcon", null).Build();

    /// <summary>
    /// The curve holds the panel opaque for the first 35% of a run, fades it until 65% and keeps it
    /// clear to the end, then PingPong runs it back. The face's fade has the same 0.9 length, so
    /// the two stay in step if replayed together: the face is at 0.6 while the skill shows and at 1
    /// once it is gone.
    /// </summary>
    private static Node SkillPanel(DockIcon view) =>
        Group(
                "SkillPanel",
                Image("Back", "white_round").Size(FaceSize).Tint(Theme.Indigo),
                Icon("SkillIcon", out view.skillIcon, "", FaceSize - 6),
                Group(
                        "SkillInfo",
                        Amount("SkillLevel").Look(Theme.TinyCountText).Width(FaceSize).Out(out view.skillLevel)
                    )
                    .At(0, -22),
                Icon("UIFX_SkillLock", "icon_lock", 36).Pulse().Hidden().Out(out view.skillLockFX)
            )
            .Fade(1, 0, 0.9f, style: TweenStyle.PingPong)
            .With<TweenAlpha>(fade => fade.Curve = Curve.Linear((0, 0), (0.35f, 0), (0.65f, 1), (1, 1)))
            .Paused()
            .Hidden()
            .Out(out view.skillObj)
            .Out(out view.alternation[1]);

    /// <summary>
    /// A hit swaps the foreground's sprite name for the enemy bar's and RevertSlider swaps it back,
    /// while the atlas stays the same, so both names must exist in the atlas chosen here.
    /// </summary>
    private static Node HealthBar(DockIcon view) =>
        Gauge("HpBar", "InGame_HP_Bar_MyTeam")
            .Child("Foreground", bar => bar.FromAtlas(UnitHud.AtlasPath))
            .Size(70, 13)
            .Value(1)
            .With(out view.hpSliderAnimation, run => run.speed = 0.02f)
            .Out(out view.hpSlider);

    private sealed partial class UltimateDock
    {
        /// <summary>
        /// Names the clip here and the state that ResetGaugeFullEffect plays, so the two must stay
        /// equal.
        /// </summary>
        private const string FullState = "HyperSkillGaugeFull";
        private const string ArrowState = "HyperSkillGaugeArrow";

        public static Node Layout(DockIcon icon, Sprite slot, float hintRise)
        {
            // Stored on the icon before the tree is built, because the Out arguments below write
            // into this object's fields.
            var gauge = icon.ultimateDock = new UltimateDock { dockIcon = icon, slotBG = slot };
            // The first and last keys of both clips are equal, so the loop has no jump. The track
            // names Glow and Arrow match the nodes laid inside the animated groups.
            var glow = new AnimationClip(FullState, loops: true).Scale("Glow", (0, 0.9f), (0.45f, 1.15f), (0.9f, 0.9f));
            var hop = new AnimationClip(ArrowState, loops: true).Y("Arrow", (0, 0), (0.45f, DragHintHop), (0.9f, 0));
            return Group(
                    "Ultimate",
                    Animated("Full", glow, Halo("Glow", Theme.Gold, 150), out gauge.effectFull),
                    Rising("Gauge", "hud_gauge", out gauge.spriteGauge),
                    Rising("AdditiveGauge", "hud_gauge", out gauge.additiveGauge)
                        .Glowing()
                        .Fade(0.8f, 0, 0.8f)
                        .Paused()
                        .Front(),
                    Image("GaugeTop", out gauge.gaugeTop, "hud_gauge_top")
                        .Blink(0.12f)
                        .Move(default, default, easing: Easing.Linear)
                        .Paused()
                        .Hidden(),
                    Rising("GaugeStar", "hud_gauge_star_0", out gauge.gaugeStar)
                        .Fade(1, 0)
                        .Paused()
                        .Front()
                        .With<UISpriteAnimationEx>(stars =>
                            (stars.mSpriteNames, stars.framesPerSecond) = (
                                ["hud_gauge_star_0", "hud_gauge_star_1", "hud_gauge_star_2"],
                                8
                            )
                        ),
                    Animated(
                            "GaugeFullArrowEffectPanel",
                            hop,
                            Image("Arrow", "hud_drag_hint"),
                            out gauge.gaugeFullArrowEffect
                        )
                        .At(0, hintRise)
                )
                .Out(out gauge.go);
        }

        /// <summary>
        /// Each picture made here carries a TweenSpriteFillAmount, which the gauge later looks up
        /// by type and expects to find. The bottom origin matters too: the gauge's top line is
        /// placed by adding the filled height to the picture's own position.
        /// </summary>
        private static Node Rising(string name, string picture, out Sprite sprite) =>
            Image(name, out sprite, picture)
                .Filled(FillDirection.Vertical, 0)
                .Origin(Pivot.Bottom)
                .With<TweenSpriteFillAmount>()
                .Paused()
                .Hidden();

        /// <summary>
        /// The animator sits on the outer group, so showing or hiding its owner takes the content
        /// along.
        /// </summary>
        private static Node Animated(string name, AnimationClip clip, Node content, out Animator animator) =>
            Group(name, content).With(out animator, player => player.Machine = new StateMachine(clip)).Hidden();
    }
}
