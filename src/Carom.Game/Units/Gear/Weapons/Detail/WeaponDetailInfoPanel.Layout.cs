/*
 * Builds the weapon detail popup and binds its parts to a new WeaponDetailInfoPanel. From top to
 * bottom it holds the weapon block, a framed area for the exclusive hero and the set, and the
 * buttons. The framed area, its two sections and the sale button start folded, and the panel's
 * UpdateInfo opens those that the weapon calls for.
 */
namespace Carom.Game.Units;

public sealed partial class WeaponDetailInfoPanel
{
    private const float TextWidth = 600;
    /// <summary>
    /// Taken off the text width beside the hero's picture: 600 - 136 leaves 464 for the name and
    /// skill.
    /// </summary>
    private const float HeroWidth = 136;

    /// <summary>
    /// The path is the one that both Show methods load, so the two stay in step through the
    /// constant.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Created before the tree, since the buttons take it as the target of their handlers and
        // the out arguments write to its fields.
        var view = new WeaponDetailInfoPanel();
        // The OK button and the corner button both lead to OnClose, which reports a finished sale
        // to the listener before destroying the panel. A further way to close should go there too,
        // because the static Close skips that callback. The set's skill line has a fold of its
        // own, as only a set tied to one character shows it.
        return Dialog(
                "WeaponDetailInfoPanel",
                Text("WEAPON_DETAIL"),
                DialogSize.Medium,
                WeaponInfo.Layout("WeaponInfo", out view.weaponInfo, TextWidth, withDetail: false),
                Column(
                        "Extra",
                        Row(
                                "CharacterInfo",
                                WeaponExclusiveCharacter.Layout("ExclusiveCharacter", out view.exclusiveCharacter, 72),
                                Column(
                                        Body("Name", out view.characterName).Width(TextWidth - HeroWidth),
                                        Caption("Skill", out view.characterSkill).Lines(2).Width(TextWidth - HeroWidth)
                                    )
                                    .Items(Pivot.Left)
                            )
                            .Gap(Theme.Gap)
                            .Folded()
                            .Out(out view.objCharacterInfo),
                        Column(
                                "SetInfo",
                                Body("SetName", out view.setName).Width(TextWidth),
                                Caption("SetDesc", out view.setDesc).Lines(2).Width(TextWidth).Snug(),
                                Caption("SetSkill", out view.setSkill).Lines(2).Width(TextWidth).Snug().Folded()
                            )
                            .Items(Pivot.Left)
                            .Folded()
                            .Out(out view.objSetInfo)
                    )
                    .Gap(8)
                    .Pad(Theme.Gap)
                    .Framed("frame_inset")
                    .Folded()
                    .Out(out view.objExtra),
                Row(
                        "Buttons",
                        SecondaryButton("DiscoverButton", Text("WEAPON_DISCOVER"), view, nameof(OnDiscover))
                            .Small()
                            .Out(out view.discoverButton),
                        DangerButton("SaleButton", Text("SELL"), view, nameof(OnSaleButton))
                            .Small()
                            .Folded()
                            .Out(out view.objSaleButton),
                        PrimaryButton("CloseButton", Text("OK_BUTTON"), view, nameof(OnClose))
                            .Small()
                            .With<BackButtonManager>()
                    )
                    .Gap(Theme.Gap),
                CloseButton(view, nameof(OnClose))
            )
            // Every form stands in the middle of the view, closed up about it, where each form's panel had a height
            // of its own with the dim moved back against it; a popup behind a short one shows its dimmed ribbon above.
            .With(view)
            .Build();
    }
}
