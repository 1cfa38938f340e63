namespace Carom.Game.Data;

public partial class UserDB
{
    // The characters that each member of a multiplayer room brought, kept among the scene parameters.
    private const string MultiCharacterSetKey = "MultiCharacterSet";

    private static MultiCharacterSets? MultiSets =>
        MemPlayerPrefs.instance.GetObject<MultiCharacterSets>(MultiCharacterSetKey);

    public static void CreateMultiCharacterSet(long gsn, int userSlot)
    {
        var sets = MultiSets ?? [];
        MemPlayerPrefs.instance.SetObject(MultiCharacterSetKey, sets);
        sets.GetValueOrDefault((gsn, userSlot))?.Clear();
        sets[(gsn, userSlot)] = [];
    }

    public static void DeleteMultiCharacterSet()
    {
        foreach (var set in MultiSets ?? [])
            set.Value.Clear();
        MultiSets?.Clear();
        MemPlayerPrefs.instance.DeleteKey(MultiCharacterSetKey);
    }

    /// <summary>The accounts that the room's picks are kept for.</summary>
    public static List<long> MultiMembers() => [.. MultiSets?.Keys.Select(key => key.Gsn) ?? []];

    public static Dictionary<long, UserOwnedCharacter>? GetMultiCharactersByGSN(long gsn) =>
        MultiSets?.GetValueOrDefault((gsn, GetMultiUserSlotByGSN(gsn)));

    public static bool HasMultiCharacter(long gsn, long characterSrl) =>
        GetMultiCharactersByGSN(gsn)?.ContainsKey(characterSrl) ?? false;

    public static UserOwnedCharacter? FindMultiCharacter(long characterSrl) =>
        MultiSets?.Values.FirstOrDefault(set => set.ContainsKey(characterSrl))?[characterSrl];

    public static int GetMultiUserSlotByCharacterSrl(long characterSrl) =>
        MultiSets?.Where(set => set.Value.ContainsKey(characterSrl)).Select(set => set.Key.UserSlot).FirstOrDefault(-1)
        ?? -1;

    public static int GetMultiUserSlotByGSN(long gsn) =>
        MultiSets?.Keys.Where(key => key.Gsn == gsn).Select(key => key.UserSlot).FirstOrDefault(-1) ?? -1;

    public static void DeleteMultiUserByGSN(long gsn)
    {
        if (MultiSets is { } sets)
            sets.Remove((gsn, GetMultiUserSlotByGSN(gsn)));
        else
            CommonTools.LogError("userout]MultiCharacterSet is null!");
    }

    /// <summary>False only when the player has brought characters to a room and none is of this hero line.</summary>
    public bool IsInActiveUnitMulti(GameDB.CharacterInfo charInfo) =>
        MultiSets
            ?.LastOrDefault(set => set.Key.Gsn == gsn)
            .Value?.Values.Any(character =>
                character.characterInfo.character_original_id == charInfo.character_original_id
            )
        ?? true;

    /// <summary>The characters by serial of each room member, by account and seat.</summary>
    public sealed class MultiCharacterSets : Dictionary<(long Gsn, int UserSlot), Dictionary<long, UserOwnedCharacter>>;
}
