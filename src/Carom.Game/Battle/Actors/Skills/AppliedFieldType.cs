namespace Carom.Game.Battle;

/// <summary>What a skill's expression of its caster's stats is added to.</summary>
public enum AppliedFieldType
{
    None,
    Value,
    Probability,
}
