/*
 * Keeps the picked units in a fixed set of slots and derives the count, price, button state and
 * unit panel from them. The scene reports picks through OnSelectCharacter, which fills or empties
 * a slot and then calls UpdateSellingUI. Nothing is cached between updates: Sold reads the slots
 * afresh each time. Code that changes slots through the methods ending in One has to call
 * UpdateSellingUI itself.
 */
namespace Carom.Game.Units;

/// <summary>The row of selling slots under the list, with the count, the total price and the sell button.</summary>
public sealed partial class UnitSellingUI : Behaviour
{
    public Label sellingCountLabel = null!;
    public Label sellingPriceLabel = null!;
    private Sprite sellingPriceIcon = null!;
    public UnitSellingSlotItem[] unitSellingSlotItems = [];
    public ImageButton sellingBtn = null!;

    /// <summary>Shows the unit last put into the tray.</summary>
    public UnitSellingCharacterInfoUI? characterInfo;

    public void OnSelectCharacter(long charSrl, bool select)
    {
        if (select)
            AddCharacter(charSrl);
        else
            DelCharacter(charSrl);
    }

    public void AddCharacter(long charSrl)
    {
        AddCharacterOne(charSrl);
        UpdateSellingUI();
    }

    public void AddCharacterList(IEnumerable<long> serials)
    {
        foreach (var serial in serials)
            AddCharacterOne(serial);
        UpdateSellingUI();
    }

    /// <summary>
    /// Puts the unit in the first empty slot, so a gap left by a released unit is filled before
    /// later slots. With no slot free it adds nothing.
    /// </summary>
    public void AddCharacterOne(long charSrl)
    {
        if (UserDB.instance.GetUserOwnedCharacter(charSrl) is null)
        {
            CommonTools.LogError("[AddCharacterOne] Invalid charSrl. : " + charSrl);
            return;
        }
        Array.Find(unitSellingSlotItems, slot => slot.IsEmplty()).OrNull()?.UpdateSlot(charSrl);
    }

    public void DelCharacter(long charSrl)
    {
        GetSlotItem(charSrl).OrNull()?.RemoveMaterial();
        // Emptying a slot refreshes the tray only when the scene still finds the unit in its list,
        // so this call covers the other cases.
        UpdateSellingUI();
    }

    public void DelCharacterOne(UnitSellingSlotItem? slotItem) => slotItem.OrNull()?.RemoveMaterial();

    public void DelCharacterAll()
    {
        foreach (var slot in unitSellingSlotItems)
            slot.RemoveMaterial();
        UpdateSellingUI();
    }

    public bool ContainsCharacterSrl(long charSrl) => GetSlotItem(charSrl) != null;

    /// <summary>
    /// The guard keeps a serial of 0 from matching an empty slot, which also holds 0.
    /// </summary>
    public UnitSellingSlotItem? GetSlotItem(long charSrl) =>
        charSrl <= 0 ? null : Array.Find(unitSellingSlotItems, slot => slot.characterSrl == charSrl);

    /// <summary>
    /// Stands the coin a gap before the total's printed figure: before the figure's 140-unit box it stood some 130
    /// units from a short total at the box's right end.
    /// </summary>
    private void FollowPrice()
    {
        var coin = sellingPriceIcon.Transform;
        var half = WidgetBounds.Relative(coin.Parent!, coin).Size.X / 2;
        var wordsLeft = sellingPriceLabel.PrintedRight - sellingPriceLabel.PrintedSize.X;
        // Takes half the coin's width off as well, since the position is its centre. A figure
        // ending at 200 and 60 wide starts at 140, so a coin 24 wide is centred at 128 less the
        // gap.
        coin.LocalPosition = coin.LocalPosition with { X = wordsLeft - Theme.TightGap - half };
    }

    /// <summary>
    /// An empty tray gives 0. Enumerable.Sum over int is checked, so a total beyond int.MaxValue
    /// throws instead of wrapping.
    /// </summary>
    public int TotalPrice() => Sold().Sum(unit => UnitSlotHelper.GetCharacterSalePrice(unit.characterSerial).silver);

    public void UpdateSellingUI()
    {
        var units = Sold();
        sellingCountLabel.Text = Localization.LocalizeFormat("SELL_CHARACTER_COUNT", units.Count);
        sellingPriceLabel.Text = CommonTools.CostString(TotalPrice());
        // Has to follow the new price text, because it measures the printed figure.
        FollowPrice();
        sellingBtn.IsEnabled = units.Count > 0;
        if (characterInfo == null)
            return;
        // Shows the unit in the last filled slot. With A, B and C in slots 0 to 2, releasing A and
        // picking D puts D in slot 0, and the panel stays on C.
        if (units.Count > 0)
            characterInfo.SetCharacter(units[^1].characterSerial);
        else
            characterInfo.Reset();
    }

    /// <summary>
    /// Returns the units in slot order. A serial that UserDB no longer knows is logged and left
    /// out, so count and total cover the same units.
    /// </summary>
    private List<UserDB.UserOwnedCharacter> Sold()
    {
        List<UserDB.UserOwnedCharacter> units = [];
        foreach (var slot in unitSellingSlotItems)
        {
            if (slot.characterSrl <= 0)
                continue;
            if (UserDB.instance.GetUserOwnedCharacter(slot.characterSrl) is { } unit)
                units.Add(unit);
            else
                CommonTools.LogError("[UpdateSellingUI] userCharacter is null. characterSrl : " + slot.characterSrl);
        }
        return units;
    }
}
