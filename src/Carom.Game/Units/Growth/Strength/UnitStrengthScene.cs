/*
 * Keeps the strengthening screen's state and draws it. OnWake finds the unit by the serial left in
 * MemPlayerPrefs and looks up its step; OnStarted measures the glow and draws for the first time.
 * UpdateInfo is the one way to redraw: it reads targetCharacter and strengthInfo, which must be
 * renewed before it is called, and passes them to the Draw methods. It runs again when a material
 * popup closes and after a try. ShowGlow is shared by the chance drawing and the gauge's
 * animation.
 */
namespace Carom.Game.Units;

/// <summary>
/// Strengthens one unit by a grade for silver and a material. The server decides; a failure costs the same and adds
/// to the next try's chance, which the gauge shows rising.
/// </summary>
public sealed partial class UnitStrengthScene : Behaviour
{
    /// <summary>
    /// A chance above this counts as certain: at 99 the glow and probabilityLabel stay off, at 100
    /// both come on.
    /// </summary>
    private const int Certain = 99;
    /// <summary>
    /// Growth of the glow bar per frame, in units of its local X scale; GrowGauge from 40 to 45
    /// passes 42 and 44 and ends at 45.
    /// </summary>
    private const float GaugeStep = 2;
    private static readonly Color Enough = Theme.Reached;
    private static readonly Color Lack = Theme.Lacking;

    public SceneObject TopUI = null!;
    public SceneObject LeftUI = null!;
    public SceneObject RightUI = null!;
    public Picture bg = null!;
    public Label NameLabel = null!;
    public UnitStatChangeLabels strengthGrade = null!;
    public UnitStatChangeLabels HP = null!;
    public UnitStatChangeLabels power = null!;
    public UnitStatChangeLabels defence = null!;
    public UnitStatChangeLabels speed = null!;
    public UnitStatChangeLabels weight = null!;
    public UnitStatChangeLabels criticalProb = null!;
    public UnitStatChangeLabels criticalDamage = null!;
    /// <summary>
    /// The length sets how many ability rows DrawAbilities goes through, and each element must be
    /// filled before the first drawing.
    /// </summary>
    public UnitStatChangeLabels[] ability = new UnitStatChangeLabels[3];
    public Label StrengthGradeLabel_0 = null!;
    public Sprite ClassIcon = null!;
    public Sprite PropertyIcon = null!;
    public Label CostLabel = null!;
    public Label chanceLabel = null!;
    public SceneObject targetGrade = null!;
    public SceneObject targetSprite = null!;
    public EnterRewardSlot materialSlot = null!;
    public SceneObject enoughMaterial = null!;
    public SceneObject lackMaterial = null!;
    public Label currentMaterialCount = null!;
    public Label needMaterialCounnt = null!;
    public Label owndedMaterialCount = null!;
    public ImageButton strengthButton = null!;
    public Slider progressBar = null!;
    public SceneObject probabilityLabel = null!;
    public Transform effectLight = null!;
    public Transform effectBar = null!;

    /// <summary>Where the side panels rest and where they go while a result shows: left from, to, right from, to.</summary>
    public Vector3[] panelPath = [];

    [Transient]
    public long targetSerial;

    [Transient]
    public UserDB.UserOwnedCharacter? targetCharacter;

    /// <summary>
    /// The unit's grade plus one. DrawUnit renews it, and both the price and the next grade's
    /// values are looked up by it.
    /// </summary>
    [Transient]
    public int nextStrengthGrade;

    /// <summary>
    /// The step from the unit's present grade; while it is null, UpdateInfo draws nothing and
    /// CanStartStrength answers false.
    /// </summary>
    [Transient]
    public GameDB.CharacterStrengthInfo? strengthInfo;

    /// <summary>
    /// Lengths as local X scales. The first two are the gauge before and after a failed try; the
    /// last two are the glow's full lengths, taken once in OnStarted.
    /// </summary>
    [Transient]
    public float beforeBarSize,
        afterBarSize,
        effectLigthOrgSize,
        effectBarOrgSize;

    /// <summary>
    /// Starts true so that OnSliderChange ignores the first drawing, when beforeBarSize has not
    /// been measured yet.
    /// </summary>
    [Transient]
    public bool isSuccess = true;

    private Transform Foreground => progressBar.Transform.Find("Foreground")!;

    protected override void OnWake()
    {
        targetSerial = MemPlayerPrefs.instance.GetInt64(CharacterGrowthScene.TrainingSerialKey, 0);
        targetCharacter = UserDB.instance.GetUserOwnedCharacter(targetSerial);
        if (targetCharacter is { } unit)
        {
            strengthInfo = GameDB.instance.GetCharacterStrengthInfo(unit.strengthGrade, unit.characterInfo.property);
            nextStrengthGrade = unit.strengthGrade + 1;
        }
        foreach (var (row, name) in StatRows.Zip(CharacterHelper.StatNames()))
            row.SetDesc(name);
        strengthGrade.SetDesc(Localization.Localize("GROWTH_RESULT_STRENGTH"));
        // Makes this object the receiver of the slider's events, before the first UpdateInfo sets
        // a value.
        progressBar.eventReceiver = Owner;
    }

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");
        // Both lengths must be read before UpdateInfo, because DrawChance writes them back through
        // ShowGlow; unread, they would be 0 and the glow would shrink to nothing.
        effectLigthOrgSize = effectLight.LocalScale.X;
        effectBarOrgSize = effectBar.LocalScale.X;
        UpdateInfo();
        TutorialManager.TutorialStart();
        SceneMgr.instance.OnCompleteLoadScene(Name);
    }

    /// <summary>
    /// The order is a contract: rows are paired by position with StatNames and CharacterStats.Rows,
    /// and Zip drops a surplus on either side without an error. The last two, at index 5 and 6, are
    /// percentages.
    /// </summary>
    private UnitStatChangeLabels[] StatRows => [HP, power, defence, speed, weight, criticalProb, criticalDamage];

    /// <summary>
    /// Looks at the material alone, and an exact count is enough; silver is checked in
    /// OnStartStrength when the button is pressed.
    /// </summary>
    public bool CanStartStrength() =>
        targetCharacter is not null
        && strengthInfo is { } step
        && UserDB.instance.GetItemCount(step.material_id) >= step.material_count;

    public bool CheckStrengthMax() => targetCharacter?.IsMaxStrengthGrade() ?? false;

    public void UpdateInfo()
    {
        // Without a unit or a step the screen keeps what it last drew.
        if (strengthInfo is null || targetCharacter is not { } unit)
            return;
        // Must come before the price below, as it renews nextStrengthGrade: after a rise to +4 the
        // price has to be the one for 5.
        DrawUnit(unit, strengthInfo);
        DrawMaterial(strengthInfo);
        // Departure: the price that the try costs, as the silver check and the server count it; a hero below the
        // step's grade pays nothing, so the step's own cost would promise silver that is never taken.
        CostLabel.Text = CommonTools.CostString(UnitSlotHelper.GetStrengthCost(targetSerial, nextStrengthGrade));
        strengthButton.IsEnabled = CanStartStrength();
    }

    private void DrawUnit(UserDB.UserOwnedCharacter unit, GameDB.CharacterStrengthInfo step)
    {
        var info = unit.characterInfo;
        var figure = targetSprite.Get<UIAnimationCharacter>()!;
        figure.isAlwaysIdle = false;
        figure.SetCharacter(unit.characterID, unit.strengthGrade);
        NameLabel.Text = info.name;
        nextStrengthGrade = unit.strengthGrade + 1;
        strengthGrade.SetBefore(unit.strengthGrade, "+");
        strengthGrade.SetAfter(nextStrengthGrade, "+");
        // The worn weapons count, now and at the next grade, as on the hero screen and in battle: the table's value
        // with runes alone showed a hero with a sword weaker here than on its own screen.
        (int Now, int Next)[] stats =
        [
            .. CharacterStats.Rows.Select(stat =>
                (unit.GetBattleStat(stat), unit.GetBattleStat(stat, newStrengthGrade: nextStrengthGrade))
            ),
        ];
        foreach (var (index, (row, (now, next))) in StatRows.Zip(stats).Index())
        {
            var postfix = index >= 5 ? "%" : null;
            row.SetBefore(now, null, postfix);
            row.SetAfter(next, null, postfix, true);
        }
        DrawAbilities(unit);
        StrengthGradeLabel_0.Text = $"+{unit.strengthGrade}";
        targetGrade.Get<ClassGrade>()?.UpdateGrade(unit.grade);
        ClassIcon.SpriteName = info.GetClassIcon();
        PropertyIcon.SpriteName = info.GetPropertyIcon();
        DrawChance(unit, step);
    }

    /// <summary>
    /// A row shows only if the class has values for both the present and the next grade and the row
    /// has a name. A description list shorter than the rows gives an empty name, which hides the
    /// rest.
    /// </summary>
    private void DrawAbilities(UserDB.UserOwnedCharacter unit)
    {
        var db = GameDB.instance;
        var desc = db.GetCharacterClassDescInfo(unit.characterInfo.class_key_prefix);
        var (now, next) = (
            unit.GetClassInfo(),
            db.GetCharacterClassInfo(unit.characterInfo.class_key_prefix, nextStrengthGrade)
        );
        for (var i = 0; i < ability.Length; i++)
        {
            var name = desc?.strength_descs.ElementAtOrDefault(i) ?? "";
            ability[i].Owner.SetActive(now is not null && next is not null && name != "");
            if (now is null || next is null || name == "")
                continue;
            // desc cannot be null here, since a name other than "" came from it.
            var postfix = desc!.strength_postfix.ElementAtOrDefault(i);
            ability[i].SetDesc(name);
            ability[i].SetBefore(now.strength_value.ElementAtOrDefault(i), null, postfix);
            ability[i].SetAfter(next.strength_value.ElementAtOrDefault(i), null, postfix, true);
        }
    }

    /// <summary>
    /// Adds the unit's own points to the step's base chance: 15 and 30 give "45%", a slider at 0.45
    /// and no glow, while 60 and 50 give 110, shown as "100%" with the glow on.
    /// </summary>
    private void DrawChance(UserDB.UserOwnedCharacter unit, GameDB.CharacterStrengthInfo step)
    {
        var chance = unit.strength_point + step.basic_probability;
        // Set before the slider, whose change after a failed try starts GrowGauge, which then
        // takes the glow over.
        ShowGlow(chance > Certain, effectLigthOrgSize, effectBarOrgSize);
        chanceLabel.Text = $"{Math.Min(chance, 100)}%";
        progressBar.sliderValue = chance / 100f;
        probabilityLabel.SetActive(chance > Certain);
    }

    private void DrawMaterial(GameDB.CharacterStrengthInfo step)
    {
        materialSlot.UpdateRewardSlot(GiftType.ITEM, step.material_id, 1);
        var owned = UserDB.instance.GetItemCount(step.material_id);
        var enough = owned >= step.material_count;
        lackMaterial.SetActive(!enough);
        enoughMaterial.SetActive(enough);
        // Shows no more than the need: 12 owned of 5 needed reads 5, and 3 owned reads 3 in the
        // lacking colour. The full stock has its own label below.
        currentMaterialCount.Text = $"{(enough ? step.material_count : owned)}";
        currentMaterialCount.Color = enough ? Enough : Lack;
        needMaterialCounnt.Text = $"{step.material_count}";
        owndedMaterialCount.Text = Localization.LocalizeFormat("UNIT_STRENGTH_MATERIAL_OWN_COUNT", owned);
    }

    /// <summary>Switches the glow, its light and bar at the given lengths, keeping their other axes.</summary>
    private void ShowGlow(bool on, float light, float bar)
    {
        effectLight.LocalScale = effectLight.LocalScale with { X = light };
        effectBar.LocalScale = effectBar.LocalScale with { X = bar };
        // Switches the bar's parent, the same object that GrowGauge turns off when the gauge stops
        // short of its full length.
        effectBar.Parent!.Owner.SetActive(on);
    }

    public void MovePosition() => PanelSlide.Out(TopUI, LeftUI, RightUI, panelPath);

    public void MoveOriginPosition() => PanelSlide.Back(TopUI, LeftUI, RightUI);

    public void OnMeterialPopup() => EvolveMaterialPopupUI.Show(strengthInfo?.material_id ?? 0, OnMeterialPopupClose);

    /// <summary>
    /// The popup may have changed the stock, so the counts and the button are worked out again.
    /// </summary>
    public void OnMeterialPopupClose() => UpdateInfo();

    /// <summary>The stardust exchange, beside the essences' synthesis, open on its first step.</summary>
    public void OnStardustPopup() =>
        StrengthMaterialPopupUI.Show(StrengthMaterialPopupUI.FirstProduct, OnMeterialPopupClose);

    public void OnDungeon() => SceneMgr.instance.LoadLevel(SceneNames.WeekDungeon);
}
