/*
 * Holds the state of the training screen and keeps the list of units, the material places, the
 * preview and the buttons in step. OnStarted reads the target, and InitInventory decides which
 * units may be used and ranks them for the automatic pick. A tap in the list reaches
 * OnUnitInvenItemClick, which fills or frees a place; a release from a place comes back through
 * OnMaterialSlotItemRelease. Both end in RefreshPreview and UpdateTrainingButtonStatus, which
 * calculate from the filled places, so a place must change before they run.
 */
namespace Carom.Game.Units;

/// <summary>
/// Trains one unit with up to ten others for experience and silver: at once, where the growth result shows the levels
/// gained, or over the period of its grade, after which the screen of the units in training shows it.
/// </summary>
public sealed partial class UnitTrainingScene : CharacterGrowthScene
{
    public const int MAX_TRAINING_MATERIAL_COUNT = UnitTrainingMaterialUI.SlotCount;
    /// <summary>
    /// Both bonuses lie far above the rest of the score, which is at most 3 for a grade and
    /// strength from 0 and a level from 1. They therefore form ranks, and the rest only orders
    /// units within a rank.
    /// </summary>
    private const double ExpMaterialBonus = 256;
    private const double PlainBonus = 128;
    private const byte MaterialMask = (byte)CharacterExtData.Material;

    public UnitTrainingDestSlot unitTrainingDestSlot = null!;
    public UnitTrainingMaterialUI unitTrainingMaterialUI = null!;
    public Label costLabel = null!;
    public ImageButton trainingButton = null!;
    public ImageButton timedTrainingButton = null!;

    // Held so that "Pick for me" is dimmed while a tap on it would pick nothing.
    public ImageButton autoButton = null!;
    public Label periodLabel = null!;

    /// <summary>
    /// List items of the picked units by serial, kept so that a release from a place can also
    /// deselect the unit in the list.
    /// </summary>
    [Transient]
    public Dictionary<long, UnitInventory.ItemData> materialInvenItem = [];

    /// <summary>
    /// Serials for the automatic pick, best first. InitInventory rebuilds it, so it stays valid
    /// only until the player's units change.
    /// </summary>
    [Transient]
    public List<long> listAutoArrange = [];

    public static UnitTrainingScene? instance { get; private set; }

    protected override void OnWake() => instance = this;

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        InitMainBG();
        // The target comes first, because the list excludes it and the cost and gain are
        // calculated for it.
        targetSerial = MemPlayerPrefs.instance.GetInt64(TrainingSerialKey, 0);
        unitInventory.contents_key = SceneNames.UnitTrainingScene;
        InitInventory();
        unitTrainingDestSlot.SetDestCharacter(targetSerial);
        unitTrainingMaterialUI.Reset();
        // Set after Reset, whose release calls write the cost label too.
        costLabel.Text = $"{0:n0}";
        ShowTrainingPeriod();
        TutorialManager.TutorialStart();
        UpdateTrainingButtonStatus();
        SceneMgr.instance.OnCompleteLoadScene(Name);
    }

    protected override void _onDestroy()
    {
        // Clears the reference only if it is still this scene, so a successor that has already
        // woken keeps its own.
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>Lists what may be used up, and orders the candidates of the automatic pick, best first.</summary>
    public void InitInventory()
    {
        List<long> excluded = [targetSerial];
        listAutoArrange.Clear();
        var user = UserDB.instance;
        foreach (var unit in user.GetAllUserOwnedCharacters())
        {
            if (user.GetUserOwnedCharacter(unit.characterSerial) is not { } owned)
                continue;
            var info = owned.characterInfo;
            // These units are hidden from the list as well as from the automatic pick. Experience
            // materials are not among them and even rank highest.
            var unfit =
                info.race
                    is CharacterRace.StrengthMaterial
                        or CharacterRace.EvolutionMaterial
                        or CharacterRace.GoldMaterial
                || info.ext_data.HasFlag(CharacterExtData.SkillSpirit)
                || user.IsLentOrDefending(owned.characterSerial);
            if (unfit)
                excluded.Add(owned.characterSerial);
            else
                listAutoArrange.Add(owned.characterSerial);
        }
        unitInventory.RemoveAllItem();
        unitInventory.Initialize(UnitInventory.ActivationOption.MultiSelect, UnitInventory.UnitFilter.All, excluded);
        unitInventory.SetMultiClickDelegate(OnUnitInvenItemClick);
        // The loop above also adds the target, which is fit by its own data; it drops out here
        // because the list was told to exclude it.
        listAutoArrange.RemoveAll(serial => unitInventory.GetInvenItemData(serial) is null);
        listAutoArrange.Sort(CompareMaterial);
        NoMaterial.SetActive(unitInventory.GetInvenItemCount() == 0);
    }

    /// <summary>
    /// Scores a unit as material, higher meaning used sooner, so low grade, level and strength win.
    /// Grade 1, level 1, strength 0 gives 0.5 + 1 + 1 = 2.5; grade 3, level 10, strength 1 gives
    /// 0.25 + 0.1 + 0.5 = 0.85. An experience material adds 256, and a unit without the mask's flag
    /// adds 128.
    /// </summary>
    public static double CalcPriorityPoint(UserDB.UserOwnedCharacter unit, byte mask)
    {
        var points = 1.0 / (unit.grade + 1) + 1.0 / unit.level + 1.0 / (unit.strengthGrade + 1);
        if (unit.characterInfo.race == CharacterRace.ExpMaterial)
            points += ExpMaterialBonus;
        if (((byte)unit.characterInfo.ext_data & mask) == 0)
            points += PlainBonus;
        return points;
    }

    /// <summary>
    /// Sorts the highest score first by comparing right with left. A serial no longer owned goes to
    /// the end, and two such serials are equal.
    /// </summary>
    public static int CompareMaterial(long left, long right)
    {
        var user = UserDB.instance;
        var (a, b) = (user.GetUserOwnedCharacter(left), user.GetUserOwnedCharacter(right));
        if (a is null || b is null)
            return (a is null).CompareTo(b is null);
        return CalcPriorityPoint(b, MaterialMask).CompareTo(CalcPriorityPoint(a, MaterialMask));
    }

    public void OnUnitInvenItemClick(UnitInventory.ItemData item, bool selected)
    {
        if (!selected)
        {
            // The entry goes before the place is released, because the place calls
            // OnMaterialSlotItemRelease, which would otherwise deselect the same item again.
            materialInvenItem.Remove(item.characterSerial);
            unitTrainingMaterialUI.ReleaseSlot(item.characterSerial);
            RefreshPreview();
            UpdateTrainingButtonStatus();
            return;
        }
        var refusal =
            unitTrainingMaterialUI.GetFirstEmptySlot() == null ? "UNITTRAININGSCENE_MSG03"
            : IsOverMaxLevel() ? "CHARINFO_CANT_TRAINING"
            : null;
        if (refusal is not null)
        {
            // The item arrives here already selected, so a refusal has to take the mark back.
            item.SetSelectedForceWithUi(false);
            CommonTools.MessageBox(Localization.Localize(refusal));
            return;
        }
        unitTrainingMaterialUI.GetFirstEmptySlot()!.UpdateMaterialSlot(targetSerial, item.characterSerial);
        materialInvenItem[item.characterSerial] = item;
        RefreshPreview();
        FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.ArrangeTutorialMaterial);
        UpdateTrainingButtonStatus();
    }

    /// <summary>The slot has emptied itself; the list lets the unit go too.</summary>
    public void OnMaterialSlotItemRelease(long serial)
    {
        if (materialInvenItem.Remove(serial, out var item))
            item.SetSelectedForceWithUi(false);
        RefreshPreview();
        UpdateTrainingButtonStatus();
    }

    public void OnMaterialSlotITemClick(long serial)
    {
        if (UserDB.instance.GetUserOwnedCharacter(serial) is { } unit)
            CharacterInfoUI.Show(unit, false, false, null, null, null);
    }

    public void OnTargetDetailButton()
    {
        if (targetSerial > 0 && UserDB.instance.GetUserOwnedCharacter(targetSerial) is { } unit)
            CharacterInfoUI.Show(unit, false, false, null, null, null);
    }

    public void OnRemoveMaterialButton_1() => unitTrainingMaterialUI.ReleaseMateiral(0);

    public void OnRemoveMaterialButton_2() => unitTrainingMaterialUI.ReleaseMateiral(1);

    public void OnRemoveMaterialButton_3() => unitTrainingMaterialUI.ReleaseMateiral(2);

    /// <summary>
    /// Recalculates everything from the filled places instead of adding and subtracting, so
    /// repeated calls do no harm. The target's slot gets the full gain, while UpdateExp caps the
    /// printed one.
    /// </summary>
    private void RefreshPreview()
    {
        var materials = unitTrainingMaterialUI.FilledSerials();
        costLabel.Text = $"{UnitSlotHelper.GetTrainingCost(targetSerial, materials):n0}";
        var gain = UnitSlotHelper.GetExpByTraining(targetSerial, materials);
        unitTrainingDestSlot.SetAfterCharacter(gain);
        unitTrainingMaterialUI.UpdateExp(targetSerial, gain);
    }

    /// <summary>True when the target is at its top, or the materials already picked take it there.</summary>
    public bool IsOverMaxLevel()
    {
        // An unknown target counts as full, which blocks manual and automatic picks alike.
        if (UserDB.instance.GetUserOwnedCharacter(targetSerial) is not { } target)
            return true;
        var top = target.characterInfo.max_level;
        if (target.level == top)
            return true;
        var gain = UnitSlotHelper.GetExpByTraining(targetSerial, unitTrainingMaterialUI.FilledSerials());
        return CharacterHelper.CharacterLevelByExp(target.grade, target.exp + gain, top) >= top;
    }

    public void OnAutoArrange()
    {
        // Places still to fill: 25 candidates with 3 places filled give 10 - 3 = 7, and 4
        // candidates with 1 filled give 3.
        var limit =
            Math.Min(listAutoArrange.Count, MAX_TRAINING_MATERIAL_COUNT) - unitTrainingMaterialUI.GetFillSlotCount();
        var picked = 0;
        foreach (var serial in listAutoArrange)
        {
            // The level is tested again before each pick, so picking stops once the materials so
            // far reach the top.
            if (picked >= limit || IsOverMaxLevel())
                break;
            if (unitInventory.GetInvenItemData(serial) is not { selected: false } item)
                continue;
            // Goes through the list's own click, so the pick passes the same checks and updates as
            // a tap by the player.
            unitInventory.OnUnitItemClicked(item);
            picked++;
        }
    }

    public void UpdateTrainingButtonStatus()
    {
        // Both ways of training need at least one material.
        trainingButton.IsEnabled = timedTrainingButton.IsEnabled = unitTrainingMaterialUI.GetFillSlotCount() > 0;
        autoButton.IsEnabled = CanAutoArrange();
    }

    /// <summary>
    /// "Pick for me" would pick a unit: a slot is free, the target is below its top with the picks so far, and a
    /// listed candidate is not picked yet.
    /// </summary>
    public bool CanAutoArrange() =>
        unitTrainingMaterialUI.GetFirstEmptySlot() != null
        && !IsOverMaxLevel()
        && listAutoArrange.Exists(serial => unitInventory.GetInvenItemData(serial) is { selected: false });
}
