namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>An action dressed in an effect; both are null when there is no such action.</summary>
    public readonly record struct ActionImplInfo(CharacterActionInfo? @base, ActionEffectInfo? effect)
    {
        [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(false, nameof(@base), nameof(effect))]
        public bool isNull => @base == null || effect == null;
    }
}
