/*
 * Holds the rune tables in dictionaries keyed by id and answers lookups with null when the id is
 * unknown. They are empty until the matching load methods have been enumerated.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    private readonly Dictionary<int, RuneInfo> _runeInfoDic = [];
    private readonly Dictionary<int, RuneOptionInfo> _runeOptionInfoDic = [];
    private readonly Dictionary<int, RuneOptionTypeInfo> _runeOptionTypeInfoDic = [];
    private readonly Dictionary<int, RuneSetInfo> _runeSetInfoDic = [];

    public Dictionary<int, RuneSetInfo> runeSetInfoDic => _runeSetInfoDic;

    public RuneInfo? GetRuneInfo(int runeId) => _runeInfoDic.GetValueOrDefault(runeId);

    public RuneSetInfo? GetRuneSetInfo(int setId) => _runeSetInfoDic.GetValueOrDefault(setId);

    public RuneOptionInfo? GetRuneOptionInfo(int runeOptionId) => _runeOptionInfoDic.GetValueOrDefault(runeOptionId);

    /// <summary>
    /// Gives 0 for an unknown option, which a caller cannot tell from an option whose type is 0.
    /// </summary>
    public int GetRuneOptionType(int runeOptionId) => GetRuneOptionInfo(runeOptionId)?.option_type ?? 0;

    public RuneOptionTypeInfo? GetRuneOptionTypeInfo(int runeOptionType) =>
        _runeOptionTypeInfoDic.GetValueOrDefault(runeOptionType);

    /// <summary>
    /// Scans all types for an exact, case-sensitive match and returns the first.
    /// </summary>
    public RuneOptionTypeInfo? GetRuneOptionTypeInfo(string optionTypeName) =>
        _runeOptionTypeInfoDic.Values.FirstOrDefault(type => type.name == optionTypeName);
}
