namespace Carom.Game.Units;

/// <summary>One of the three material slots. Emptying it tells the screen which unit came free.</summary>
public sealed class UnitFusionMaterialItem : UnitFusionCharItemBase
{
    public const string FirstSlotName = "FusionMaterialItem_0";

    public SceneObject removeBtn = null!;

    [Transient]
    private bool emptiedOnce;

    public override void SetCharacter(long serial)
    {
        base.SetCharacter(serial);
        removeBtn.SetActive(!IsEmpty);
    }

    public override void DelCharacter()
    {
        var released = charSrl;
        base.DelCharacter();
        removeBtn.SetActive(false);
        if (released != NULL_SRL)
            UnitFusionScene.instance.OrNull()?.OnMaterialSlotItemRelease(released);
    }

    public void OnClickRemoveBtn() => DelCharacter();

    /// <summary>The unit being fused again stays in the first slot.</summary>
    public void OnClickItem()
    {
        if (
            Owner.Name != FirstSlotName
            || UnitFusionScene.instance.OrNull()?.sceneState == UnitFusionScene.SceneState.FUSION
        )
            DelCharacter();
    }

    protected override void OnActivated()
    {
        if (emptiedOnce)
            return;
        emptiedOnce = true;
        DelCharacter();
    }
}
