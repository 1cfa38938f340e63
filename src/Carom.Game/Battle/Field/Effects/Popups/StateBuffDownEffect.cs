namespace Carom.Game.Battle;

/// <summary>The popup of a lowered stat or a disabling state, and of the notices of traps and boss parts.</summary>
public sealed class StateBuffDownEffect : StateBuffEffect
{
    private static readonly Dictionary<string, string> Notices = new()
    {
        ["trapcard_down_setup"] = "TRAP_SETUP",
        ["trapcard_down_action"] = "TRAP_ACTION",
        ["bossparts_immune_light"] = "BOSSPARTS_IMMUNE_LIGHT",
        ["bossparts_immune_debuff"] = "BOSSPARTS_IMMUNE_DEBUFF",
    };

    protected override string IconSuffix => "con";

    protected override bool Knows(string clip) => IsStat(clip) || IsState(clip);

    protected override string Describe(string clip, string wordKey, float ratio)
    {
        if (Notices.TryGetValue(clip, out string? notice))
        {
            IconGroup.SetActive(false);
            return Localization.Localize(notice);
        }
        string word = Localization.Localize(wordKey);
        return IsState(clip) ? word : $"{word} {ratio}%";
    }
}
