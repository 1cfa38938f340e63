/*
 * Keeps the soul stone count of each character and the set of those who have enough for an
 * exchange. Loads and single updates both end in StoreSoulStones, which writes the count and then
 * adds the character to the set or takes it out. Only the update path also marks a gain, so a load
 * sets no marks.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>The soul stones held for each character.</summary>
    public readonly Dictionary<int, int> soulstoneinfo = [];

    /// <summary>The characters whose stones suffice for an exchange.</summary>
    public readonly HashSet<int> soulstoneExchangeInfo = [];

    /// <summary>Reads the "SOULSTONE_INFO" section.</summary>
    public void LoadSoulStoneInfo(JsonArray? infos)
    {
        soulstoneinfo.Clear();
        foreach (var entry in infos.Sections())
            StoreSoulStones(entry.Int("CHARACTER_ID"), entry.Int("NUM"));
    }

    /// <summary>Sets a count; a gain also marks the tab of the character's class.</summary>
    public void UpdateSoulStoneInfo(int characterid, int stonenum)
    {
        // A character without an entry counts as a gain even at 0 stones, while an equal or lower
        // count leaves the mark alone.
        if (!soulstoneinfo.TryGetValue(characterid, out int held) || stonenum > held)
            MemPlayerPrefs.instance.SetInt(
                $"Getsoulstone_{(int)Tables.GetCharacterInfo(characterid)!.classType}",
                stonenum
            );
        StoreSoulStones(characterid, stonenum);
    }

    public void AddSoulStoneInfo(int characterid, int stonenum) =>
        UpdateSoulStoneInfo(characterid, soulstoneinfo.GetValueOrDefault(characterid) + stonenum);

    public void UpdateSoulstoneExchangeInfo(int character_id, int exchangecount, int stonenum)
    {
        if (stonenum >= exchangecount)
            soulstoneExchangeInfo.Add(character_id);
        else
            soulstoneExchangeInfo.Remove(character_id);
    }

    public bool CanExchangeSoulStone(int character_id) => soulstoneExchangeInfo.Contains(character_id);

    /// <summary>
    /// Gives 0 when no character qualifies.
    /// </summary>
    public int GetExchangableSoulStoneCharacterID() => soulstoneExchangeInfo.FirstOrDefault();

    private void StoreSoulStones(int characterId, int count)
    {
        soulstoneinfo[characterId] = count;
        // Characters without a price in stones keep their count but are not judged. At a price of
        // 50, holding 50 is enough and 49 is not.
        if (Tables.GetCharacterInfo(characterId) is { soulstone_count: > 0 } info)
            UpdateSoulstoneExchangeInfo(characterId, info.soulstone_count, count);
    }
}
