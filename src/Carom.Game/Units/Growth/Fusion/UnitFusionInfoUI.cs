/*
 * Holds the material and target slots and derives rarity, grade, readiness and price from
 * whichever slots are switched on. The state itself belongs to UnitFusionScene; Refresh reads it
 * and brings slots, preview, menus, button and effect colour into line. Changes made through
 * SetCharacter or ClearMaterials show in the price and menus only after a Refresh. The effect is
 * loaded in OnWake and may be absent, so each use of it checks first.
 */
namespace Carom.Game.Units;

/// <summary>
/// The working area of fusion: three material slots, the target slot, the menus of each state with their prices, and
/// the effect. It tells the screen the materials' rarity and lowest grade, and whether every open slot is filled.
/// </summary>
public sealed partial class UnitFusionInfoUI : Behaviour
{
    public const long NULL_SRL = -1;
    private static readonly Vector3 EffectPlace = new(207, 37, 1);

    public UnitFusionScene unitFusionScene = null!;
    public UnitFusionTargetItem target = null!;
    /// <summary>
    /// Slot 0 holds the unit to be fused again, and slot 1 is the one closed during a refusion.
    /// </summary>
    public UnitFusionMaterialItem[] materials = new UnitFusionMaterialItem[3];
    public SceneObject fusionMenu = null!;
    public SceneObject fusionResultMenu = null!;
    public SceneObject refusionMenu = null!;
    public ImageButton fusionBtn = null!;
    public ImageButton refusionBtn = null!;
    public ImageButton readyRefusionBtn = null!;
    public Label fusionCostLabel = null!;
    public Label refusionCostLabel = null!;
    private Label fusionWords = null!;
    private Sprite fusionCoin = null!;
    private Label refusionWords = null!;
    private Sprite refusionCoin = null!;
    private Label fusionHint = null!;
    private Label refusionHint = null!;

    [Transient]
    public UIFX_FusionItemFX? fusionItemFX;

    [Transient]
    private bool refreshedOnce;

    public UnitFusionScene.SceneState sceneState
    {
        get => unitFusionScene.sceneState;
        set => unitFusionScene.sceneState = value;
    }

    /// <summary>
    /// The first known rarity stands for all, which relies on the materials sharing one; with no
    /// slot open the answer is NONE.
    /// </summary>
    public CharacterRarity GetRarity() =>
        ActiveSlots().Select(slot => slot.characterRarity).FirstOrDefault(rarity => rarity != CharacterRarity.NONE);

    /// <summary>
    /// Grades 4, 2 and 3 give 2; empty slots are left out, and no units at all give 0.
    /// </summary>
    public int GetGrade() =>
        ActiveSlots()
            .Select(slot => slot.characterInfo)
            .OfType<GameDB.CharacterInfo>()
            .Select(info => info.grade)
            .DefaultIfEmpty(0)
            .Min();

    /// <summary>
    /// Needs three units in FUSION and two in REFUSION; with every slot closed it is true.
    /// </summary>
    public bool IsReady() => ActiveSlots().All(slot => !slot.IsEmpty);

    public bool CheckMaterialRarity(GameDB.CharacterInfo info) =>
        GetRarity() is var rarity
        && (rarity == CharacterRarity.NONE || CharacterHelper.RareToNumForSort(info.ext_data) == rarity);

    /// <summary>
    /// Reads closed slots too, unlike the queries above, so a slot hidden by the animation still
    /// counts.
    /// </summary>
    public List<long> GetMaterials() => [.. materials.Where(slot => !slot.IsEmpty).Select(slot => slot.charSrl)];

    public long GetFirstMaterialSrl() => materials.Length > 0 ? materials[0].charSrl : NULL_SRL;

    public void Refresh()
    {
        // This comes first because the rarity, grade and readiness below count only open slots.
        RefreshMaterialSlots();
        if (sceneState != UnitFusionScene.SceneState.FUSION_RESULT)
        {
            target.SetFusionPreview(GetRarity(), GetGrade());
            RefreshCostButton();
        }
        readyRefusionBtn.IsEnabled = UnitFusionScene.CanUseMaterial(target.charSrl);
        fusionMenu.SetActive(sceneState == UnitFusionScene.SceneState.FUSION);
        fusionResultMenu.SetActive(sceneState == UnitFusionScene.SceneState.FUSION_RESULT);
        refusionMenu.SetActive(sceneState == UnitFusionScene.SceneState.REFUSION);
        // Ignored while a fusion plays: the result refresh closes the slots and so asks for Reset,
        // which the effect's lock drops.
        SetFusionEffectColor(GetRarity());
    }

    public void Refresh(UnitFusionScene.SceneState state)
    {
        sceneState = state;
        Refresh();
    }

    public void SetCharacter(long serial)
    {
        // Fills the first empty open slot and drops the serial if there is none. The caller must
        // refresh afterwards.
        if (ActiveSlots().FirstOrDefault(slot => slot.IsEmpty).OrNull() is not { } slot)
            return;
        slot.SetCharacter(serial);
        CommonTools.PlayBGM(IsReady() ? "FUSION_SLOT_02" : "FUSION_SLOT_01");
    }

    public bool DelCharacter(long serial)
    {
        if (ActiveSlots().FirstOrDefault(slot => slot.charSrl == serial).OrNull() is not { } slot)
            return false;
        slot.DelCharacter();
        Refresh();
        return true;
    }

    public void ClearMaterials()
    {
        foreach (var slot in materials)
            slot.DelCharacter();
    }

    public void SetActiveMaterial(int matIdx, bool b)
    {
        // The index is checked at once but the slot changes at the frame's end; a hidden slot then
        // no longer counts for rarity or grade.
        if (matIdx >= 0 && matIdx < materials.Length)
            StartRoutine(AtFrameEnd(() => materials[matIdx].Owner.SetActive(b)));
    }

    public void ResetFusionUI()
    {
        target.DelCharacter();
        ClearMaterials();
        Refresh(UnitFusionScene.SceneState.FUSION);
    }

    public void SetFusionResultUI(long serial)
    {
        // The target is set before the refresh, which reads its serial to enable the refusion
        // button.
        SetFusionTargetCharacter(serial);
        Refresh(UnitFusionScene.SceneState.FUSION_RESULT);
    }

    public void SetFusionTargetCharacter(long serial) => target.SetCharacter(serial);

    public void SetRefusionMode() => unitFusionScene.OnClickReadyRefusion();

    /// <summary>
    /// Must run before the used units leave UserDB and the animation hides their slots, since
    /// rarity and grade are read from both.
    /// </summary>
    public void SaveExpectedCharInfo() => target.SaveExpectedCharInfo(GetRarity(), GetGrade());

    public void SetFusionEffectColor(CharacterRarity rarity) =>
        fusionItemFX
            .OrNull()
            ?.SetTrigger(
                rarity switch
                {
                    CharacterRarity.G1 => "SetNormal",
                    CharacterRarity.G2 => "SetRare",
                    CharacterRarity.G3 => "SetEpic",
                    CharacterRarity.G4 => "SetSRare",
                    _ => "Reset",
                }
            );

    public void SetFusionEffect()
    {
        var refusion = sceneState == UnitFusionScene.SceneState.REFUSION;
        // A refusion starts directly in the second stage, so SkipFusionAnimation cannot shorten
        // it.
        fusionItemFX.OrNull()?.SetTrigger(refusion ? UIFX_FusionItemFX.Combine2 : UIFX_FusionItemFX.Combine);
        CommonTools.PlayBGM(refusion ? "FUSION_RE" : "FUSION_START");
    }

    public void ResetFusionEffect() => fusionItemFX.OrNull()?.SetTrigger("Reset");

    public void ResetFusionItemEffect() =>
        fusionItemFX.OrNull()?.SetFusionItem3(sceneState == UnitFusionScene.SceneState.REFUSION);

    public void SkipFusionAnimation()
    {
        // Only the first stage can be skipped, and force is needed because the lock is held at
        // that moment.
        if (fusionItemFX.OrNull() is { } effect && effect.IsPlayingFirstFusionAnimation())
            effect.SetTrigger(UIFX_FusionItemFX.Combine2, force: true);
    }

    /// <summary>
    /// Needed before the refresh that leaves the result, or the effect would ignore the new colour.
    /// </summary>
    public void ReleaseFusionPlayingLock() => fusionItemFX.OrNull()?.IsPlayingFusionFX = false;

    public void SetActiveFusionUIEffect(bool active) => target.SetActiveEffect(active);

    protected override void OnWake()
    {
        if (
            AssetBundleManager.instance.LoadAnimationPrefabAsset(UIFX_FusionItemFX.TemplateName).OrNull()
            is not { } template
        )
            return;
        var effect = CommonTools.AddChild(Owner, template, EffectPlace);
        effect.Transform.LocalScale = Vector3.One;
        fusionItemFX = effect.Get<UIFX_FusionItemFX>();
        fusionItemFX.OrNull()?.ClearAllTriggers();
    }

    protected override void OnActivated()
    {
        // Only the first activation refreshes, so reopening the panel keeps its contents as they
        // were.
        if (refreshedOnce)
            return;
        refreshedOnce = true;
        Refresh();
    }

    private IEnumerable<UnitFusionMaterialItem> ActiveSlots() => materials.Where(slot => slot.Owner.ActiveSelf);

    private void RefreshMaterialSlots()
    {
        bool[]? shown = sceneState switch
        {
            UnitFusionScene.SceneState.FUSION => [true, true, true],
            UnitFusionScene.SceneState.FUSION_RESULT => [false, false, false],
            UnitFusionScene.SceneState.REFUSION => [true, false, true],
            _ => null,
        };
        // An unknown state leaves the slots as they are.
        if (shown is null)
        {
            CommonTools.Log($"Unknonw Scene State : {sceneState}");
            return;
        }
        foreach (var (slot, on) in materials.Zip(shown))
            slot.Owner.SetActive(on);
    }

    private void RefreshCostButton()
    {
        // Any state but FUSION counts as a refusion here; Refresh does not call this for
        // FUSION_RESULT.
        var fusion = sceneState == UnitFusionScene.SceneState.FUSION;
        var button = fusion ? fusionBtn : refusionBtn;
        var rarity = GetRarity();
        // Without a material there is no rarity to price, so 0 is shown and CostOf is not asked.
        var cost = rarity == CharacterRarity.NONE ? 0 : UnitFusionScene.CostOf(fusion, rarity);
        var (label, words, coin) = fusion
            ? (fusionCostLabel, fusionWords, fusionCoin)
            : (refusionCostLabel, refusionWords, refusionCoin);
        label.Text = $"{cost:n0}";
        // The cost is written after layout: as one run with the words and the coin, the box's empty end is left out.
        LinearArranger.CentreAlongX(ButtonContentGap, [words.Transform, coin.Transform, label.Transform]);
        button.IsEnabled = IsReady();
        // The hint asks for the heroes still missing; once every open slot is filled it goes, its line kept so the
        // button stays where it was.
        (fusion ? fusionHint : refusionHint).Owner.SetActive(!IsReady());
    }

    private static IEnumerator AtFrameEnd(Action action)
    {
        yield return WaitFor.EndOfFrame;
        action();
    }
}
