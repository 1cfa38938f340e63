/*
 * Keeps the set of picked weapons and shows what selling them would bring. OnStarted fills the
 * list and puts the side pane in its empty state; from then on OnSelect changes _selectedItemList
 * and recomputes the totals and the button from it. The weapon described in the side pane is
 * separate state: it follows the last weapon shown there and need not be among the picks. After
 * any change to the picks, UpdateCost and UpdateSaleButtonStatus must both run, since nothing
 * watches the dictionary.
 */
namespace Carom.Game.Units;

/// <summary>
/// The weapon sale screen: up to 50 weapons that nobody wears, picked one by one, by a saved filter or by count, and
/// what they would bring in silver and strength stones, sold in one request.
/// </summary>
public sealed partial class WeaponSale : Behaviour
{
    public const int MostAtOnce = 50;
    /// <summary>
    /// The most cells the grid may show with the logo hint still visible: at 8 it is shown, at 9 it
    /// is hidden.
    /// </summary>
    private const int LogoRoom = 8;

    public Picture? bg;
    public SceneObject weaponInfo = null!;
    public SceneObject setInfo = null!;
    public Label setNameLabel = null!;
    public Label setDescLabel = null!;
    public Label setSkillLabel = null!;
    public WeaponSlot weaponSlotItem = null!;
    public Label nameLabel = null!;
    public Label statLabel = null!;
    public SkillInfoItem setSkillInfoItem = null!;
    public Label selectedCountLabel = null!;
    public Label totalGoldLabel = null!;
    private Sprite totalGoldIcon = null!;
    public Label getBronzeStoneLabel = null!;
    public Label getSilverStoneLabel = null!;
    public Label getGoldStoneLabel = null!;
    public WeaponListView listView = null!;
    public ImageButton saleButton = null!;
    public Label uiBronzeStrengthStone = null!;
    public Label uiSilverStrengthStone = null!;
    public Label uiGoldStrengthStone = null!;
    public SceneObject? logo;
    public SceneObject describeHint = null!;

    /// <summary>
    /// Keyed by weapon serial, so picking a weapon twice keeps one entry. It keeps the order of
    /// picking, which is the order in which the serials go into the sale request.
    /// </summary>
    [Transient]
    private OrderedDictionary<long, UserDB.UserOwnedWeapon> _selectedItemList = [];

    /// <summary>
    /// The weapon in the side pane, or null while the hint is shown. OnChooseCount takes the weapon
    /// ID from it, and unpicking a weapon by hand still describes it.
    /// </summary>
    [Transient]
    private UserDB.UserOwnedWeapon? described;

    private static UserDB User => UserDB.instance;

    private static GameDB Tables => GameDB.instance;

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        if (bg != null)
            bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");
        listView.UpdateWeaponList();
        UpdateWeaponSaleInfo(null);
        UpdateStrengthStone();
        UpdateSaleButtonStatus();
        listView.filterButtonList.SetWeaponFilter(WeaponFilterType.All);
        // Comes after the list is filled and its filter set, because it counts the cells they
        // produce.
        if (ActiveCells() > LogoRoom)
            logo.OrNull()?.SetActive(false);
        SceneMgr.instance.OnCompleteLoadScene(SceneNames.WeaponSale);
    }

    public bool IsSelectedItem(WeaponSlot cell) => cell.weapon is { } held && _selectedItemList.ContainsKey(held.srl);

    public void OnSelect(WeaponSlot? cell, bool selected, bool isFilterSelect)
    {
        if (cell.OrNull()?.userOwnedWeapon is not { } weapon)
            return;
        // A weapon already picked passes even at the limit, as it adds no entry. Only a new one
        // beyond the fiftieth is refused: its cell is released and the picks stay unchanged.
        if (selected && _selectedItemList.Count >= MostAtOnce && !_selectedItemList.ContainsKey(weapon.weaponSrl))
        {
            cell!.Release();
            CommonTools.MessageBox(Localization.LocalizeFormat("WEAPON_SALE_MAX_COUNT_MSG", MostAtOnce));
            return;
        }
        // Describes the weapon unless a filter is what unpicked it; a click describes it either
        // way.
        if (!isFilterSelect || selected)
            UpdateWeaponSaleInfo(weapon);
        if (selected)
            _selectedItemList[weapon.weaponSrl] = weapon;
        else
            _selectedItemList.Remove(weapon.weaponSrl);
        UpdateCost();
        UpdateSaleButtonStatus();
    }

    /// <summary>
    /// Empties the side pane and writes zeros over the totals, but leaves _selectedItemList alone.
    /// A caller that drops the picks must clear them itself, and one that keeps or refills them
    /// must call UpdateCost afterwards to restore the figures.
    /// </summary>
    public void InitWeaponInfo()
    {
        described = null;
        weaponInfo.SetActive(false);
        describeHint.SetActive(true);
        setInfo.SetActive(false);
        selectedCountLabel.Text = Localization.LocalizeFormat("WEAPON_SALE_TOTAL_WEAPON_COUNT", 0);
        getBronzeStoneLabel.Text = getSilverStoneLabel.Text = getGoldStoneLabel.Text = "0";
        ShowTotalGold("0");
        UpdateSaleButtonStatus();
    }

    public void UpdateWeaponSaleInfo(UserDB.UserOwnedWeapon? weapon)
    {
        // No weapon, or one without a table entry, falls back to the empty state.
        if (weapon?.weaponInfo is not { } info)
        {
            InitWeaponInfo();
            return;
        }
        described = weapon;
        weaponInfo.SetActive(true);
        describeHint.SetActive(false);
        setInfo.SetActive(true);
        weaponSlotItem.UpdateSlot(new UserDB.WeaponSlotData(weapon), null);
        nameLabel.Text = info.name;
        statLabel.Text = WeaponHelper.StatLines(info, weapon.strengthGrade, ", ");
        setInfo.SetActive(info.IsSet());
        if (!info.IsSet() || Tables.GetWeaponSetInfo(info.GetSetID()) is not { } set)
            return;
        // A set tied to a character shows the character's name after the set's; any other set
        // shows its property in front. The bracketed hex codes colour the text up to the closing
        // [-].
        setNameLabel.Text =
            set.set_character_id != 0
                ? $"{set.name} ([7DAAFF]{Tables.GetCharacterInfo(set.set_character_id)?.name}[-]) {Localization.Localize("WEAPON_CUSTOMSET")}"
                : $"[62DCFF][{WeaponHelper.GetSetPropertyString((WeaponProperty)info.specialization, false)}][-] {set.name}";
        setDescLabel.Text = CharacterHelper.GetWeaponSetStat(set);
        setSkillLabel.Text = "";
        setSkillLabel.Owner.SetActive(set.set_character_id != 0);
        if (set.set_character_skill_id >= 1)
        {
            setSkillInfoItem.SetSkillInfoWithoutLevel(Tables.GetSkillInfo(set.set_character_skill_id), 0);
            setSkillInfoItem.Owner.SetActive(true);
        }
        else
            setSkillInfoItem.Owner.SetActive(false);
    }

    /// <summary>
    /// Sums the sale table's rows for the picks, each looked up by weapon ID and strength grade.
    /// Rows of 300 with 2 bronze and 500 with 1 silver give 800, 2, 1 and 0. A weapon without a row
    /// adds nothing to the sums but is still in the selected count. The row's gold is the price
    /// shown beside the silver icon.
    /// </summary>
    public void UpdateCost()
    {
        var (price, bronze, silver, gold) = (0, 0, 0, 0);
        foreach (var weapon in _selectedItemList.Values)
        {
            if (WeaponHelper.GetWeaponSaleInfo(weapon.weaponID, weapon.strengthGrade) is not { } row)
                continue;
            price += row.gold;
            switch (row.strengthstone_id)
            {
                case WeaponSelectManager.StoneBronze:
                    bronze += row.strengthstone_count;
                    break;
                case WeaponSelectManager.StoneSilver:
                    silver += row.strengthstone_count;
                    break;
                case WeaponSelectManager.StoneGold:
                    gold += row.strengthstone_count;
                    break;
            }
        }
        selectedCountLabel.Text = Localization.LocalizeFormat(
            "WEAPON_SALE_TOTAL_WEAPON_COUNT",
            _selectedItemList.Count
        );
        (getBronzeStoneLabel.Text, getSilverStoneLabel.Text, getGoldStoneLabel.Text) = (
            $"{bronze}",
            $"{silver}",
            $"{gold}"
        );
        ShowTotalGold($"{price}");
    }

    /// <summary>Writes the price and centres the coin and figure as one run under the count, however long the figure.</summary>
    private void ShowTotalGold(string price)
    {
        // The text must be set before the centring, which depends on how wide the new figure is.
        totalGoldLabel.Text = price;
        LinearArranger.CentreAlongX(TotalGoldGap, totalGoldIcon.Transform, totalGoldLabel.Transform);
    }

    public void UpdateStrengthStone()
    {
        uiBronzeStrengthStone.Text = ItemHelper.GetOwnedStrengthStoneCountString(WeaponSelectManager.StoneBronze);
        uiSilverStrengthStone.Text = ItemHelper.GetOwnedStrengthStoneCountString(WeaponSelectManager.StoneSilver);
        uiGoldStrengthStone.Text = ItemHelper.GetOwnedStrengthStoneCountString(WeaponSelectManager.StoneGold);
    }

    public void UpdateSaleButtonStatus() => saleButton.IsEnabled = _selectedItemList.Count > 0;

    /// <summary>
    /// Counts the slots under the list's root, not the weapons owned; the list recycles its cells,
    /// so the two can differ in a long list. That is enough for the comparison with LogoRoom.
    /// </summary>
    private int ActiveCells() => listView.recyclePanel.listRoot.Owner.GetAllInChildren<WeaponSlot>().Count;
}
