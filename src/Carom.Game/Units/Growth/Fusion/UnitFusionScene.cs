/*
 * Lets the player fill the fusion slots from a filtered list of owned units. Reset rebuilds that
 * list; a click in it moves a unit into or out of unitFusionInfoUI, which holds the chosen
 * materials, and the list's selectable marks are then refreshed from the rarity those slots
 * report. ChangeFilter stores a new filter and calls Reset(false), so units already chosen survive
 * the change. The fields must have been filled by Layout before OnStarted makes the first Reset.
 */
namespace Carom.Game.Units;

/// <summary>
/// The fusion screen: three units of one rarity for silver become one that the server chooses; the unit received and
/// one more of its rarity may then be fused again for crystals. It owns the state, the rarity filter and the request.
/// </summary>
public sealed partial class UnitFusionScene : Behaviour
{
    /// <summary>
    /// Marks a slot without a unit; OnMaterialSlotItemRelease ignores it.
    /// </summary>
    public const long NULL_SRL = -1;

    /// <summary>
    /// Indexed by the number of a RARITY_FILTER member, so the order must follow that enum. ALL and
    /// Normal share a colour.
    /// </summary>
    private static readonly Color[] FilterColours =
    [
        Theme.AllRarityFilter,
        Theme.LegendRarityFilter,
        Theme.EpicRarityFilter,
        Theme.RareRarityFilter,
        Theme.AllRarityFilter,
    ];

    public SceneState sceneState = SceneState.FUSION;
    public Picture bg = null!;
    public SceneObject fusionCollider = null!;
    public UnitFusionInfoUI unitFusionInfoUI = null!;
    public UnitInventory unitInventory = null!;
    public RARITY_FILTER fusionFilter = RARITY_FILTER.ALL;
    public CheckBox[] filterCheckBoxes = new CheckBox[5];
    public Label[] btnLabel = new Label[5];
    /// <summary>
    /// The spread makes a separate array, so changing a colour here leaves FilterColours as it was.
    /// </summary>
    public Color[] tbl = [.. FilterColours];
    public long targetSrl = NULL_SRL;

    /// <summary>Says why the list is empty when no hero may be fused at all, as the filter's own note does for a filter.</summary>
    private SceneObject noHeroNote = null!;

    /// <summary>
    /// The state decides what a click in the list may do: FUSION allows free choice, FUSION_RESULT
    /// refuses each click, and REFUSION keeps the first material fixed while the others can change.
    /// </summary>
    public enum SceneState
    {
        FUSION,
        FUSION_RESULT,
        REFUSION,
    }

    /// <summary>
    /// Both the numbers and the names matter: the number indexes btnLabel and tbl, and the name is
    /// compared with the node names of the tabs.
    /// </summary>
    public enum RARITY_FILTER
    {
        ALL,
        Legend,
        Epic,
        Rare,
        Normal,
    }

    public static UnitFusionScene? instance { get; private set; }

    /// <summary>The silver of a fusion, or the crystals of a re-fusion, of materials of a rarity.</summary>
    public static int CostOf(bool fusion, CharacterRarity rarity) =>
        GameDB.instance.GetBalanceSettingValue(CostKey(fusion, rarity));

    /// <summary>
    /// The suffix is the enum's number, not its name, and a rarity outside G1 to G4 adds none: for
    /// a re-fusion the key is then just "fusion_rerun_cost_".
    /// </summary>
    public static string CostKey(bool fusion, CharacterRarity rarity) =>
        (fusion ? "fusion_cost_" : "fusion_rerun_cost_")
        + (rarity is >= CharacterRarity.G1 and <= CharacterRarity.G4 ? $"g{(int)rarity}" : "");

    /// <summary>Whether the unit received may be fused again; teams, training and locks do not matter here.</summary>
    public static bool CanUseMaterial(long serial)
    {
        // Looser than IsCandidate: neither enableFusionMaterial nor the current filter is asked,
        // so a unit missing from the list can still pass here. A serial the player does not own
        // gives false.
        var user = UserDB.instance;
        return user.GetUserOwnedCharacter(serial) is { IsKnown: true } unit
            && !user.IsLentOrDefending(serial)
            && !IsMaterialRace(unit.characterInfo);
    }

    /// <summary>
    /// Inverse of RarityOf for the four rarities; the two must change together. Any other rarity
    /// gives ALL, which makes the ChangeFilter call in OnUnitInvenItemClick do nothing when ALL is
    /// already in force.
    /// </summary>
    public static RARITY_FILTER FilterOf(CharacterRarity rarity) =>
        rarity switch
        {
            CharacterRarity.G1 => RARITY_FILTER.Normal,
            CharacterRarity.G2 => RARITY_FILTER.Rare,
            CharacterRarity.G3 => RARITY_FILTER.Epic,
            CharacterRarity.G4 => RARITY_FILTER.Legend,
            _ => RARITY_FILTER.ALL,
        };

    public static CharacterRarity RarityOf(RARITY_FILTER filter) =>
        filter switch
        {
            RARITY_FILTER.Normal => CharacterRarity.G1,
            RARITY_FILTER.Rare => CharacterRarity.G2,
            RARITY_FILTER.Epic => CharacterRarity.G3,
            RARITY_FILTER.Legend => CharacterRarity.G4,
            _ => CharacterRarity.NONE,
        };

    private static bool IsMaterialRace(GameDB.CharacterInfo info) =>
        info.race
            is CharacterRace.StrengthMaterial
                or CharacterRace.EvolutionMaterial
                or CharacterRace.ExpMaterial
                or CharacterRace.GoldMaterial;

    /// <summary>Lists the units that may be fused under the filter, and marks those in the slots.</summary>
    public void Reset(bool refreashFusionUI)
    {
        var user = UserDB.instance;
        // Initialize takes the serials to leave out, not those to show, so the units that fail
        // IsCandidate are gathered.
        List<long> except = [];
        foreach (var unit in user.GetAllUserOwnedCharacters())
            if (!IsCandidate(user, unit))
                except.Add(unit.characterSerial);
        unitInventory.RemoveAllItem();
        unitInventory.Initialize(UnitInventory.ActivationOption.MultiSelect, UnitInventory.UnitFilter.All, except);
        unitInventory.SetMultiClickDelegate(OnUnitInvenItemClick);
        unitInventory.ShowNoUnitNote(noHeroNote, filtered: fusionFilter != RARITY_FILTER.ALL);
        // With true the slots are emptied first, so the marks and selection below start from
        // nothing. With false the slots stay, and their units are selected again in the rebuilt
        // list.
        if (refreashFusionUI)
        {
            unitFusionInfoUI.ClearMaterials();
            unitFusionInfoUI.Refresh();
        }
        RefreashFilterCheckBoxes();
        unitInventory.UpdateSelectableMark(unitFusionInfoUI.GetRarity());
        unitInventory.SetSelectedForce(unitFusionInfoUI.GetMaterials());
        // The loop index doubles as the filter's number: with Rare, number 3, btnLabel[3] turns
        // white and the others return to their colours in tbl.
        for (var filter = 0; filter < btnLabel.Length; filter++)
            btnLabel[filter].Color = filter == (int)fusionFilter ? Color.White : tbl[filter];
        unitInventory.Sort();
    }

    /// <summary>
    /// Has the effect of tapping a tab, and the tabs follow through Reset. Asking for the filter
    /// already in force rebuilds nothing.
    /// </summary>
    public void Refresh(RARITY_FILTER filter) => ChangeFilter(filter);

    public void OnClickALL(bool check) => OnFilter(check, RARITY_FILTER.ALL);

    public void OnClickL(bool check) => OnFilter(check, RARITY_FILTER.Legend);

    public void OnClickE(bool check) => OnFilter(check, RARITY_FILTER.Epic);

    public void OnClickR(bool check) => OnFilter(check, RARITY_FILTER.Rare);

    public void OnClickN(bool check) => OnFilter(check, RARITY_FILTER.Normal);

    public void RefreashFilterCheckBoxes()
    {
        foreach (var box in filterCheckBoxes)
            box.SetSilently(box.Owner.Name == fusionFilter.ToString());
    }

    /// <summary>
    /// The outcome rests on the scene state and the slots, not on the select argument. Wherever a
    /// click is refused, the item's selection is forced back to agree with the slots. The tests are
    /// ordered: the fixed re-fusion material has to be caught before the removal below could take
    /// it out.
    /// </summary>
    public void OnUnitInvenItemClick(UnitInventory.ItemData item, bool select)
    {
        var serial = item.characterSerial;
        if (sceneState == SceneState.FUSION_RESULT)
        {
            item.SetSelectedForceWithUi(false);
            return;
        }
        if (sceneState == SceneState.REFUSION && serial == unitFusionInfoUI.GetFirstMaterialSrl())
        {
            item.SetSelectedForceWithUi(true);
            return;
        }
        // Tried before adding, so that clicking a unit already in a slot takes it out instead of
        // putting it in twice. The marks are refreshed because the rarity the slots ask for may
        // have changed.
        if (unitFusionInfoUI.DelCharacter(serial))
        {
            unitInventory.UpdateSelectableMark(unitFusionInfoUI.GetRarity());
            return;
        }
        var info = item.character.characterInfo;
        if (!unitFusionInfoUI.IsReady() && unitFusionInfoUI.CheckMaterialRarity(info))
        {
            SetMaterialCharacter(serial);
            // The first material narrows an unfiltered list to its own rarity: a G3 unit switches
            // ALL to Epic. The unit must be in its slot by now, because the rebuild takes the
            // units to select from the slots.
            if (unitFusionInfoUI.GetMaterials().Count == 1 && fusionFilter == RARITY_FILTER.ALL)
                ChangeFilter(FilterOf(CharacterHelper.RareToNumForSort(info.ext_data)));
            return;
        }
        item.SetSelectedForceWithUi(false);
    }

    public void SetMaterialCharacter(long serial)
    {
        unitFusionInfoUI.SetCharacter(serial);
        unitFusionInfoUI.Refresh();
        unitInventory.UpdateSelectableMark(unitFusionInfoUI.GetRarity());
    }

    public void OnMaterialSlotItemRelease(long charSrl)
    {
        if (charSrl == NULL_SRL)
            return;
        // The released unit may have no item in the list, hence the null check; the slots and
        // marks are refreshed either way.
        unitInventory.GetInvenItemData(charSrl)?.SetSelectedForceWithUi(false);
        unitFusionInfoUI.Refresh();
        unitInventory.UpdateSelectableMark(unitFusionInfoUI.GetRarity());
    }

    /// <summary>
    /// Selects the list item by code, without passing through OnUnitInvenItemClick, so neither its
    /// state checks nor its automatic filter change apply. A unit with no item in the list still
    /// goes into the slot.
    /// </summary>
    public void SetRefusionMaterial(long serial)
    {
        unitInventory.GetInvenItemData(serial)?.SetSelectedForceWithUi(true);
        SetMaterialCharacter(serial);
    }

    public void OnClickClearMaterial()
    {
        unitFusionInfoUI.ClearMaterials();
        Reset(true);
    }

    /// <summary>
    /// The stage effects are off while the rules popup is open. OnCloseTipPopup, handed over as the
    /// callback, turns them on again, so the two methods must stay a pair.
    /// </summary>
    public void OnHelpButtonClick()
    {
        ArenaRolePopup.Show("FUSION_RULE_TITLE", "FUSION_RULE_DESC_", 20, true, -1, 20, 0, OnCloseTipPopup);
        unitFusionInfoUI.SetActiveFusionUIEffect(false);
    }

    public void OnCloseTipPopup()
    {
        CommonTools.Log("OnCloseTipPopup");
        unitFusionInfoUI.SetActiveFusionUIEffect(true);
    }

    public void OnClickCharacterProb()
    {
        CommonTools.Log("OnClickCharacterProb");
        var popup = CommonTools.AddChild<GachaListPopup>(
            CommonTools.PopupParent(),
            GachaListPopup.TemplatePath,
            applyChildTransfrom: true
        );
        popup.InitFusionCharacterPopup();
        // The list's own title speaks of a summon.
        popup.title.Text = Localization.Localize("FUSION_PROB");
    }

    protected override void OnWake() => instance = this;

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        unitInventory.contents_key = SceneNames.UnitFusionScene;
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("bg_fusion");
        // The collider covers the screen in front of the rest; left active, it would take the taps
        // meant for the tabs and the list.
        fusionCollider.SetActive(false);
        // Runs before the load is reported complete, so the list is already filled at that point.
        Reset(true);
        SceneMgr.instance.OnCompleteLoadScene(Name);
    }

    protected override void OnTeardown()
    {
        // Another scene may already have put itself here in its OnWake; only the current holder
        // may clear the reference.
        if (instance == this)
            instance = null;
    }

    /// <summary>
    /// Adds two conditions to those of CanUseMaterial: the unit's enableFusionMaterial and the
    /// current filter. IsKnown is tested before characterInfo is read.
    /// </summary>
    private bool IsCandidate(UserDB user, UserDB.UserOwnedCharacter unit)
    {
        var serial = unit.characterSerial;
        if (!unit.IsKnown || user.IsLentOrDefending(serial))
            return false;
        var info = unit.characterInfo;
        if (IsMaterialRace(info) || !info.enableFusionMaterial)
            return false;
        return fusionFilter == RARITY_FILTER.ALL
            || CharacterHelper.RareToNumForSort(info.ext_data) == RarityOf(fusionFilter);
    }

    private void OnFilter(bool check, RARITY_FILTER filter)
    {
        // A call with false comes from a tab being switched off; acting on it would bring back the
        // filter just left.
        if (check)
            ChangeFilter(filter);
    }

    private void ChangeFilter(RARITY_FILTER filter)
    {
        if (filter == fusionFilter)
            return;
        // Must be stored before Reset, which reads it for the candidates, the empty note, the
        // check boxes and the label colours.
        fusionFilter = filter;
        Reset(false);
    }
}
