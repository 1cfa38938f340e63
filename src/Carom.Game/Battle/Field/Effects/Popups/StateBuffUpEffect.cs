/*
 * Accepts stats alone, so Play shows another clip name as ATK.
 */
namespace Carom.Game.Battle;

/// <summary>The popup of a raised stat.</summary>
public sealed class StateBuffUpEffect : StateBuffEffect
{
    protected override string IconSuffix => "buf";

    protected override bool Knows(string clip) => IsStat(clip);

    /// <summary>
    /// For DEF and 20, the localized word is followed by +20%.
    /// </summary>
    protected override string Describe(string clip, string wordKey, float ratio) =>
        $"{Localization.Localize(wordKey)} +{ratio}%";
}
