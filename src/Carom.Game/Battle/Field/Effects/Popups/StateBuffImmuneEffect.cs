/*
 * Adds curses and poison to the stats and states shared with the base class, and words them as
 * immunities.
 */
namespace Carom.Game.Battle;

/// <summary>The popup of an immunity.</summary>
public sealed class StateBuffImmuneEffect : StateBuffEffect
{
    protected override string IconSuffix => "imm";

    protected override bool Knows(string clip) => IsStat(clip) || IsState(clip) || clip is "CURSE" or "POISON";

    /// <summary>
    /// The ratio is not shown; POISON looks up HELPERCLASS_POISON_IMMUNE.
    /// </summary>
    protected override string Describe(string clip, string wordKey, float ratio) =>
        Localization.Localize($"{wordKey}_IMMUNE");
}
