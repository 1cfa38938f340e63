/*
 * Keeps the player's book of characters, paged by class and then by character id, and counts its
 * entries for filtered views. Entries come from the login reply or from a newly gained id, and
 * both end in the overload of AddUserCharacterIllustBook that takes an entry, which also records
 * the original id and marks the collections. A character's class is looked up in the tables, so an
 * id they do not know can be neither stored nor found.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    private const int AllClasses = -1;

    private readonly Dictionary<CharacterClass, Dictionary<int, UserCharacterIllustBook>> _characterIllustBook = [];
    private readonly HashSet<int> _originalIdIllustBook = [];

    /// <summary>Reads the book of every character ever owned from the login reply.</summary>
    public bool LoadCharacterIllustBook(JsonObject? data)
    {
        if (data is null)
        {
            CommonTools.Log("캐릭터 도감 정보가 없습니다.");
            return false;
        }
        _characterIllustBook.Clear();
        foreach (var character in data.Sections("ILLUST_BOOK"))
        {
            var entry = new UserCharacterIllustBook();
            entry.SetInfo(character);
            AddUserCharacterIllustBook(entry);
        }
        // The result tells whether the reply had the section, not whether an entry was kept from
        // it.
        return data.Has("ILLUST_BOOK");
    }

    public void AddUserCharacterIllustBook(int characterID)
    {
        // Checked first, so that a character already in the book neither raises the alarm nor
        // turns new again.
        if (GetUserCharacterIllustBook(characterID) is not null)
            return;
        MemPlayerPrefs.instance.SetInt(MenuCountAlarm.NewBookEntriesKey, 1);
        AddUserCharacterIllustBook(new UserCharacterIllustBook { characterID = characterID, isNew = true });
    }

    public void AddUserCharacterIllustBook(UserCharacterIllustBook illustBook)
    {
        // A character already in the book keeps its entry, and with it isNew; only the top-level
        // mark is taken over, even when that goes from true to false.
        if (GetUserCharacterIllustBook(illustBook.characterID) is { } existing)
            existing.isMaxLevel = illustBook.isMaxLevel;
        else if (illustBook.characterInfo is { } info)
        {
            _characterIllustBook.TryAdd(info.classType, []);
            _characterIllustBook[info.classType][illustBook.characterID] = illustBook;
            _originalIdIllustBook.Add(info.character_original_id);
            SetCollectedCharacterCollection(info.character_original_id);
        }
    }

    public void SetUserCharacterIllustBook(UserCharacterIllustBook illustBook)
    {
        // Only replaces an entry that is already there, so the original ids and the collections
        // need no update here.
        if (GetUserCharacterIllustBook(illustBook.characterID) is { characterInfo: { } info })
            _characterIllustBook[info.classType][illustBook.characterID] = illustBook;
    }

    public UserCharacterIllustBook? GetUserCharacterIllustBook(int characterID) =>
        Tables.GetCharacterInfo(characterID) is { } info
            ? _characterIllustBook.GetValueOrDefault(info.classType)?.GetValueOrDefault(characterID)
            : null;

    public bool HasOriginalCharacterInIllustBook(int original_character_id) =>
        _originalIdIllustBook.Contains(original_character_id);

    public List<UserCharacterIllustBook>? GetIllustBookListByClassType(CharacterClass classType) =>
        _characterIllustBook.GetValueOrDefault(classType)?.Values.ToList();

    /// <summary>Counts the released entries of a class, or of all classes, that pass the filters.</summary>
    public int GetClassIllustBookCount(
        int _classType,
        CharacterProperty _filter_property,
        CharacterRarity _filter_rarity
    )
    {
        // All classes means Knight to Healer, so pages outside that range stay out of the total; a
        // single class is matched by its number alone.
        return _characterIllustBook
            .Where(page =>
                _classType == AllClasses
                    ? page.Key is >= CharacterClass.Knight and <= CharacterClass.Healer
                    : (int)page.Key == _classType
            )
            .Sum(page => page.Value.Values.Count(entry => entry.characterInfo is not { } info || Passes(info)));

        // Both filters must pass along with appear and is_release. Property_None, or a rarity
        // below 1, switches its filter off.
        bool Passes(GameDB.CharacterInfo info) =>
            info is { appear: true, is_release: true }
            && (_filter_property == CharacterProperty.Property_None || _filter_property == info.property)
            && ((int)_filter_rarity < 1 || _filter_rarity == CharacterHelper.RareToNumForSort(info.ext_data));
    }

    /// <summary>A character that the player has owned at some time.</summary>
    public sealed class UserCharacterIllustBook
    {
        public bool isMaxLevel;

        /// <summary>Added since the book was last viewed.</summary>
        public bool isNew;

        public int characterID { get; set; }
        public GameDB.CharacterInfo? characterInfo => Tables.GetCharacterInfo(characterID);

        public void SetInfo(JsonObject character) =>
            (characterID, isMaxLevel) = (character.Int("CHARACTER_ID"), character.Bool("IS_MAX_LEVEL"));
    }
}
