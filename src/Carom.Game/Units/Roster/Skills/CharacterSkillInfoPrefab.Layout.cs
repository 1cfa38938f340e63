/*
 * Builds the nodes of one skill slot and ties them to a new CharacterSkillInfoPrefab, which
 * handles the button taps. Layout sets the frame, texts and buttons, takes the dark grounds from
 * Backings and the icon with its marks from IconHolder. The grounds, the lock and empty icons, the
 * new mark and the glow all start hidden, so a fresh slot looks like an open skill until other
 * code changes it. The two grounds and the lock and empty icons are bound to no field here and
 * carry only their node names, so keep those names when changing the layout.
 */
namespace Carom.Game.Units;

public partial class CharacterSkillInfoPrefab
{
    /// <summary>
    /// The slot, its row and both grounds share this width; the divider is 40 narrower, at 620. The
    /// icon holder takes 76 and the text 400, which leaves 184 for the buttons, gaps and padding.
    /// Without buttons the text widens to 480 and 104 is left. The name and level fill 398 of the
    /// text's width, 300 and 90 with a gap of 8, so widening either one overruns the 400.
    /// </summary>
    private const float SlotWidth = 660;
    /// <summary>
    /// The grounds are 6 lower than the slot, at 86, and the icon holder's 76 fits inside them. In
    /// the right column the preview button and the gap under it use 44, so at most 48 remains for
    /// the button set.
    /// </summary>
    private const float SlotHeight = 92;

    /// <summary>A skill in a row: its icon, name, level and description, and the buttons at the right.</summary>
    public static Node Layout(string name, out CharacterSkillInfoPrefab slot, bool withButtons = true)
    {
        // One object serves as the out result, the target of the button handlers and the component
        // attached at the end, so the fields bound here are filled when the method returns. With
        // withButtons false an empty space replaces the button set, and btnSet, levelUpButton,
        // openButton, maxLevelMark and lockButton are not assigned here; code that uses them must
        // allow for that. The preview button is made in both cases.
        var view = slot = new CharacterSkillInfoPrefab();
        return Group(
                name,
                [
                    Image("line", "divider").Size(SlotWidth - 40, 4).Pin(Pivot.Top, 0, -2),
                    .. Backings(SlotWidth, SlotHeight - 6),
                    Row(
                            IconHolder(view),
                            Column(
                                    Row(
                                            Amount("SkillNameLabel", out view.SkillNameLabel).Width(300),
                                            Caption("SKillLevelLabel", out view.SKillLevelLabel).Width(90)
                                        )
                                        .Gap(8),
                                    Paragraph("SkillDesc", out view.SkillDesc)
                                        .Look(Theme.SmallDetailText)
                                        .Lines(2)
                                        .Width(withButtons ? 400 : 480)
                                )
                                .Gap(2)
                                .Items(Pivot.Left),
                            Spacer(),
                            Column(
                                    IconButton("PreviewBtn", "icon_info", view, nameof(showPreviewSkillDescWindow))
                                        .Size(40)
                                        .Out(out view.previewBtn),
                                    withButtons
                                        ? Group(
                                                "BtnSet",
                                                SecondaryButton(
                                                        "LevelupButton",
                                                        Text("SKILL_LEVEL_UP"),
                                                        view,
                                                        nameof(OnLevelUpBtnClick)
                                                    )
                                                    .Small()
                                                    .Out(out view.levelUpButton),
                                                PrimaryButton(
                                                        "OpenButton",
                                                        Text("SKILL_OPEN"),
                                                        view,
                                                        nameof(OnOpenBtnClick)
                                                    )
                                                    .Small()
                                                    .Out(out view.openButton),
                                                Pill("MaxLevelMark", Caption("Label", Text("CHARINFO_MAX")))
                                                    .Out(out view.maxLevelMark),
                                                Icon("LockSKillButton", "icon_lock", 30)
                                                    .Hidden()
                                                    .Out(out view.lockButton)
                                            )
                                            .Out(out view.btnSet)
                                        : Space(0, 0)
                                )
                                .Gap(4)
                                .Items(Pivot.Right)
                        )
                        .Gap(10)
                        .Pad(10, 4)
                        .Size(SlotWidth, SlotHeight),
                ]
            )
            .Size(SlotWidth, SlotHeight)
            .With(view);
    }

    /// <summary>The dark grounds of a skill that is not open yet and of an empty slot.</summary>
    private static Node[] Backings(float width, float height) =>
        [
            Image("LockBG", "white_round").Size(width, height).Tint(Theme.Ink).Alpha(0.5f).Hidden(),
            Image("EmptyBG", "white_round").Size(width, height).Tint(Theme.Ink).Alpha(0.3f).Hidden(),
        ];

    /// <summary>The skill's icon on its level plate, with the marks and the glow that code shows over it.</summary>
    private static Node IconHolder(CharacterSkillInfoPrefab view) =>
        Group(
                "IconHolder",
                Image("SkillLevelBG", "frame_slot").Size(72),
                Icon("SkillIcon", out view.SkillIconSprite, "icon_attack", 56),
                Icon("Lock", "icon_lock", 36).Hidden(),
                Icon("Empty", "icon_slot_empty", 30).Alpha(0.5f).Hidden(),
                Badge("NewMark", "N").Pin(Pivot.TopRight, 4, 4).Hidden().Out(out view.NewMark),
                Group("StrengthEffect", Halo("Glow", Theme.Gold.WithAlpha(0.6f), 110).Pulse())
                    .Hidden()
                    .Out(out view.StrengthEffect)
            )
            .Size(76);
}
