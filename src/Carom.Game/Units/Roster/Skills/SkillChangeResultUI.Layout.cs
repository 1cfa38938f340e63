/*
 * Builds the two panels that SkillChangeResultUI shows: one for a single gained skill, one that
 * sets the old and new skill side by side above a row of choices. Each layout method makes the
 * behaviour first, binds its buttons to that object's click handlers, and attaches it to the
 * finished modal. Both draw a skill through Shown, which fills the SkillInfoEffect it is handed,
 * so that the later Set calls have labels and sprites to write to.
 */
namespace Carom.Game.Units;

public partial class SkillChangeResultUI
{
    /// <summary>
    /// Width of the single panel; the change panel sets none of its own.
    /// </summary>
    private const float PanelWidth = 560;
    /// <summary>
    /// Side of the slot's frame and of the "Item" group that the level badge is pinned to, so the
    /// badge offset follows from it.
    /// </summary>
    private const float FrameSize = 96;
    /// <summary>
    /// With a 96 frame, a 64 icon leaves (96 - 64) / 2 = 16 on each side, the part that LevelReach
    /// takes off the badge's side.
    /// </summary>
    private const float IconSize = 64;

    // The level's badge hangs under the icon, its top at the icon's foot: on the frame's corner it still hid the
    // icon's lower right.
    private const float LevelReach = BadgeSide - (FrameSize - IconSize) / 2;

    /// <summary>
    /// ShowSingleEffect asks for this template by the same path constant. Only the "After" skill is
    /// drawn, so beforeSkillInfoEffect, rechangeCost and rechangeIcon stay unfilled here. The
    /// Animator is needed for the "End" trigger that CloseAndDestroy sets.
    /// </summary>
    [Template(SingleTemplatePath)]
    private static SceneObject SingleLayout()
    {
        var view = new SkillChangeResultUI();
        return Modal(
                "GetSkillPanel_Single",
                Column(
                        Title("Title", Text("SKILL_NEW_GET_SUCCESS_MSG")),
                        Shown("After", view.skillInfoEffect),
                        PrimaryButton("BtnClose", Text("POPUP_OK"), view, nameof(OnClickClose))
                            .With<BackButtonManager>()
                    )
                    .Framed("frame_dialog")
                    .Pad(30)
                    .Gap(Theme.Gap)
                    .Width(PanelWidth)
            )
            .With<Animator>()
            .With(view)
            .Build();
    }

    /// <summary>
    /// ShowChangeEffect asks for this template by its path, then lets OfferRetry decide on the
    /// retry button, which starts folded. OfferRetry reaches that button as the parent of the
    /// "Cost" label, so a wrapper put around the label would be switched in place of the button.
    /// </summary>
    [Template(ChangeTemplatePath)]
    private static SceneObject ChangeLayout()
    {
        // The fields rechangeIcon and rechangeCost are filled through this object while the row is
        // being built, so it has to exist before the tree.
        var view = new SkillChangeResultUI();
        return Modal(
                "GetSkillPanel_Change",
                Column(
                        Title("Title", Text("SKILL_CHANGE_TITLE")),
                        Row(
                                Shown("Before", view.beforeSkillInfoEffect),
                                Icon("arrow_right", 48),
                                Shown("After", view.skillInfoEffect)
                            )
                            .Gap(Theme.Gap),
                        // The retry folds away in a special change, and the row closes up about the middle.
                        Row(
                                "Buttons",
                                SecondaryButton(
                                    "BtnDoNotChange",
                                    Text("SKILL_CHANGE_KEEP"),
                                    view,
                                    nameof(OnClickDoNotChange)
                                ),
                                PrimaryButton("BtnConfirm", Text("SKILL_CHANGE_CONFIRM"), view, nameof(OnClickConfirm)),
                                Button(
                                        "BtnRetry",
                                        ButtonLook.Secondary,
                                        Icon("Icon", out view.rechangeIcon, "icon_crystal", 28),
                                        Amount("Cost", out view.rechangeCost).Width(70)
                                    )
                                    .OnClick(view, nameof(OnClickTryAgain))
                                    .Folded(),
                                PlainButton("BtnClose", Text("CLOSE"), view, nameof(OnClickClose))
                                    .With<BackButtonManager>()
                            )
                            .Gap(8)
                    )
                    .Framed("frame_dialog")
                    .Pad(30)
                    .Gap(Theme.Gap)
            )
            .With<Animator>()
            .With(view)
            .Build();
    }

    /// <summary>A skill in the frame of its grade, with its glow and its description.</summary>
    private static Node Shown(string name, SkillInfoEffect shown)
    {
        // Takes the skill itself: SkillInfoEffect.Set passes it the skill and level. It gets its
        // name label, grade effect and item once the nodes are built, and is then handed to the
        // shown effect.
        var set = new SkillInfoSet();
        // Recolours the frame and picks the ring sprites by grade. Its ring arrays hold one sprite
        // each here; the S glow starts hidden, and SetSkillGrade turns it on for grade S alone.
        var grade = new SkillGradeEffect();
        // Holds the icon and the level badge, which share the "Item" group.
        var item = new SkillInfoItem();
        // The glow lies behind the skill's frame, not above it.
        return Column(
                name,
                Overlay(
                    Group(
                        "Effects",
                        Art("Light", out shown.light).Size(260).Alpha(0.8f),
                        Image("Circle", out shown.circle, "ring").Size(150),
                        Sparks("Particle", Theme.Gold, "star", new ParticleStyle { Rate = 6 }).With(out shown.particle)
                    ),
                    Group(
                            "SkillInfoSet",
                            Image("Outer", out var outer, "skill_slot2_e").Size(120),
                            Image("Inner", out var inner, "skill_slot3_c").Size(100),
                            Image("ForS", out var forS, "skill_slot3_s").Size(140).Glowing().Hidden(),
                            Image("Frame", out var frame, "frame_slot").Size(FrameSize),
                            Group(
                                    "Item",
                                    Icon("SkillIcon", out item.icon, "icon_attack", IconSize),
                                    LevelBadge().Pin(Pivot.Bottom, 0, -LevelReach).Out(out item.level)
                                )
                                .Size(FrameSize)
                                .With(item)
                        )
                        .With(grade)
                        .With(set)
                        .WhenBuilt(_ =>
                        {
                            (grade.outerEffects, grade.innerEffects, grade.effectForS, grade.frame) = (
                                [outer],
                                [inner],
                                forS,
                                frame
                            );
                            (set.gradeEffect, set.skillInfoItem) = (grade, item);
                        })
                ),
                Heading("SkillName", out var skillName).Width(300).WhenBuilt(_ => set.skillName = skillName),
                Paragraph("SkillDesc", out shown.skillDesc).Look(Theme.DetailText).Lines(3).Width(300)
            )
            .Gap(6)
            .WhenBuilt(_ => shown.skillInfoSet = set);
    }
}
