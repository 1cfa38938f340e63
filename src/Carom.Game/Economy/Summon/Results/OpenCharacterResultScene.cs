namespace Carom.Game.Economy;

/// <summary>
/// The one record of what the player has just been given, written by whatever granted it and read by the reveal
/// screens when they start.
/// </summary>
public static class OpenCharacterResultScene
{
    /// <summary>The serial (or negated id) of the last character written, by which the large reveal finds its unit.</summary>
    public const string LastSerialKey = "Last Open Character Srl";

    public static Info info { get; } = new();

    public enum CharacterAcquireType
    {
        PvE,
        Stone,
        Crystal,
        SoulStone,
        NewSlot,
        FirstCharacter,
        ArtifactShard,
        SelectiveSummon,
    }

    /// <summary>One thing received. For a character, a param above 0 is an owned serial and one of 0 or below a negated id.</summary>
    public record struct ItemInfo(GiftType type, long param, int subParam, int count)
    {
        public readonly bool IsCharacter => type == GiftType.CHARACTER;
    }

    public sealed class Info
    {
        public List<ItemInfo>? itemS { get; set; } = [];
        public CharacterAcquireType acquireType { get; set; } = CharacterAcquireType.Crystal;

        public void Clear()
        {
            acquireType = CharacterAcquireType.Crystal;
            itemS = [];
        }
    }

    public static void SetResultInfoAsChracter(long characterSrls, CharacterAcquireType type) =>
        SetResultInfoAsChracter(characterSrls, false, type);

    /// <summary>Empties the list the record holds in place, so that a caller's list handed over earlier ends with this one item.</summary>
    public static void SetResultInfoAsChracter(long characterSrls, bool isNew, CharacterAcquireType type)
    {
        if (info.itemS is { } items)
            items.Clear();
        else
            info.itemS = new(1);
        info.itemS.Add(new(GiftType.CHARACTER, characterSrls, isNew ? 1 : 0, 0));
        if (characterSrls != 0)
            MemPlayerPrefs.instance.SetInt64(LastSerialKey, characterSrls);
        info.acquireType = type;
    }

    /// <summary>Adopts the caller's list itself, not a copy.</summary>
    public static void SetResultInfo(List<ItemInfo> itemlist, CharacterAcquireType type)
    {
        info.itemS = itemlist;
        info.acquireType = type;
        for (var index = itemlist.Count - 1; index >= 0; index--)
        {
            if (!itemlist[index].IsCharacter)
                continue;
            MemPlayerPrefs.instance.SetInt64(LastSerialKey, itemlist[index].param);
            return;
        }
    }
}
