namespace Carom.Game.Units;

/// <summary>The numbers of growing and selling a unit, worked out from the tables before a request is sent.</summary>
public static partial class UnitSlotHelper
{
    /// <summary>Nothing for a unit the player does not own, or a strength without a price.</summary>
    public static GameDB.CharacterSalePrice GetCharacterSalePrice(long characterSrl)
    {
        if (UserDB.instance.GetUserOwnedCharacter(characterSrl) is not { } unit)
            return new(0);
        var isGold = unit.characterInfo.race == CharacterRace.GoldMaterial;
        return new(GameDB.instance.GetCharacterSellPrice(unit.strengthGrade, unit.grade, isGold));
    }
}
