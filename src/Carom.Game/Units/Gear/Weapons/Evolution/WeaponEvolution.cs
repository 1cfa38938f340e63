/*
 * Runs the evolution screen from the stored weapon serial to the server's reply. OnWake loads the
 * weapon, and OnStarted fills the hero list and then the panels; a click on a hero runs the
 * weapon, skill and button updates again. CheckExclusiveWeapon picks between two ways: the next
 * grade of the same line, or an exclusive weapon paid for with a chosen hero. UpdateWeaponInfo
 * works out dstWeaponId, which the skill, set and button code reads, so it has to run before them.
 * OnEvolveButton asks for confirmation, Send makes the request, and OnEvolutionResult applies the
 * reply.
 */
namespace Carom.Game.Units;

/// <summary>
/// The evolution screen: a weapon into the next grade of its line, or one at the top grade and +10 into the weapon
/// made for a hero line, giving up a top-grade hero of that line, which the player picks and confirms.
/// </summary>
public sealed partial class WeaponEvolution : Behaviour
{
    /// <summary>
    /// OnWake reads the weapon's serial under this key, so it has to be set before the screen
    /// wakes; otherwise the serial is -1.
    /// </summary>
    public const string SerialKey = "WeaponEvolution.WeaponSrl";
    private const int TopGrade = 4;
    private const float AwayX = 1300;
    private const int TopStrength = 10;
    private const int StrongMaterial = 2;

    public Picture? bg;
    public SceneObject TopUI = null!;
    public SceneObject LeftUI = null!;
    public SceneObject RightUI = null!;
    public UnitInventory unitInventory = null!;
    public ImageButton evolutionButton = null!;
    public SceneObject characterTitle = null!;
    public SceneObject noMaterialDescPanel = null!;
    public SceneObject exclusiveInfo = null!;
    public SceneObject setInfo = null!;
    public SceneObject dstWeaponAll = null!;
    private SceneObject resultArrow = null!;
    public WeaponSlot srcWeaponSlot = null!;
    public WeaponSlot dstWeaponSlot = null!;
    public Label srcName = null!;
    public Label dstName = null!;
    public Label srcStat = null!;
    public Label dstStat = null!;
    public Label exclusiveName = null!;
    public Label exclusiveSkill = null!;
    public Label setName = null!;
    public Label setDesc = null!;
    public Label setCautionLabel = null!;
    public Label cost = null!;
    public UnitDisplaySlot exclusiveCharacter = null!;
    public SkillInfoItem exclusiveSkillInfoItem = null!;

    [Transient]
    public long weaponSrl = -1;

    [Transient]
    public UserDB.UserOwnedWeapon? srcWeapon;

    /// <summary>
    /// Holds -1 while there is no result to show; CanStartEvolution needs a value above 0.
    /// </summary>
    [Transient]
    public int dstWeaponId = -1;

    /// <summary>
    /// The hero to give up, or null. It stays null on the normal way, where InitInventory leaves
    /// the list empty.
    /// </summary>
    [Transient]
    public UnitInventory.ItemData? selectedItem;

    private static UserDB User => UserDB.instance;

    private static GameDB Tables => GameDB.instance;

    private GameDB.WeaponInfo? Source => srcWeapon?.weaponInfo;

    protected override void OnWake()
    {
        weaponSrl = MemPlayerPrefs.instance.GetInt64(SerialKey, -1);
        srcWeapon = User.GetUserOwnedWeapon(weaponSrl);
    }

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        if (bg != null)
            bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");
        // The list is filled first, because the no-material notice depends on its count. The cost
        // is set only here: it follows from the source's grade, which picking a hero does not
        // change.
        InitInventory();
        var exclusive = CheckExclusiveWeapon();
        characterTitle.SetActive(exclusive);
        noMaterialDescPanel.SetActive(exclusive && unitInventory.GetUnitInvenItemList().Count == 0);
        UpdateWeaponInfo();
        UpdateSkillInfo();
        UpdateCost();
        UpdateEvolutionButton();
        SceneMgr.instance.OnCompleteLoadScene(SceneNames.WeaponEvolution);
    }

    /// <summary>
    /// True only for grade 4 at +10. Grade 4 at +9 takes the normal way, which looks for grade 5 in
    /// the weapon's own line. Without a weapon the grade is null and the first test fails, so
    /// srcWeapon! is never reached as null.
    /// </summary>
    public bool CheckExclusiveWeapon() => Source?.grade == TopGrade && srcWeapon!.strengthGrade == TopStrength;

    public bool CanStartEvolution() =>
        srcWeapon is not null && (!CheckExclusiveWeapon() || selectedItem is not null) && dstWeaponId > 0;

    /// <summary>
    /// The heroes that may be given up. Heroes in training or defending in the war are left out too, as every other
    /// screen that consumes heroes leaves them out.
    /// </summary>
    public void InitInventory()
    {
        var wearer =
            srcWeapon is { } weapon && weapon.IsEquip() ? User.GetUserOwnedCharacter(weapon.equipCharacterSrl) : null;
        var taken = new List<long>();
        foreach (var unit in User.GetAllUserOwnedCharacters())
        {
            var serial = unit.characterSerial;
            // Any one of these rules a hero out. CheckExclusiveWeapon does not depend on the hero:
            // when false it skips them all and the list stays empty, and when true it guarantees
            // that Source is not null in the class test below.
            if (
                User.IsUnitArrangedCharcterSrl(serial)
                || User.IsLentOrDefending(serial)
                || unit.consumption_lock
                || User.GetUserCharacterTraining(serial) is not null
                || !CheckExclusiveWeapon()
                || unit.characterInfo.grade != TopGrade
            )
                continue;
            // With a wearer, only other heroes of the same original id fit: if serials 7 and 9
            // share it and 7 wears the weapon, 9 is offered. Without one, the hero's class must
            // match the weapon's and the hero must have exclusive_use_weapon set.
            var fits = wearer is not null
                ? serial != wearer.characterSerial
                    && unit.characterInfo.character_original_id == wearer.characterInfo.character_original_id
                : (int)unit.characterInfo.classType == Source!.class_type && unit.characterInfo.exclusive_use_weapon;
            if (fits)
                taken.Add(serial);
        }
        unitInventory.RemoveAllItem();
        unitInventory.SetItemClickDelegate(OnUnitItemClick);
        unitInventory.Initialize(UnitInventory.ActivationOption.SingleSelect, taken, null);
    }

    public void OnUnitItemClick(UnitInventory.ItemData item)
    {
        // Going from hero A to hero B toggles B on and then A off. Clicking A again toggles the
        // same item twice, so it stays selected.
        item.ToggleSelectedWithUi();
        selectedItem?.ToggleSelectedWithUi();
        selectedItem = item.selected ? item : null;
        UpdateWeaponInfo();
        UpdateSkillInfo();
        UpdateEvolutionButton();
    }

    public void UpdateWeaponInfo()
    {
        if (srcWeapon is null || Source is not { } source)
            return;
        srcWeaponSlot.UpdateSlot(srcWeapon.weaponID, srcWeapon.strengthGrade);
        srcName.Text = source.name;
        srcStat.Text = WeaponHelper.StatLines(source, srcWeapon.strengthGrade, "\n");
        // On the exclusive way the picked hero's original id, with the source's specialization and
        // slot type, gives the result; no pick gives -1. On the normal way it is the same
        // original_id one grade up, so grade 2 looks for grade 3.
        dstWeaponId = CheckExclusiveWeapon()
            ? selectedItem is { } material
                ? Tables.GetEvolutionExclusiveWeaponID(
                    material.character.characterInfo.character_original_id,
                    source.specialization,
                    source.slot_type
                )
                : -1
            : Tables.GetWeaponIdByOriginalId(source.original_id, source.grade + 1);
        // An id the table does not know is turned into -1 below, so that later checks on
        // dstWeaponId agree with the hidden result.
        var result = Tables.GetWeaponInfo(dstWeaponId);
        SetVisibleDstWeapon(result is not null);
        if (result is null)
        {
            dstWeaponId = -1;
            dstName.Text = dstStat.Text = "";
            return;
        }
        // The result is shown at strength 0, so a +10 source stands beside a +0 result.
        dstWeaponSlot.UpdateSlot(dstWeaponId, 0);
        dstName.Text = result.name;
        dstStat.Text = WeaponHelper.StatLines(result, 0, "\n");
    }

    /// <summary>Shows or hides the result with the arrow that leads to it, which would otherwise point at nothing.</summary>
    public void SetVisibleDstWeapon(bool visible)
    {
        dstWeaponAll.SetActive(visible);
        resultArrow.SetActive(visible);
    }

    public void UpdateSkillInfo()
    {
        // UpdateSetInfo runs last because it can hide exclusiveInfo again after
        // UpdateExclusiveInfo has shown it, as when the picked hero leads to no weapon.
        if (CheckExclusiveWeapon())
            UpdateExclusiveInfo();
        else
            exclusiveInfo.SetActive(false);
        UpdateSetInfo();
    }

    public void UpdateExclusiveInfo()
    {
        if (selectedItem is not { } material)
        {
            exclusiveInfo.SetActive(false);
            return;
        }
        exclusiveInfo.SetActive(true);
        exclusiveCharacter.SetCharacterID(material.character.characterID, UnitDisplaySlot.Option.Init);
        var hero = material.character.characterInfo.name;
        exclusiveName.Text = WeaponHelper.ExclusiveName(hero);
        // Covers a missing result as well as one with a character_skill_id below 1. The hero stays
        // on show, and only the skill's text and cell go.
        if (Tables.GetWeaponInfo(dstWeaponId) is not { character_skill_id: >= 1 } result)
        {
            exclusiveSkill.Text = "";
            exclusiveSkillInfoItem.Owner.SetActive(false);
            return;
        }
        var skill = Tables.GetSkillInfo(result.character_skill_id);
        exclusiveSkill.Text = Localization.LocalizeFormat("EXCLUSIVE_ADD_SKILL_MSG", hero, skill.name);
        exclusiveSkillInfoItem.Owner.SetActive(true);
        exclusiveSkillInfoItem.SetSkillInfoWithoutLevel(skill, 1);
    }

    /// <summary>Whether the weapon being evolved belongs to a set.</summary>
    public bool CheckSetWeapon() => Source is { } info && Tables.GetWeaponSetInfo(info.GetSetID()) is not null;

    /// <summary>Whether the result would make its wearer's worn pieces complete another set than they do now.</summary>
    public bool CheckChangeSetGrade()
    {
        if (
            srcWeapon is not { } weapon
            || User.GetUserOwnedCharacter(weapon.equipCharacterSrl) is not { } wearer
            || !dstWeaponAll.ActiveSelf
            || Tables.GetWeaponInfo(dstWeaponId) is not { } result
        )
            return false;
        var after = wearer.weaponSlot.GetSetID(result);
        return after.Length > 0 && after != wearer.weaponSlot.GetSetID();
    }

    public void UpdateSetInfo()
    {
        var exclusive = CheckExclusiveWeapon();
        setCautionLabel.Text = Localization.Localize(
            exclusive ? "WEAPON_EVOLUTION_INFO_DESC" : "WEAPON_EVOLUTION_INFO_DESC_1"
        );
        if (dstWeaponId <= 0 && (exclusive || CheckChangeSetGrade()))
        {
            exclusiveInfo.SetActive(false);
            setInfo.SetActive(false);
            return;
        }
        // The set shown is the result's, so the panel hides when the result has none, even if the
        // source belongs to a set.
        var set = Tables.GetWeaponInfo(dstWeaponId) is { } result ? Tables.GetWeaponSetInfo(result.GetSetID()) : null;
        setInfo.SetActive(set is not null);
        if (set is null)
            return;
        setName.Text =
            set.set_character_skill_id != 0
                ? WeaponHelper.CustomSetName(set.name, Tables.GetCharacterInfo(set.set_character_id)?.name)
                : set.name;
        setDesc.Text = CharacterHelper.GetWeaponSetStat(set);
    }

    public void UpdateCost() => cost.Text = CommonTools.CostString(Tables.GetWeaponEvolveCost(Source?.grade ?? 0));

    public void UpdateEvolutionButton() => evolutionButton.IsEnabled = CanStartEvolution();

    /// <summary>
    /// The count includes the material itself, so 1 means no other is left. It compares
    /// characterID, not the original id that InitInventory matches on.
    /// </summary>
    public bool CheckLastCharacter(UserDB.UserOwnedCharacter material) =>
        User.GetAllUserOwnedCharacters().Count(unit => unit.characterID == material.characterID) == 1;

    public void OnEvolveButton()
    {
        if (!CommonTools.CheckMoney(MoneyType.Silver, Tables.GetWeaponEvolveCost(Source?.grade ?? 0)))
            return;
        if (!CanStartEvolution())
        {
            CommonTools.MessageBox(Localization.Localize("CANNOT_EVOLE_WEAPON_MSG"));
            return;
        }
        if (!CheckExclusiveWeapon())
        {
            CommonTools.MessageBox(
                Localization.Localize("WEAPON_EVOLUTION_READY_MSG"),
                UIPopupType.YN,
                OnConfirmEvolution2
            );
            return;
        }
        var material = selectedItem!.character;
        // At most three cautions, one per line, which matches the three lines of the popup's
        // label. The last copy of a hero at +3 that wears nothing gets the first two; at +2 it
        // gets only the first.
        List<string> cautions = [];
        if (CheckLastCharacter(material))
            cautions.Add(Localization.Localize("WEAPON_EVOLUTION_CONFIRM_DESC_0"));
        if (material.strengthGrade > StrongMaterial)
            cautions.Add(Localization.Localize("WEAPON_EVOLUTION_CONFIRM_DESC_1"));
        if (material.weaponSlot.GetWeaponCount() > 0)
            cautions.Add(Localization.Localize("WEAPON_EVOLUTION_CONFIRM_DESC_2"));
        WeaponEvolutionComfirmUI.Show(material, string.Join("\n", cautions), OnConfirmEvolution, null);
    }

    public void OnConfirmEvolution(bool confirm)
    {
        if (confirm)
            Send(WeaponEvolutionType.Exclusive, selectedItem?.character.characterSerial ?? -1);
    }

    public void OnConfirmEvolution2(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            Send(WeaponEvolutionType.Normal, -1);
    }

    public void OnEvolutionResult(JsonObject result, string? error)
    {
        // Input is released before the error check, so a failed request gives the player control
        // back too.
        CommonTools.UnlockInputForUI();
        if (error is not null)
            return;
        var (evolved, before) = WeaponEvolutionReply.Apply(result);
        // The server frees what the hero wore as it takes the hero, and so does taking it off the roster here.
        if (selectedItem is { } material)
            User.RemoveUserOwnedCharacter(material.character.characterSerial);
        MovePosition();
        // Set before the result opens, since OnCloseResult is what brings the panels back and
        // leaves the screen.
        WeaponResultUINew.SetCloseDelegate(OnCloseResult);
        WeaponResultUINew.ShowEvolutionUI(evolved.weaponSrl, before);
    }

    /// <summary>The top bar and the two panels leave the screen while the result shows, each panel from where it stands.</summary>
    public void MovePosition()
    {
        var (left, right) = (LeftUI.Transform.LocalPosition, RightUI.Transform.LocalPosition);
        // The positions come in pairs, start then end for each panel. Only X changes, to -1300 on
        // the left and 1300 on the right.
        PanelSlide.Out(TopUI, LeftUI, RightUI, [left, left with { X = -AwayX }, right, right with { X = AwayX }]);
    }

    public void OnCloseResult()
    {
        PanelSlide.Back(TopUI, LeftUI, RightUI);
        MemPlayerPrefs.instance.SetInt64(SerialKey, 0);
        SceneMgr.instance.BackToLastLevel();
    }

    private void Send(WeaponEvolutionType type, long material)
    {
        // Locked until OnEvolutionResult unlocks it, which keeps a second press from sending the
        // request again while the first is under way.
        CommonTools.LockInputForUI();
        MemPlayerPrefs.instance.SetInt64("WeaponEvolution_RequestWeaponEvolution_before_weaponSrl", weaponSrl);
        StartRoutine(NetworkManager.instance.RequestWeaponEvolution(weaponSrl, type, material, OnEvolutionResult));
    }
}
