/*
 * Decides whether a keyword occurs in a unit's name, class, race or skill texts.
 * FindKeywordFromUserOwnCharacter picks the skill levels, then FindKeywordFromCharacterInfo lowers
 * the keyword and tries profile, ultimate and passive skills in turn, stopping at the first hit.
 * Each of those searches runs through Remembered, which can reuse answers from the caller's
 * dictionary, and Holds compares the text.
 */
namespace Carom.Game.Units;

public static partial class CharacterHelper
{
    /// <summary>
    /// The level searched in each passive slot when the caller gives no levels.
    /// </summary>
    private const int HighestPassiveLevel = 5;
    /// <summary>
    /// A marker, not a level: it makes the search ask the tables for the ultimate's highest entry.
    /// </summary>
    private const int HighestUltimateLevel = -1;

    /// <summary>Whether a keyword occurs in what the player reads about a unit: its profile and its skills.</summary>
    /// <param name="cache">Answers already found in this filtering pass, by keyword and subject; may be null.</param>
    public static bool FindKeywordFromUserOwnCharacter(
        string? keyword,
        UserDB.UserOwnedCharacter? unit,
        Dictionary<string, bool>? cache,
        bool maxSkillLevel
    )
    {
        if (unit is null || string.IsNullOrEmpty(keyword))
            return false;
        return maxSkillLevel
            ? FindKeywordFromCharacterInfo(keyword, unit.characterInfo, cache, HighestUltimateLevel, null)
            : FindKeywordFromCharacterInfo(
                keyword,
                unit.characterInfo,
                cache,
                unit.ultimate_skill_lv,
                unit.passive_skill_lv
            );
    }

    /// <param name="ultimateLevel">-1 searches the highest level.</param>
    /// <param name="passiveLevels">The level of each passive slot; null searches the highest.</param>
    public static bool FindKeywordFromCharacterInfo(
        string? keyword,
        GameDB.CharacterInfo? info,
        Dictionary<string, bool>? cache,
        int ultimateLevel,
        int[]? passiveLevels
    )
    {
        // An empty keyword finds nothing. Without this check it would match every unit, since any
        // text contains the empty string.
        if (info is null || string.IsNullOrEmpty(keyword))
            return false;
        // Lowered once for all the searches below. They expect a lower-case word, because Holds
        // lowers only the text: "Fire" passed to them directly would never match.
        var word = keyword.ToLowerInvariant();
        if (FindKeywordFromProfile(word, info, cache))
            return true;

        var tables = GameDB.instance;
        var ultimate =
            ultimateLevel == HighestUltimateLevel
                ? tables.GetUltimateSkillMaxInfo(info.ultimate_skill_id)
                : tables.GetUltimateSkillInfo(info.ultimate_skill_id, ultimateLevel);
        if (FindKeywordFromUltimateSkill(word, ultimate, cache))
            return true;

        for (var slot = 0; slot < info.passive_skill_id.Length; slot++)
        {
            // When levels are given, the array needs an entry for every passive slot, filled or
            // empty, as it is read before the skill id is checked.
            var level = passiveLevels is null ? HighestPassiveLevel : passiveLevels[slot];
            if (FindKeywordFromPassiveSkill(word, info.passive_skill_id[slot], level, cache))
                return true;
        }
        return false;
    }

    public static bool FindKeywordFromProfile(string word, GameDB.CharacterInfo? info, Dictionary<string, bool>? cache)
    {
        if (info is null)
            return false;
        // The key holds the keyword and the hero's id, so owned copies of one hero share an answer
        // whatever their skill levels. Class and race are searched by their localized names.
        return Remembered(
            cache,
            $"Profile__keyword_{word}__characterid_{info.characterID}",
            () =>
                Holds(info.name, word)
                || Holds(Localization.instance.Get($"CLASS_BASE_NAME_{info.classType}"), word)
                || Holds(Localization.instance.Get($"RACE_{info.race.ToString().ToUpperInvariant()}"), word)
        );
    }

    public static bool FindKeywordFromUltimateSkill(
        string word,
        GameDB.UltimateSkillInfo? skill,
        Dictionary<string, bool>? cache
    )
    {
        if (skill is null)
            return false;
        var tables = GameDB.instance;
        // The level is part of the key, so each level of a skill is searched and remembered on its
        // own.
        return Remembered(
            cache,
            $"UltimateSkill__keyword_{word}__skillId_{skill.id}__skillLevel_{skill.level}",
            () => Holds(tables.GetUltimateSkillName(skill), word) || Holds(tables.GetUltimateSkillDesc(skill), word)
        );
    }

    public static bool FindKeywordFromPassiveSkill(
        string word,
        int skillId,
        int skillLevel,
        Dictionary<string, bool>? cache
    )
    {
        // An id below 1 is an empty slot and has no text to search.
        if (skillId < 1)
            return false;
        return Remembered(
            cache,
            $"PassiveSkill__keyword_{word}__skillId_{skillId}__skillLv{skillLevel}",
            () =>
            {
                // The lookup and the description are made inside the function, so a remembered
                // answer costs neither.
                var skill = GameDB.instance.GetSkillInfo(skillId);
                return Holds(skill.name, word) || Holds(SkillHelper.MakeSkillDesc(skillLevel, skill), word);
            }
        );
    }

    /// <summary>
    /// Both sides are lower case by now, so an ordinal search is enough to ignore case. A missing
    /// text holds no word.
    /// </summary>
    private static bool Holds(string? text, string word) =>
        text is not null && text.ToLowerInvariant().Contains(word, StringComparison.Ordinal);

    /// <summary>
    /// Misses are kept as well as hits, so a failed search is not repeated either. The key must
    /// name everything the answer depends on, apart from the language and the tables, which have to
    /// stay the same while the dictionary is in use. Without a dictionary the search runs each
    /// time.
    /// </summary>
    private static bool Remembered(Dictionary<string, bool>? cache, string key, Func<bool> find)
    {
        if (cache is not null && cache.TryGetValue(key, out var known))
            return known;
        var found = find();
        cache?.TryAdd(key, found);
        return found;
    }
}
