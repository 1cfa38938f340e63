namespace Carom.Game.Data;

/// <summary>A unit's people, or the kind of material that it is.</summary>
public enum CharacterRace
{
    All = -1,
    None,
    Human,
    Elf,
    Drake,
    FallenAngel,
    Monster,
    Angel,
    Fairy,
    Golem,
    Giant,
    Spirit,
    Demon,
    Undead,
    Dark,
    Slime,
    Gagoyle,
    StrengthMaterial,
    EvolutionMaterial,
    ExpMaterial,
    Sango,
    GoldMaterial,
}
