/*
 * Collects the places where characters, weapons and soulstones can be obtained, keyed by a text
 * built from the entry's own fields. AddCharacterWeaponDiscoverDB filters rewards and opens choice
 * boxes, AddDiscoverDB skips those checks, and both store through AddDiscovery. Two further maps
 * give the id under which a character's entries are found. SetHighGradeCharacterDiscoverDB fills
 * the gaps in them and must run after the content is reported, because neither step overwrites an
 * id that is already mapped.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>
    /// Keeps insertion order, so GetCharacterWeaponDiscover lists entries in the order they were
    /// reported.
    /// </summary>
    private readonly OrderedDictionary<string, DiscoverTbl> _characterDiscoverDic = [];

    // For each character, the id under which its entries are found.
    private readonly Dictionary<int, int> _characterDiscoverGradeDic = [];
    private readonly Dictionary<int, int> _soulstoneDiscoverGradeDic = [];

    public List<DiscoverTbl> GetCharacterWeaponDiscover() => [.. _characterDiscoverDic.Values];

    /// <summary>
    /// Gives 0 when nothing is mapped for the character.
    /// </summary>
    public int GetCharacterDiscoverMinID(int character_id) =>
        _characterDiscoverGradeDic.GetValueOrDefault(character_id);

    public int GetSoulstoneDiscoverMinID(int character_id) =>
        _soulstoneDiscoverGradeDic.GetValueOrDefault(character_id);

    public bool AddDiscoverDB(
        int reward_id,
        int reward_type,
        int contents_type,
        int shortcut_value,
        bool is_release,
        int shortcut_value_2 = 0,
        long longParam = 0
    ) =>
        AddDiscovery(
            new(reward_id, reward_type, contents_type, shortcut_value, is_release, shortcut_value_2, longParam)
        );

    /// <summary>Reports any reward of some content; only those that the illustrated book lists become entries.</summary>
    public bool AddCharacterWeaponDiscoverDB(
        int reward_id,
        int reward_type,
        int contents_type,
        int shortcut_value,
        bool is_release,
        int shortcut_value_2 = 0,
        long longParam = 0
    )
    {
        var entry = new DiscoverTbl(
            reward_id,
            reward_type,
            contents_type,
            shortcut_value,
            is_release,
            shortcut_value_2,
            longParam
        );
        // Boxes are handled first because IsDiscoverable rejects the ITEM type. True then means
        // that the box and its group were found, even if each choice was already listed.
        if (reward_type == (int)GiftType.ITEM)
            return AddChoiceBoxDiscoveries(entry);
        return IsDiscoverable(reward_type) && !IsOneOffMaterial(entry) && AddDiscovery(entry);
    }

    /// <summary>
    /// The release flag is not part of the key, so the false passed here does not keep a released
    /// entry from matching.
    /// </summary>
    public bool RemoveCharacterWeaponDiscoverDB(
        int reward_id,
        int reward_type,
        int contents_type,
        int shortcut_value,
        int shortcut_value2 = 0
    ) =>
        _characterDiscoverDic.Remove(
            new DiscoverTbl(reward_id, reward_type, contents_type, shortcut_value, false, shortcut_value2, 0).ShortKey
        );

    /// <summary>Points every form that no content grants at the lowest form of its line.</summary>
    public void SetHighGradeCharacterDiscoverDB()
    {
        foreach (var info in _characterInfos.Values)
        {
            if (!_dic_character_original_ids.TryGetValue(info.character_original_id, out var line))
                continue;
            // TryAdd spares the forms that AddDiscovery has mapped to themselves. In a line whose
            // v1 is 100, a granted form 102 keeps 102, while an ungranted 103 gets 100.
            _characterDiscoverGradeDic.TryAdd(info.characterID, line.v1);
            _soulstoneDiscoverGradeDic.TryAdd(info.characterID, line.v1);
        }
    }

    private static bool IsDiscoverable(int rewardType) =>
        (GiftType)rewardType is GiftType.CHARACTER or GiftType.WEAPON or GiftType.SOULSTONE;

    /// <summary>
    /// Weapons are exempt, because the last test looks the id up as a character. An unknown
    /// character gives null, which is not equal to true, so its entry is kept.
    /// </summary>
    private bool IsOneOffMaterial(DiscoverTbl entry) =>
        entry.type != (int)GiftType.WEAPON
        && (DiscoveLockType)entry.contents_type
            is DiscoveLockType.InfinityTower
                or DiscoveLockType.PvEGrade
                or DiscoveLockType.AdventDungeonSingleGrade
                or DiscoveLockType.AdventDungeonMultiGrade
                or DiscoveLockType.Quest
        && GetCharacterInfo(entry.id)?.IsMaterialSeries() == true;

    private bool AddDiscovery(DiscoverTbl entry)
    {
        // The first report of a key wins, and a duplicate leaves before the id maps are touched.
        // The release flag is not in the key, so a second report cannot change it.
        if (!_characterDiscoverDic.TryAdd(entry.Key, entry))
            return false;
        if (entry.type == (int)GiftType.SOULSTONE)
            _soulstoneDiscoverGradeDic.TryAdd(entry.id, entry.id);
        else if (entry.type == (int)GiftType.CHARACTER)
            _characterDiscoverGradeDic.TryAdd(entry.id, entry.id);
        return true;
    }

    private bool AddChoiceBoxDiscoveries(DiscoverTbl box)
    {
        if (
            GetItemInfo(box.id) is not { } item
            || (int)item.item_type != (int)ITEMTYPE.CHOICE_BOX
            || GetChoiceBoxGroupList(item.param1) is not { } group
        )
            return false;
        foreach (var choice in group.Values.SelectMany(choices => choices))
        {
            // The copy keeps the box's content type, shortcuts and release flag, so the choice
            // points to the place that gives the box. A box inside a box is passed over, since
            // ITEM is not discoverable.
            if (IsDiscoverable((int)choice.reward_type))
                AddDiscovery(box with { id = choice.reward_value, type = (int)choice.reward_type });
        }
        return true;
    }
}
