/*
 * Holds one material place of the training grid and keeps it in step with the scene.
 * UpdateMaterialSlot puts a unit in and works out its experience factor against the target;
 * RemoveMaterial empties the place and tells UnitTrainingScene, which deselects the unit in the
 * list and recalculates cost and gain. The scene calculates from the serials held in these places,
 * so characterSrl has to be right before the scene is called.
 */
namespace Carom.Game.Units;

/// <summary>One of the ten material places of training: the unit put there, its experience factor, a remove button.</summary>
public sealed class UnitTrainingMaterialSlotItem2 : Behaviour
{
    public const string TemplatePath = "Prefabs/UnitTrainingMaterialSlotItem2";

    public SceneObject classWeight = null!;
    private Label classWeightLabel = null!;
    public SceneObject removeBtn = null!;
    public EnterRewardSlotCharacter characterSlot = null!;

    /// <summary>
    /// Serial of the unit in this place, where zero or less means free. UnitTrainingMaterialUI
    /// reads it to find a free place and to list the materials.
    /// </summary>
    [Transient]
    public long characterSrl;

    public bool IsEmplty() => characterSrl <= 0;

    public void UpdateMaterialSlot(long targetSrl, long materialSrl)
    {
        characterSrl = materialSrl;
        var user = UserDB.instance;
        var (target, material) = (user.GetUserCharacter(targetSrl), user.GetUserCharacter(materialSrl));
        // The factor applies when both units share a character_original_id, not merely a class. A
        // different unit, an unknown one or a missing table row gives 0.
        var factor =
            target is not null
            && material is not null
            && target.characterInfo.character_original_id == material.characterInfo.character_original_id
                ? GameDB.instance.GetTrainingMaterialExpInfo(material.characterInfo.material_exp_id)?.exp_multiple ?? 0
                : 0;
        // The badge appears from a factor of 2 upwards: 3 shows "x3", while 0 or 1 is written to
        // the label but stays hidden.
        classWeight.SetActive(factor >= 2);
        classWeightLabel.Text = $"x{factor}";
        removeBtn.SetActive(true);
        characterSlot.Owner.SetActive(material is not null);
        if (material is not null)
            characterSlot.UpdateRewardSlot(material.characterID, false, 0, 1, 0);
    }

    public void RemoveMaterial()
    {
        // The place is emptied before the scene is told, because the scene's handler reads the
        // filled places again; with the serial still set, the removed unit would stay in the cost
        // and the gain.
        var released = characterSrl;
        characterSrl = 0;
        UnitTrainingScene.instance.OrNull()?.OnMaterialSlotItemRelease(released);
        classWeight.SetActive(false);
        removeBtn.SetActive(false);
        characterSlot.Owner.SetActive(false);
    }

    public void OnClickRemoveBtn() => RemoveMaterial();

    /// <summary>A tap on the unit opens its detail.</summary>
    public void OnClickUnit()
    {
        if (!IsEmplty())
            UnitTrainingScene.instance.OrNull()?.OnMaterialSlotITemClick(characterSrl);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new UnitTrainingMaterialSlotItem2();
        return Group(
                "UnitTrainingMaterialSlotItem2",
                Image("Frame", "frame_inset").Size(Theme.SlotSize),
                EnterRewardSlotCharacter.Layout().Out(out view.characterSlot).Hidden(),
                Badge("ClassWeight")
                    .Pin(Pivot.BottomLeft, 2, 2)
                    .Out(out view.classWeight)
                    .Out(out view.classWeightLabel)
                    .Hidden(),
                // On the middle of the top edge, between the class and element marks in the corners: at the top
                // right corner it covered the element mark.
                IconButton("RemoveButton", "icon_close", view, nameof(OnClickRemoveBtn), ButtonLook.Danger)
                    .Size(34)
                    .Pin(Pivot.Top, 0, -6)
                    .Out(out view.removeBtn)
                    .Hidden()
            )
            .Size(Theme.SlotSize)
            .Tappable()
            .OnClick(view, nameof(OnClickUnit))
            .With(view)
            .Build();
    }
}
