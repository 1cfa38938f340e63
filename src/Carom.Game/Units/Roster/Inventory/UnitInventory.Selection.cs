/*
 * Handles choosing units in the list, by tap or from code, and scrolling to a given one.
 * mActOption decides what a tap does: report a single choice, toggle a multiple one, or both.
 * Focusing takes two steps: a focus method scrolls and stores selectCallBack with targetItem, then
 * OnFrame updates the pool and calls FirePendingFocus, which hands over the cell. One request
 * waits at a time, and a newer one replaces it.
 */
namespace Carom.Game.Units;

public partial class UnitInventory
{
    private const int UnscrolledEntries = 8;

    /// <summary>
    /// Outside MultiSelect the result is empty, even if entries still carry the selected flag.
    /// </summary>
    public List<ItemData> GetSelectedInvenItems() =>
        mActOption.HasFlag(ActivationOption.MultiSelect) ? itemList.FindAll(item => item.selected) : [];

    public void SelectAllInvenItems(bool value)
    {
        if (!mActOption.HasFlag(ActivationOption.MultiSelect))
            return;
        foreach (var item in itemList)
            if (item.selected != value)
                item.SetSelectedForceWithUi(value);
    }

    /// <summary>
    /// Only adds to the selection: entries not named keep their state, and serials without an entry
    /// are skipped.
    /// </summary>
    public void SetSelectedForce(IEnumerable<long> serials)
    {
        foreach (var serial in serials)
            GetInvenItemData(serial)?.SetSelectedForceWithUi(true);
    }

    public void UpdateSelectableMark(CharacterRarity rarity)
    {
        selectableRarity = rarity;
        foreach (var item in itemList)
            item.ui.OrNull()?.SetItemData(item);
    }

    public void OnUnitItemClicked(ItemData item)
    {
        if (mActOption.HasFlag(ActivationOption.SingleSelect) && mOnItemClickDelegate is { } click)
        {
            SoundManager.instance.Play("CLICK");
            click(item);
        }
        // The click callback may have changed the mode.
        if (!mActOption.HasFlag(ActivationOption.MultiSelect))
            return;
        SoundManager.instance.Play("CLICK_CHECK_BUTTON");
        // The toggle comes before the delegate so that it receives the new state. In the
        // MultiCharacterSelect scene nothing is toggled here, and the delegate gets the flag as it
        // stands.
        if (SceneMgr.CurrentLevelName != SceneNames.MultiCharacterSelect)
            item.ToggleSelectedWithUi();
        mOnItemMultiClickDelegate?.Invoke(item, item.selected);
    }

    public void OnUnitItemLongTap(ItemData item)
    {
        if (mActOption.HasFlag(ActivationOption.SingleSelect))
            mOnItemLongClickDelegate?.Invoke(item);
    }

    /// <summary>Scrolls so that the entry's row is in view; the first rows need no scrolling.</summary>
    public void FocusItem(ItemData item)
    {
        var index = itemList.IndexOf(item);
        // Also catches the -1 of an entry that is not listed. The limit counts entries, not rows:
        // index 7 stays put, while index 12 in 5 columns goes to row 2.
        if (index < UnscrolledEntries)
            return;
        _FocusRow(index / Math.Max(1, listView.Columns));
    }

    public ItemData? FocusOnTargetCharacter(long serial, SelectTargetCallBack? callback)
    {
        if (GetInvenItemData(serial) is not { } item)
            return null;
        // The row may have no cell until the pool has followed the scroll, so the callback waits
        // for a later frame. A null callback drops any request still waiting.
        FocusItem(item);
        (selectCallBack, targetItem) = (callback, item);
        return item;
    }

    /// <summary>Focuses the first accepted entry, or with <paramref name="preferArranged"/> the first in a team, else the last accepted.</summary>
    public ItemData? FocusOnTargetItem(CheckTarget? check, SelectTargetCallBack? callback, bool preferArranged)
    {
        if (check is null)
            return null;
        ItemData? found = null;
        foreach (var item in itemList)
        {
            if (!check(item))
                continue;
            // Overwritten as the search goes on: with accepted entries at 2, 5 and 9 and
            // preferArranged set, 5 wins if it is the only one in a team, and 9 if none is.
            found = item;
            if (!preferArranged || item.isArranged)
                break;
        }
        if (found is null)
            return null;
        FocusItem(found);
        (selectCallBack, targetItem) = (callback, found);
        return found;
    }

    /// <summary>Taps up to the given number of listed units of each id; units already chosen count.</summary>
    public void AutoArrange(int[] unitIds, int[] counts)
    {
        // Ids of 0 or less keep an empty group, so indexes still match counts. Gathering ends
        // before the first tap because a tap runs callbacks that may change the list.
        var gathered = unitIds
            .Select(id => id > 0 ? itemList.FindAll(item => item.character.characterID == id) : [])
            .ToList();
        // Needs a count for each id. With a count of 3 and one of the first three matches already
        // selected, two taps follow.
        for (var i = 0; i < unitIds.Length; i++)
            foreach (var item in gathered[i].Take(Math.Min(counts[i], gathered[i].Count)))
                if (!item.selected)
                    OnUnitItemClicked(item);
    }

    /// <summary>Orders material candidates: the cheapest to lose first.</summary>
    public static int CompareMaterialByLevel(long left, long right)
    {
        var user = UserDB.instance;
        var (a, b) = (user.GetUserOwnedCharacter(left), user.GetUserOwnedCharacter(right));
        // A unit that is no longer owned sorts last, and two such units tie.
        if (a is null || b is null)
            return (a is null).CompareTo(b is null);
        const byte materials = (byte)(CharacterExtData.StrengthenMaterial | CharacterExtData.EvolutionMaterial);
        // Comparing b with a puts the higher points first.
        return CalcPriorityPoint(b, materials).CompareTo(CalcPriorityPoint(a, materials));
    }

    public static double CalcPriorityPoint(UserDB.UserOwnedCharacter unit, byte materialFlags)
    {
        const double strengthMaterialBonus = 256;
        const double otherKindBonus = 128;
        // With level at least 1 and the grades at least 0, the fractions sum to 3 at most, so the
        // bonuses form bands: the StrengthMaterial race from 256, other units without the given
        // flags from 128, the rest below. Inside a band, less developed units score higher: grade
        // 1, level 1, strengthGrade 0 gives 0.5 + 1 + 1 = 2.5, while grade 4, level 10,
        // strengthGrade 4 gives 0.5.
        var points = 1.0 / (unit.grade + 1) + 1.0 / unit.level + 1.0 / (unit.strengthGrade + 1);
        if (unit.characterInfo.race == CharacterRace.StrengthMaterial)
            points += strengthMaterialBonus;
        if (((int)unit.characterInfo.ext_data & materialFlags) == 0)
            points += otherKindBonus;
        return points;
    }

    public void OnAutoArrangeButtonClick()
    {
        if (CommonTools.PopupParent().OrNull() is { } parent)
            CommonTools.AddChild(parent, Resources.Require<SceneObject>(AutoArrangePopup.TemplatePath), true);
    }

    private void FirePendingFocus()
    {
        if (selectCallBack is not { } callback)
            return;
        // The request is cleared before the call, so a callback that asks for another focus does
        // not have it wiped. The callback receives null when the target has no cell.
        var item = targetItem;
        (selectCallBack, targetItem) = (null, null);
        callback(item?.ui);
    }
}
