using Carom.Server.Players;
using Carom.Server.Storage;

namespace Carom.Journeys;

/// <summary>What a player owns, as a text that is the same from the client's mirror and from the save.</summary>
internal static class Belongings
{
    public static string Mirrored()
    {
        var user = UserDB.instance;
        return Describe(
            [user.exp, user.silver, user.crystal, user.stone, user.honor, user.strengthStone, user.resurrection_stone],
            user.GetAllUserOwnedCharacters().Select(hero => $"{hero.characterSerial}:{hero.characterID}@{hero.exp}"),
            user.GetAllOwnedWeaponList().Select(weapon => weapon.weaponSrl),
            user.GetItemInventory(),
            user.CharacterSlotSerialize()
        );
    }

    public static string Saved(Player player)
    {
        Currency[] currencies =
        [
            Currency.Silver,
            Currency.Crystal,
            Currency.SummonStone,
            Currency.Honor,
            Currency.StrengthStone,
            Currency.ResurrectionStone,
        ];
        return Describe(
            [player.Profile.Exp, .. currencies.Select(currency => player.Wallet[currency])],
            player.Roster.Characters.Select(hero => $"{hero.Serial}:{hero.Id}@{hero.Exp}"),
            player.Armory.Weapons.Select(weapon => weapon.Serial),
            player.Bag.Items.Amounts,
            Json.Write(player.Teams.Slots.Index().ToDictionary())
        );
    }

    private static string Describe(
        long[] counters,
        IEnumerable<string> heroes,
        IEnumerable<long> weapons,
        IEnumerable<KeyValuePair<int, int>> items,
        string teams
    ) =>
        $"exp and currencies {string.Join(' ', counters)}; heroes {string.Join(' ', heroes.Order())}; weapons {string.Join(' ', weapons.Order())}; "
        + $"items {string.Concat(items.Where(item => item.Value != 0).OrderBy(item => item.Key))}; teams {teams.Replace(",-1", ",")}";
}
