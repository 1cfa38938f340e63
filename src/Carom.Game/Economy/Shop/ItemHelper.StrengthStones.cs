namespace Carom.Game.Economy;

/// <summary>How the screens show the goods that the player holds.</summary>
public static partial class ItemHelper
{
    private const int MostShown = 999;

    /// <summary>The count of a strength stone, or "+999" above that.</summary>
    public static string GetOwnedStrengthStoneCountString(int itemId)
    {
        var count = UserDB.instance.GetItemCount(itemId);
        return count > MostShown ? $"+{MostShown}" : $"{count}";
    }
}
