/*
 * Answers lookups of classes, actions and effects from dictionaries that the loaders fill. A class
 * is found by its prefix and strength grade joined into one key, its description by the prefix
 * alone. The plain lookups give null for an unknown key, while GetActionImplInfo joins an action
 * with the effect that applies to it.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    private readonly Dictionary<string, CharacterClassInfo> _characterClassInfos = [];
    private readonly Dictionary<string, CharacterClassDescInfo> _characterClassDescInfos = [];
    private readonly Dictionary<int, CharacterActionInfo> _characterActionInfos = [];
    private readonly Dictionary<int, ActionEffectInfo> _actionEffectInfos = [];

    public CharacterClassInfo? GetCharacterClassInfo(string class_key_prefix, int strengthGrade)
    {
        // Every stat of every listed unit comes through here, so the key is put together on the stack.
        const int longestInteger = 11;
        // The longest integer, -2147483648, takes eleven characters; most grades need fewer, so
        // digits records how many were written.
        Span<char> key = stackalloc char[class_key_prefix.Length + longestInteger];
        class_key_prefix.CopyTo(key);
        strengthGrade.TryFormat(key[class_key_prefix.Length..], out var digits);
        var classes = _characterClassInfos.GetAlternateLookup<ReadOnlySpan<char>>();
        // Only the written part of the buffer is the key: KnNormal with grade 3 looks up
        // KnNormal3.
        return classes.TryGetValue(key[..(class_key_prefix.Length + digits)], out var info) ? info : null;
    }

    public CharacterClassDescInfo? GetCharacterClassDescInfo(string class_key_prefix) =>
        _characterClassDescInfos.GetValueOrDefault(class_key_prefix);

    public CharacterActionInfo? GetCharacterActionInfo(int action_id) =>
        _characterActionInfos.GetValueOrDefault(action_id);

    public ActionEffectInfo? GetActionEffectInfo(int effect_id) => _actionEffectInfos.GetValueOrDefault(effect_id);

    public ActionImplInfo GetActionImplInfo(int action_id, int effect_id)
    {
        if (GetCharacterActionInfo(action_id) is not { } action)
            return default;
        // An effect_id of -1 selects the action's own effect, and any other id overrides it. A
        // missing effect becomes None, so the result's isNull is true only when the action itself
        // is missing.
        var effect = GetActionEffectInfo(effect_id == ActionEffectInfo.id_NotDetemined ? action.effect_id : effect_id);
        return new ActionImplInfo(action, effect ?? ActionEffectInfo.None);
    }
}
