/*
 * Keeps the loaded characters by id and answers lookups by line, grade, class, element and rarity.
 * The loader fills the store and the line index, then calls
 * UpdateCharacterSameClassDBForIllustbook to group the ids by class. The illustrated book queries
 * read those groups and pass them through GetFilteredCharacterList, which looks up each id in the
 * shared instance.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    private readonly Dictionary<int, CharacterInfo> _characterInfos = [];

    /// <summary>The ids of the lowest and the highest form of each evolution line.</summary>
    private readonly Dictionary<int, CommonTools.Pair<int, int>> _dic_character_original_ids = [];
    /// <summary>
    /// Keyed by the number of classType, and holds only characters that both appear and are
    /// released.
    /// </summary>
    private readonly Dictionary<int, List<int>> _characterSameClassDBForIllustbook = [];

    public CharacterInfo? GetCharacterInfo(int characterID) => _characterInfos.GetValueOrDefault(characterID);

    public Dictionary<int, CharacterInfo> GetAllCharacterInfo() => _characterInfos;

    /// <summary>
    /// Gives 0 for an unknown line, as does the lookup of the highest id.
    /// </summary>
    public int GetCharacterIdMinFromOriginalId(int original_id) =>
        _dic_character_original_ids.TryGetValue(original_id, out var line) ? line.v1 : 0;

    public int GetCharacterIdMaxFromOriginalId(int original_id) =>
        _dic_character_original_ids.TryGetValue(original_id, out var line) ? line.v2 : 0;

    public List<CharacterInfo> GetCharacterInfoListByGetGrade(int get_grade) =>
        [.. _characterInfos.Values.Where(info => info.is_release && info.get_grade == get_grade)];

    /// <summary>The ids of an element and a rarity, where 0 means any. With neither filter, the very list given.</summary>
    public static List<int> GetFilteredCharacterList(List<int> characterList, int filter_property, int filter_rarity)
    {
        // Needs a negative rarity: property 0 with rarity 0 goes on to FindAll, which returns a
        // new list without the ids that have no character.
        if (filter_property <= 0 && filter_rarity < 0)
            return characterList;
        return characterList.FindAll(id =>
            instance.GetCharacterInfo(id) is { } info
            && (filter_rarity == 0 || filter_rarity == (int)CharacterHelper.RareToNumForSort(info.ext_data))
            && (filter_property == 0 || filter_property == (int)info.property)
        );
    }

    /// <summary>
    /// Here class_grade is a CharacterClass number, not a grade. A class without entries gives
    /// null, and an unfiltered call can return the index's own list, which callers must not change.
    /// </summary>
    public List<int>? GetCharacterSameClass(int class_grade, int filter_property, int filter_rarity) =>
        _characterSameClassDBForIllustbook.TryGetValue(class_grade, out var ids)
            ? GetFilteredCharacterList(ids, filter_property, filter_rarity)
            : null;

    /// <summary>
    /// All joins the classes 0 to 5 into a new list, where a class without entries adds nothing, so
    /// this branch doesn't return null.
    /// </summary>
    public List<int>? GetCharacterSameClassForIllustbook(int class_grade, int filter_property, int filter_rarity) =>
        class_grade != (int)CharacterClass.All
            ? GetCharacterSameClass(class_grade, filter_property, filter_rarity)
            :
            [
                .. Enumerable
                    .Range(0, (int)CharacterClass.Num)
                    .SelectMany(each => GetCharacterSameClass(each, filter_property, filter_rarity) ?? []),
            ];

    public void UpdateCharacterSameClassDBForIllustbook()
    {
        // Without this, a second call would add each id again.
        _characterSameClassDBForIllustbook.Clear();
        foreach (var info in _characterInfos.Values.Where(info => info.appear && info.is_release))
            _characterSameClassDBForIllustbook.GetOrCreate((int)info.classType).Add(info.characterID);
    }
}
