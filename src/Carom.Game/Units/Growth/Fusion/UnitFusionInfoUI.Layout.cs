/*
 * Builds the node tree of the fusion panel and wires its parts into the components that run it.
 * Layout creates the panel, target and slot components first, so the helper methods can fill their
 * fields through out arguments while they describe the nodes. Glow arrays are the exception: they
 * are filled by a callback once the objects exist. Clicks go by method name to the scene or to the
 * slot concerned, and the hidden menus and glows are switched on later by the panel's Refresh and
 * by the slots.
 */
namespace Carom.Game.Units;

public sealed partial class UnitFusionInfoUI
{
    private const float SlotSize = 96;
    /// <summary>
    /// The target is drawn larger than a material slot, so its character picture is scaled by 120 /
    /// 96 = 1.25.
    /// </summary>
    private const float TargetSize = 120;
    private const float StageY = 25;

    // The effect lies a little behind the panel, and the panel well in front of the backdrop.
    private const float StageFront = 5;

    // The menus stand in front of the target's effects, whose rays and stars reach down past the hint and buttons: the
    // effects lie forward of the slot, and their layers forward of them.
    private const float MenusFront = -(UnitFusionTargetItem.FxZ + EffectTemplates.InFrontOfUnits) + 1;
    /// <summary>
    /// Glow i takes colour i, and ShowGlow lights the index that is the rarity's value less one, so
    /// this order must follow the rarities. Glows reads indices 0 to 3, so four colours are needed.
    /// </summary>
    private static readonly Color[] RarityColours = [Theme.Parchment, Theme.Water, Theme.Dark, Theme.Gold];

    /// <summary>The panel, placed so that the effect's middle lies over the stage's middle.</summary>
    public static Node Layout(out UnitFusionInfoUI panel, UnitFusionScene scene)
    {
        var view = panel = new UnitFusionInfoUI { unitFusionScene = scene };
        var target = new UnitFusionTargetItem();
        // The array fixes the three instances: the same objects must be held in view.materials and
        // attached to the nodes below. A lazy sequence would create new slots each time it was
        // read.
        var slots = Enumerable.Range(0, 3).Select(_ => new UnitFusionMaterialItem()).ToArray();
        view.target = target;
        view.materials = slots;
        // With EffectPlace at (207, 37) the panel lands at (-207, 25 - 37) = (-207, -12), which
        // brings the effect's middle to (0, 25) on the stage. Children that belong around the
        // effect therefore add EffectPlace to their own position, through At or EffectX.
        return Group(
                "UnitFusionInfoUI",
                Group(
                        "Circle",
                        Image("Ring", "ring").Size(420, 130).Tint(Theme.Dark).Alpha(0.5f),
                        Image("Glow", "glow").Size(460, 200).Tint(Theme.Dusk).Alpha(0.6f)
                    )
                    .At(At(UIFX_FusionItemFX.TargetPlace).X, At(UIFX_FusionItemFX.TargetPlace).Y - 60),
                Group("Materials", slots.Select((slot, index) => MaterialSlot(slot, index))),
                TargetSlot(target).At(At(UIFX_FusionItemFX.TargetPlace).X, At(UIFX_FusionItemFX.TargetPlace).Y),
                Menus(view, scene).At(EffectX(), -150).Front(MenusFront),
                Row(
                        "Tools",
                        IconButton("HelpButton", "icon_help", scene, nameof(UnitFusionScene.OnHelpButtonClick)),
                        PlainButton(
                                "ProbButton",
                                Text("FUSION_PROB"),
                                scene,
                                nameof(UnitFusionScene.OnClickCharacterProb)
                            )
                            .Small(),
                        PlainButton(
                                "ClearButton",
                                Text("FUSION_CLEAR"),
                                scene,
                                nameof(UnitFusionScene.OnClickClearMaterial)
                            )
                            .Small()
                    )
                    .Gap(Theme.Gap)
                    .At(EffectX(), -240)
            )
            .At(-EffectPlace.X, StageY - EffectPlace.Y)
            .Front(StageFront)
            .With(view);
    }

    /// <summary>
    /// Cancels the panel's own shift: 207 inside a panel placed at -207 is 0, so the menus and
    /// tools stand centred under the effect.
    /// </summary>
    private static float EffectX() => EffectPlace.X;

    /// <summary>A place around the effect's middle, in the panel's own units.</summary>
    private static Vector2 At(Vector2 aroundEffect) =>
        new(EffectPlace.X + aroundEffect.X, EffectPlace.Y + aroundEffect.Y);

    private static Node MaterialSlot(UnitFusionMaterialItem slot, int index)
    {
        // The slot takes its position from the effect's own table, so that it lies where the
        // animation expects that material; the table needs an entry for each of the three indices.
        var place = At(UIFX_FusionItemFX.MaterialPlaces[index]);
        // The name is more than a label: UnitFusionMaterialItem compares it with FirstSlotName to
        // keep the unit being fused again in slot 0. If the prefix or the numbering changes here,
        // that constant must change too, or a click would empty the first slot during a refusion.
        return Group(
                $"FusionMaterialItem_{index}",
                Glows("Glow", SlotSize * 1.6f, glows => slot.bgEffects = glows),
                Image("Frame", "hero_frame_plain").Size(SlotSize).Tint(Theme.Muted).Alpha(0.7f),
                Icon("Plus", "icon_plus", 36).Tint(Theme.Muted).Alpha(0.7f),
                EnterRewardSlotCharacter.Layout().Out(out slot.characterSlot),
                // On the middle of the top edge, between the class and element marks in the corners: at the top
                // right corner it covered most of the element mark.
                IconButton(
                        "RemoveBtn",
                        "icon_minus",
                        slot,
                        nameof(UnitFusionMaterialItem.OnClickRemoveBtn),
                        ButtonLook.Danger
                    )
                    .Size(40)
                    .At(0, SlotSize / 2 - 4)
                    .Out(out slot.removeBtn)
            )
            .Size(SlotSize)
            .Tappable()
            .OnClick(slot, nameof(UnitFusionMaterialItem.OnClickItem))
            .At(place.X, place.Y)
            .With(slot);
    }

    /// <summary>
    /// Two glow sets lie behind the frame, 120 * 1.8 = 216 and 120 * 2.6 = 312 wide, the second
    /// drawn with rays and kept in its own array, resultBGEffects. The empty mark and the grade
    /// stars share the Preview group, so the target component can switch them together, apart from
    /// the character picture.
    /// </summary>
    private static Node TargetSlot(UnitFusionTargetItem target) =>
        Group(
                "Target",
                Glows("Glow", TargetSize * 1.8f, glows => target.bgEffects = glows),
                Glows("ResultGlow", TargetSize * 2.6f, glows => target.resultBGEffects = glows, "rays"),
                Image("Frame", "hero_frame_plain").Size(TargetSize).Tint(Theme.Muted).Alpha(0.5f),
                Group(
                        "Preview",
                        Image("EmptySlot", out target.emptySlot, "slot_empty_mark_n").Size(TargetSize),
                        GradeStars(out target.classGrade).At(0, -TargetSize / 2 + 6)
                    )
                    .Out(out target.preview),
                EnterRewardSlotCharacter.Layout().Scaled(TargetSize / SlotSize).Out(out target.characterSlot)
            )
            .Size(TargetSize)
            .Tappable()
            .OnClick(target, nameof(UnitFusionTargetItem.OnClickTarget))
            .With(target);

    /// <summary>
    /// Makes four hidden images, one for each rarity colour, and hands their objects to wire in
    /// index order. The objects exist only after the tree is built, hence the callback; until then
    /// the component keeps its empty array. They are found again by name, for example Glow2, so the
    /// name given to the image and the one searched for must stay the same.
    /// </summary>
    private static Node Glows(string name, float size, Action<SceneObject[]> wire, string sprite = "glow") =>
        Group(
                name,
                Repeat(
                    4,
                    index => Image($"{name}{index}", sprite).Size(size).Tint(RarityColours[index]).Alpha(0.8f).Hidden()
                )
            )
            .WhenBuilt(root =>
                wire([.. Enumerable.Range(0, 4).Select(index => root.Transform.Find($"{name}{index}")!.Owner)])
            );

    /// <summary>
    /// The three menus share one place, and Refresh shows the one that fits the scene's state.
    /// FusionMenu alone starts visible, which matches the FUSION state. The currency icons are only
    /// pictures: OnClickFusion chooses silver or crystals from the state, so an icon changed here
    /// must be changed there as well.
    /// </summary>
    private static Node Menus(UnitFusionInfoUI view, UnitFusionScene scene) =>
        Group(
            "Menus",
            Column(
                    "FusionMenu",
                    Caption("Hint", out view.fusionHint, Text("FUSION_HINT")),
                    CostButton(
                        "FusionBtn",
                        "FUSION_BUTTON",
                        "icon_silver",
                        scene,
                        out view.fusionBtn,
                        out view.fusionCostLabel,
                        out view.fusionWords,
                        out view.fusionCoin
                    )
                )
                .Gap(Theme.TightGap)
                .Out(out view.fusionMenu),
            Column(
                    "FusionResultMenu",
                    Caption("Hint", Text("FUSION_RESULT_HINT")),
                    Row(
                            SecondaryButton(
                                "ConfirmBtn",
                                Text("FUSION_CONFIRM"),
                                scene,
                                nameof(UnitFusionScene.BtnConfirm)
                            ),
                            PrimaryButton(
                                    "ReadyRefusionBtn",
                                    Text("FUSION_READY_REFUSION"),
                                    scene,
                                    nameof(UnitFusionScene.OnClickReadyRefusion)
                                )
                                .Out(out view.readyRefusionBtn)
                        )
                        .Gap(Theme.Gap)
                )
                .Gap(Theme.TightGap)
                .Hidden()
                .Out(out view.fusionResultMenu),
            Column(
                    "RefusionMenu",
                    Caption("Hint", out view.refusionHint, Text("FUSION_REFUSION_HINT")),
                    CostButton(
                        "RefusionBtn",
                        "REFUSION_BUTTON",
                        "icon_crystal",
                        scene,
                        out view.refusionBtn,
                        out view.refusionCostLabel,
                        out view.refusionWords,
                        out view.refusionCoin
                    )
                )
                .Gap(Theme.TightGap)
                .Hidden()
                .Out(out view.refusionMenu)
        );

    /// <summary>
    /// Both cost buttons call the same OnClickFusion, which tells a fusion from a refusion by the
    /// scene's state. The label, words and coin are handed out because RefreshCostButton writes the
    /// price later and then centres the three as one run.
    /// </summary>
    private static Node CostButton(
        string name,
        string key,
        string currency,
        UnitFusionScene scene,
        out ImageButton button,
        out Label cost,
        out Label words,
        out Sprite coin
    ) =>
        Button(
                name,
                ButtonLook.Primary,
                ButtonLabel("Label", Text(key)).Out(out words),
                Icon("Currency", out coin, currency, 30),
                Amount("CostLabel", out cost).Width(90)
            )
            .OnClick(scene, nameof(UnitFusionScene.OnClickFusion))
            .Pressable()
            .Out(out button);
}
