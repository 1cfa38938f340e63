namespace Carom.Game.Units;

// The copies of the chosen hero's kind evolved in bulk, and the screen brought up to date after them.
public sealed partial class UnitEvolutionScene
{
    public ImageButton multiEvolutionButton = null!;

    /// <summary>Offered for a chosen hero whose grade can evolve; the popup counts the copies itself.</summary>
    public void UpdateMultiEvolutionButton() =>
        multiEvolutionButton.IsEnabled =
            UserDB.instance.GetUserOwnedCharacter(selectedCharacterSrl) is { IsKnown: true } unit
            && GameDB.instance.GetCharacterEvolutionInfo(unit.grade) is { cost: > 0 };

    public void OnMultiEvolution()
    {
        if (UserDB.instance.GetUserOwnedCharacter(selectedCharacterSrl) is { IsKnown: true } unit)
            MultiEvolution.Show(unit.characterID, OnMultiEvolutionClose);
    }

    /// <summary>Copies used up may have been targets or materials here: they leave the row and the slots.</summary>
    public void OnMultiEvolutionClose()
    {
        var user = UserDB.instance;
        foreach (var item in Items)
        foreach (
            var slot in item.GetMaterialList()
                .Where(slot => user.GetUserOwnedCharacter(slot.characterSrl) is null)
                .ToList()
        )
            item.RemoveMaterial(slot.characterSrl);
        foreach (
            var serial in unitEvolutionItemList
                .Keys.Where(serial => user.GetUserOwnedCharacter(serial) is null)
                .ToList()
        )
        {
            unitEvolutionItemList[serial].ResetMaterial();
            unitEvolutionItemList.Remove(serial);
        }
        ClearAllEvolutionItems();
        CreateAddBtn();
        UpdateEvolutionButton();
    }
}
