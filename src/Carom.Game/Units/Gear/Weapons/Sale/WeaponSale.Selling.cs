/*
 * Turns the picks into a sale and fills them in bulk. OnSaleButton asks for confirmation,
 * OnClosePopupSale sends the serials, and OnSaleWeaponResult applies the reply before it clears
 * the picks. The saved filter replaces the current picks, while choosing a count adds to them;
 * both keep to MostAtOnce and then redraw the list, the totals and the button.
 */
namespace Carom.Game.Units;

// Selling what is picked, picking by the saved filter or by count, and the stone exchange.
public sealed partial class WeaponSale
{
    public void OnSaleButton() =>
        CommonSellUI.Show(CommonSellUI.SaleType.Weapon, [.. _selectedItemList.Keys], OnClosePopupSale, null);

    public void OnClosePopupSale(bool confirm)
    {
        if (confirm)
            StartRoutine(NetworkManager.instance.RequestSellWeapon([.. _selectedItemList.Keys], OnSaleWeaponResult));
    }

    public void OnSaleWeaponResult(JsonObject result, string? error)
    {
        // A failed request leaves the picks, the list and the totals as they were, so the player
        // can press the button again.
        if (error is not null)
            return;
        var (price, items) = WeaponSaleReply.Apply(result);
        var stones = WeaponSaleReply.Stones(items);
        InitWeaponInfo();
        listView.UpdateWeaponList();
        UpdateStrengthStone();
        _selectedItemList.Clear();
        // InitWeaponInfo has already refreshed the button, but while the sold weapons were still
        // picked. Only this call, after Clear, sees the empty selection and disables it.
        UpdateSaleButtonStatus();
        CommonSaleResultUI.Show(CommonSellUI.SaleType.Weapon, price, 0, stones[0], stones[1], stones[2], null);
        if (ActiveCells() <= LogoRoom)
            logo.OrNull()?.SetActive(true);
    }

    public void OnFilter() => WeaponSellFilterPopupUI.Show(OnFilterClose);

    public void OnFilterClose(WeaponSellFilterPopupUI.Filter filter)
    {
        InitWeaponInfo();
        _selectedItemList.Clear();
        foreach (var weapon in listView.GetInvenItems())
        {
            if (_selectedItemList.Count >= MostAtOnce)
                break;
            if (weapon?.weaponInfo is not { } info)
                continue;
            if (Matches(filter, weapon, info))
            {
                _selectedItemList[weapon.weaponSrl] = weapon;
                // Describes each match in turn, so the last weapon picked stays in the side pane.
                UpdateWeaponSaleInfo(weapon);
            }
            else
                _selectedItemList.Remove(weapon.weaponSrl);
        }
        listView.UpdateWeaponListLastType();
        UpdateCost();
        UpdateSaleButtonStatus();
    }

    /// <summary>Picks so many copies of the described weapon that nobody wears, the least strengthened first.</summary>
    public void OnChooseCount()
    {
        if (described is not null)
            WeaponSellUI.Show(described.weaponID, OnCountChosen);
    }

    public void OnCountChosen(List<int> choice)
    {
        var (id, count) = (choice[0], choice[1]);
        // Take fills only the places left: with 45 picked and 10 asked for, min(10, 50 - 45) = 5
        // are added. OrderBy reads its whole source before giving the first copy, so adding to the
        // picks in the loop below does not disturb the query.
        var copies = listView
            .GetInvenItems()
            .Where(weapon => weapon.weaponID == id && !_selectedItemList.ContainsKey(weapon.weaponSrl))
            .OrderBy(weapon => weapon.strengthGrade)
            .Take(Math.Min(count, MostAtOnce - _selectedItemList.Count));
        foreach (var weapon in copies)
            _selectedItemList[weapon.weaponSrl] = weapon;
        listView.UpdateWeaponListLastType();
        UpdateCost();
        UpdateSaleButtonStatus();
    }

    public void OnChangeStrengthStone() => StrengthStoneChangePanel.Show(StrengthStoneChangePanelResult, null);

    public void StrengthStoneChangePanelResult() => UpdateStrengthStone();

    /// <summary>The flag at position k of the grades takes grade k; the exclusions leave out what they name.</summary>
    private static bool Matches(
        WeaponSellFilterPopupUI.Filter filter,
        UserDB.UserOwnedWeapon weapon,
        GameDB.WeaponInfo info
    )
    {
        // GetValues gives the flags in ascending order, so positions 0 to 4 stand for Grade_1 to
        // Grade_5 and info.grade is compared from zero. A filter of Grade_1 and Grade_3 takes
        // grades 0 and 2; with no grade ticked, nothing matches.
        var grades = Enum.GetValues<WeaponSellFilterPopupUI.IncludeFilter>();
        var taken = grades.Index().Any(grade => filter.includeFilter.HasFlag(grade.Item) && info.grade == grade.Index);
        if (filter.excludeFilter.HasFlag(WeaponSellFilterPopupUI.ExcludeFilter.Exclusive) && info.IsExclusive())
            return false;
        if (filter.excludeFilter.HasFlag(WeaponSellFilterPopupUI.ExcludeFilter.Strength) && weapon.strengthGrade != 0)
            return false;
        return taken;
    }
}
