/*
 * Shows the outcome of a fusion in one slot, with effects chosen by rarity. SetFusionPreview
 * displays an empty frame, grade and glow for the expected unit, and SaveExpectedCharInfo keeps
 * that expectation. SetCharacter then compares the unit received with it to decide on the legend
 * mark and the grade-up display, and DelCharacter clears everything for the next round. The two
 * effect objects are loaded on first need by InitFusionFX, which SetTargetItemFX calls itself, so
 * it does not depend on OnStarted.
 */
namespace Carom.Game.Units;

/// <summary>The slot where the result appears: before a fusion it shows what to expect, after it the unit received.</summary>
public sealed class UnitFusionTargetItem : UnitFusionCharItemBase
{
    private const string TargetFxName = "UIFX_FusionTargetFX";
    private const string ResultFxName = "UIFX_FusionItemResult";
    private const string LegendMarkPath = "Prefabs/UI/UIFX_GetLegend";
    /// <summary>
    /// The positions are used by SetTargetItemFX, where 0 is normal, 1 rare and 2 legend;
    /// reordering the names would light the wrong child.
    /// </summary>
    private static readonly string[] FxChildren = ["FX_Normal", "FX_Rare", "FX_SRare"];

    /// <summary>How far forward of the slot its two effects stand.</summary>
    public const float FxZ = -3;

    private static readonly Vector3 TargetFxPlace = new(-3, -48, FxZ);
    private static readonly Vector3 ResultFxPlace = new(-3, 0, FxZ);
    private static readonly Vector3 LegendMarkPlace = new(38, 46, -5);

    public SceneObject[] resultBGEffects = [];
    public SceneObject preview = null!;
    public Sprite emptySlot = null!;
    public ClassGrade classGrade = null!;

    [Transient]
    public SceneObject? fusionTargetFX,
        fusionResultFX,
        goSRMark;

    /// <summary>
    /// Parallel to FxChildren once its effect has loaded, with null for a child not found; empty
    /// while the effect is missing.
    /// </summary>
    [Transient]
    public SceneObject?[] fusionTargetFXChild = [],
        fusionResultFXChild = [];

    public CharacterRarity expectedRarity;
    public int expectedGrade;

    public override void SetCharacter(long serial)
    {
        var info = UserDB.instance.GetUserOwnedCharacter(serial)?.characterInfo;
        var rarity = info is null ? CharacterRarity.NONE : CharacterHelper.RareToNumForSort(info.ext_data);
        // Copied before the calls below, so the comparison holds even if one of them changes the
        // fields.
        var (wasRarity, wasGrade) = (expectedRarity, expectedGrade);
        // True only for the expected rarity at a higher grade: expecting G3 at grade 3 and
        // receiving G3 at grade 4 counts, while receiving a G4 does not.
        var gradeRose = info is not null && wasGrade < info.grade && rarity == wasRarity;

        base.SetCharacter(serial);
        // Both calls come before the null check on purpose: for a serial the player does not own
        // the rarity is NONE, which switches the old effects off.
        SetTargetItemFX(rarity, isResult: true);
        SetBGEffect(rarity, isResult: true);
        if (info is null)
            return;
        // The mark celebrates a surprise, so a G4 that was already expected gets neither mark nor
        // music.
        if (rarity == CharacterRarity.G4 && wasRarity != CharacterRarity.G4)
        {
            goSRMark = CommonTools.AddChild(
                characterSlot.Owner,
                Resources.Require<SceneObject>(LegendMarkPath),
                LegendMarkPlace
            );
            CommonTools.PlayBGM("FUSION_MARK_SR");
        }
        if (gradeRose)
            characterSlot.classGrade.ShowGradeUp(wasGrade, info.grade);
        else
            characterSlot.classGrade.ResetPivot();
    }

    public override void DelCharacter()
    {
        base.DelCharacter();
        SetFusionPreview(CharacterRarity.NONE, 0);
        SetTargetItemFX(CharacterRarity.NONE, isResult: true);
        SetBGEffect(CharacterRarity.NONE, isResult: false);
        if (goSRMark != null)
            goSRMark.Destroy();
        // Dropped together with the destroyed object, so that no later call touches it.
        goSRMark = null;
        ResetExpectedCharInfo();
    }

    public void SaveExpectedCharInfo(CharacterRarity rarity, int grade) =>
        (expectedRarity, expectedGrade) = (rarity, grade);

    public void ResetExpectedCharInfo() => (expectedRarity, expectedGrade) = (CharacterRarity.NONE, 0);

    public void SetFusionPreview(CharacterRarity rarity, int grade)
    {
        SetPreviewSlot(rarity, grade);
        SetTargetItemFX(rarity, isResult: false);
        SetBGEffect(rarity, isResult: false);
    }

    public void SetPreviewSlot(CharacterRarity rarity, int grade)
    {
        var expecting = rarity is not (CharacterRarity.NONE or CharacterRarity.NUM);
        // The received unit's slot gives way to the preview. It is only hidden here; clearing the
        // preview does not bring it back.
        if (expecting)
            characterSlot.Owner.SetActive(false);
        emptySlot.Owner.SetActive(expecting);
        classGrade.Owner.SetActive(expecting);
        if (!expecting)
            return;
        emptySlot.SpriteName = rarity switch
        {
            CharacterRarity.G2 => "slot_empty_mark_r",
            CharacterRarity.G3 => "slot_empty_mark_e",
            CharacterRarity.G4 => "slot_empty_mark_sr",
            _ => "slot_empty_mark_n",
        };
        classGrade.UpdateGrade(grade, Pivot.Center);
    }

    public void SetTargetItemFX(CharacterRarity rarity, bool isResult)
    {
        CommonTools.Log($"SetTargetItemFX. rarity : {rarity}");
        InitFusionFX();
        // Switches off the children of both effects first, so at most one is lit afterwards, and a
        // preview effect cannot linger beside the result.
        foreach (var child in fusionTargetFXChild.Concat(fusionResultFXChild))
            child.OrNull()?.SetActive(false);
        if (rarity is CharacterRarity.NONE or CharacterRarity.NUM)
            return;
        var index = rarity switch
        {
            CharacterRarity.G4 => 2,
            CharacterRarity.G2 => 1,
            _ => 0,
        };
        var children = isResult ? fusionResultFXChild : fusionTargetFXChild;
        // The array is empty when the effect could not be loaded, and an entry is null when its
        // child was not found; either way nothing is shown.
        if (index < children.Length)
            children[index].OrNull()?.SetActive(true);
    }

    /// <summary>
    /// The preview glow and the result glow exclude each other: whichever is not wanted receives
    /// NONE. The one-argument SetBGEffect is inherited.
    /// </summary>
    public void SetBGEffect(CharacterRarity rarity, bool isResult)
    {
        SetBGEffect(isResult ? CharacterRarity.NONE : rarity);
        SetResultBGEffect(isResult ? rarity : CharacterRarity.NONE);
    }

    public void SetResultBGEffect(CharacterRarity rarity) => ShowGlow(resultBGEffects, rarity);

    public void SetActiveEffect(bool active)
    {
        fusionTargetFX.OrNull()?.SetActive(active);
        fusionResultFX.OrNull()?.SetActive(active);
    }

    /// <summary>Opens the unit received in the detail popup.</summary>
    public void OnClickTarget()
    {
        if (UserDB.instance.GetUserOwnedCharacter(charSrl) is not { } unit)
            return;
        SoundManager.instance.Play("CLICK");
        if (CharacterInfoUI.Show(unit.characterID, unit.strengthGrade, unit.level, false).OrNull() is { } popup)
            CommonTools.SetLocalPosZ(popup.Owner, -33);
    }

    protected override void OnStarted()
    {
        InitFusionFX();
        // A unit may have been set before this runs, so only an empty slot is cleared.
        if (IsEmpty)
            DelCharacter();
    }

    private void InitFusionFX()
    {
        // One loaded effect is enough to stop here, which prevents duplicates under the slot. If
        // both failed to load, the next call tries again.
        if (fusionTargetFX != null || fusionResultFX != null)
            return;
        fusionTargetFX = AddEffect(TargetFxName, TargetFxPlace, out fusionTargetFXChild);
        fusionResultFX = AddEffect(ResultFxName, ResultFxPlace, out fusionResultFXChild);
    }

    private SceneObject? AddEffect(string name, Vector3 place, out SceneObject?[] children)
    {
        children = [];
        if (AssetBundleManager.instance.LoadEffectPrefabAsset(name).OrNull() is not { } template)
            return null;
        var effect = CommonTools.AddChild(Owner, template, place);
        effect.Transform.LocalScale = Vector3.One;
        // A missing child stays in the array as null instead of being left out, which keeps the
        // later positions in step with FxChildren.
        children = [.. FxChildren.Select(child => effect.Transform.Find(child)?.Owner)];
        return effect;
    }
}
