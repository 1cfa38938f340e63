/*
 * Lets the player choose the units to evolve. InitEvolutionCharacterList opens the list, clicks
 * edit the draft in tempEvolutionCharacterList, and OnCloseSelectCharacter carries the draft over
 * to unitEvolutionItemList and the visible row. Until the list closes, the row and its materials
 * stay as they were.
 */
namespace Carom.Game.Units;

public sealed partial class UnitEvolutionScene
{
    /// <summary>Opens the list of the units that may evolve, with the present targets chosen.</summary>
    public void InitEvolutionCharacterList()
    {
        var list = CommonTools.AddChild<UnitEvolutionList>(CenterUI, UnitEvolutionList.TemplatePath, true);
        selection = list.inventory;
        List<long> include = [],
            disabled = [];
        foreach (var unit in UserDB.instance.GetAllUserOwnedCharacters())
        {
            // Units serving as material for a target are still listed, but after the others and
            // disabled.
            if (!unit.characterInfo.can_evolve || unit.level < unit.characterInfo.max_level)
                continue;
            (isInMaterial(unit.characterSerial) ? disabled : include).Add(unit.characterSerial);
        }
        include.Sort(OnEvolutionCharSort);
        disabled.Sort(OnEvolutionCharSort);
        selection.RemoveAllItem();
        selection.Initialize(UnitInventory.ActivationOption.MultiSelect, [.. include, .. disabled], disabled);
        selection.SetMultiClickDelegate(OnUnitItemClickMultiEvol);
        selection.SetCloseDelegate(OnCloseSelectCharacter);
        // The draft starts from the present targets; one that the list does not hold is left out
        // and so leaves the row on closing.
        tempEvolutionCharacterList.Clear();
        foreach (var serial in unitEvolutionItemList.Keys)
        {
            if (selection.GetInvenItemData(serial) is not { } entry)
                continue;
            entry.SetSelectedForceWithUi(true);
            tempEvolutionCharacterList.Add(serial);
        }
    }

    public void OnUnitItemClickMultiEvol(UnitInventory.ItemData item, bool select)
    {
        // A listed unit can still be refused here, since isCanEvoluion also wants an evolution row
        // for its grade. Refusing means switching the item's selection off again.
        var serial = item.characterSerial;
        if (!select)
            tempEvolutionCharacterList.Remove(serial);
        else if (UserDB.instance.GetUserCharacter(serial) is not { } unit || !isCanEvoluion(unit))
            item.SetSelectedForceWithUi(false);
        else if (tempEvolutionCharacterList.Count >= MostTargets)
        {
            item.SetSelectedForceWithUi(false);
            CommonTools.MessageBox(Localization.Localize("EVOLUTION_MAT_FULL"));
            return;
        }
        else
            tempEvolutionCharacterList.Add(serial);
        UpdateEvolutionButton();
    }

    /// <summary>The list has closed: targets no longer chosen go, new ones join the row's end.</summary>
    public void OnCloseSelectCharacter()
    {
        // With A and B in the row and B and C chosen, A goes and C is added, while B keeps its
        // materials. ToList is needed because the loop removes from the dictionary it reads.
        foreach (
            var (serial, item) in unitEvolutionItemList
                .Where(pair => !tempEvolutionCharacterList.Contains(pair.Key))
                .ToList()
        )
        {
            item.ResetMaterial();
            unitEvolutionItemList.Remove(serial);
        }
        // Runs after the removals, since it destroys the items whose serial is no longer a key.
        ClearAllEvolutionItems();
        foreach (
            var serial in tempEvolutionCharacterList
                .Where(serial => !unitEvolutionItemList.ContainsKey(serial))
                .ToList()
        )
            CreateEvolutionCharacterList(serial);
        CreateAddBtn();
        tempEvolutionCharacterList.Clear();
        UpdateEvolutionButton();
    }
}
