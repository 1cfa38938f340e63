namespace Carom.Game.Units;

/// <summary>The numbers of growing and selling a unit, worked out from the tables before a request is sent.</summary>
public static partial class UnitSlotHelper
{
    /// <summary>Nothing for a unit the player does not own, or a strength without a price.</summary>
    public static GameDB.CharacterSalePrice GetCharacterSalePrice(long characterSrl) =>
        new(UserDB.instance.GetUserOwnedCharacter(characterSrl) is { } unit ? SalePrice(unit) : 0);

    /// <summary>The silver an owned unit sells for; gold material has its own price list.</summary>
    public static int SalePrice(UserDB.UserOwnedCharacter unit) =>
        GameDB.instance.GetCharacterSellPrice(
            unit.strengthGrade,
            unit.grade,
            unit.characterInfo.race == CharacterRace.GoldMaterial
        );
}
