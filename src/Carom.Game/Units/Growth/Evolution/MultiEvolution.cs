namespace Carom.Game.Units;

/// <summary>
/// Evolves many copies of one kind in one request: the kind's chain with the usable copies of each grade, how many
/// evolutions to run (at most ten), the silver they cost, and the counts that change once the server has answered.
/// </summary>
public sealed partial class MultiEvolution : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/UnitEvolution/MultiEvolution";
    public const int TargetCountMaxLimit = 10;
    private const float EffectGap = 0.4f;
    private const float EffectLength = 0.8f;
    private const float RevealLift = 20;

    public Grid layout = null!;
    public MultiEvolutionUnit sourceUnit = null!;
    public MultiEvolutionUnit targetUnit = null!;
    public Label labelCost = null!;
    public ImageButton btnEvolution = null!;
    public SceneObject goSlideBar = null!;
    public UISliderEx slide = null!;
    public SceneObject warning = null!;

    [Transient]
    public Dictionary<int, List<UserDB.UserOwnedCharacter>> materialSrls = [];

    [Transient]
    public Dictionary<int, MultiEvolutionUnitMaterial> unitMaterials = [];

    [Transient]
    public List<long> requestCharacterSrls = [];

    [Transient]
    public int currentSourceCharId,
        evolutionResultCharId,
        needMaterialCountPerOne,
        costPerOne,
        enableTargetCountMax;

    [Transient]
    public int selectedTargetCount = 1;

    [Transient]
    public bool isEvolutionSuccess;

    [Transient]
    private Action? closeDelegate;

    /// <summary>The first hero that the last evolution made, and a copy that went into it, for the reveal.</summary>
    [Transient]
    private (long Serial, UserDB.UserOwnedCharacter Before)? revealed;

    /// <summary>Units holding fewer weapons come first.</summary>
    public sealed class MaterialComparer : IComparer<UserDB.UserOwnedCharacter>
    {
        public int Compare(UserDB.UserOwnedCharacter? x, UserDB.UserOwnedCharacter? y) =>
            (x?.weaponSlot.GetWeaponCount() ?? 0) - (y?.weaponSlot.GetWeaponCount() ?? 0);
    }

    /// <summary>Opens the popup on the kind to consume; the close callback runs after a successful evolution.</summary>
    public static MultiEvolution? Show(int materialCharacterId, Action? closeDelegateFunc)
    {
        var db = GameDB.instance;
        if (
            db.GetCharacterInfo(materialCharacterId) is not { } info
            || db.GetCharacterEvolutionInfo(info.grade) is not { } row
        )
            return null;
        var popup = CommonTools.AddChild<MultiEvolution>(CommonTools.PopupParent(), TemplatePath, true);
        // The two heroes and the count stand whole, so the popup stands lower for its ribbon to clear the top bar's purse.
        MenuMetrics.LowerUnderTheTopBar(popup.Transform);
        (popup.currentSourceCharId, popup.closeDelegate) = (materialCharacterId, closeDelegateFunc);
        (popup.needMaterialCountPerOne, popup.costPerOne) = (row.material_count, row.cost);
        popup.evolutionResultCharId = row.GetEvolutionCharacterId(info.character_original_id);
        popup.InitSourceAndTarget();
        popup.RefreshAll();
        return popup;
    }

    /// <summary>Makes a cell for each grade of the chain, and shows the kinds consumed and made.</summary>
    public void InitSourceAndTarget()
    {
        var db = GameDB.instance;
        var line = db.GetCharacterInfo(currentSourceCharId)!.character_original_id;
        var template = Resources.Require<SceneObject>(MultiEvolutionUnitMaterial.TemplatePath);
        for (var id = db.GetCharacterIdMinFromOriginalId(line); id <= db.GetCharacterIdMaxFromOriginalId(line); id++)
        {
            var cell = CommonTools.AddChild(layout.Owner, template).Get<MultiEvolutionUnitMaterial>()!;
            cell.SetCharacter(id);
            unitMaterials[id] = cell;
        }
        layout.Reposition();
        sourceUnit.SetCharacter(currentSourceCharId);
        targetUnit.SetCharacter(evolutionResultCharId);
    }

    public void SelectUnitMaterials(int sourceCharId)
    {
        currentSourceCharId = sourceCharId;
        RefreshMaterials();
        InitTargetCountMax();
    }

    public void RefreshAll()
    {
        var db = GameDB.instance;
        if (db.GetCharacterInfo(currentSourceCharId) is not { } info)
            return;
        var line = info.character_original_id;
        LoadMaterials(db.GetCharacterIdMinFromOriginalId(line), db.GetCharacterIdMaxFromOriginalId(line));
        RefreshMaterials();
        InitTargetCountMax();
    }

    /// <summary>The copies of each grade that nothing holds back: no team, lock, lending, defence or training.</summary>
    public void LoadMaterials(int minCharId, int maxCharId)
    {
        materialSrls.Clear();
        for (var id = minCharId; id <= maxCharId; id++)
            materialSrls[id] = [];
        var user = UserDB.instance;
        var held = user.GetAllCharacterSlotInfo().Concat(user.GetAllConsumptionLockCharacterSrl()).ToHashSet();
        foreach (var unit in user.GetAllUserOwnedCharacters())
        {
            if (unit.characterID < minCharId || unit.characterID > maxCharId || held.Contains(unit.characterSerial))
                continue;
            // Departure: a hero in training is held back too, as the other material lists hold it: the server keeps
            // it from being used up, and counted here it made up an evolution that the server then refused.
            if (
                user.IsLentOrDefending(unit.characterSerial)
                || user.GetUserCharacterTraining(unit.characterSerial) is not null
            )
                continue;
            materialSrls[unit.characterID].Add(unit);
        }
    }

    public void RefreshMaterials()
    {
        foreach (var child in layout.Transform)
        {
            if (child.Owner.Get<MultiEvolutionUnitMaterial>() is not { } cell)
                continue;
            cell.SetCount(materialSrls.GetValueOrDefault(cell.CharacterId)?.Count ?? 0);
            child.Find("Select")?.Owner.SetActive(cell.CharacterId == currentSourceCharId);
        }
    }

    public void InitTargetCountMax()
    {
        var owned = materialSrls.GetValueOrDefault(currentSourceCharId)?.Count ?? 0;
        enableTargetCountMax = Math.Min(TargetCountMaxLimit, Math.Max(1, owned / (needMaterialCountPerOne + 1)));
        slide.numberOfSteps = Math.Max(1, enableTargetCountMax - 1);
        SetTargetCount(1, false, false);
    }

    public void SetTargetCount(int targetCount, bool enableEffect, bool ignoreSlide)
    {
        if (targetCount <= 0 || targetCount > enableTargetCountMax)
            return;
        selectedTargetCount = targetCount;
        var needed = targetCount * (needMaterialCountPerOne + 1);
        var lacking = (materialSrls.GetValueOrDefault(currentSourceCharId)?.Count ?? 0) < needed;
        sourceUnit.SetCount(needed, !lacking);
        if (!lacking && enableEffect)
            sourceUnit.PlayCountScaleEffect();
        targetUnit.SetCount(targetCount, !lacking);
        goSlideBar.SetActive(!lacking);
        warning.SetActive(lacking);
        if (!lacking && !ignoreSlide)
            slide.SetSilently((targetCount - 1) / (float)slide.numberOfSteps);
        labelCost.Text = CommonTools.CostString(targetCount * costPerOne);
        btnEvolution.IsEnabled = !lacking;
    }

    public void OnClickBtnMinus() => SetTargetCount(selectedTargetCount - 1, true, false);

    public void OnClickBtnPlus() => SetTargetCount(selectedTargetCount + 1, true, false);

    public void OnChangeSlideBar(float val)
    {
        var step = (int)MathF.Round(slide.numberOfSteps * val, MidpointRounding.ToEven);
        if (step + 1 != selectedTargetCount)
            SetTargetCount(step + 1, true, true);
    }

    public void OnClickClose()
    {
        currentSourceCharId = 0;
        var (succeeded, close) = (isEvolutionSuccess, closeDelegate);
        closeDelegate = null;
        Owner.Destroy();
        if (succeeded)
            close?.Invoke();
    }

    protected override void OnTeardown() => closeDelegate = null;
}
