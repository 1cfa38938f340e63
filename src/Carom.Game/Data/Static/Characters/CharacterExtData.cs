namespace Carom.Game.Data;

/// <summary>Marks a character as a kind of material, or as a rare, epic or legend hero.</summary>
[Flags]
public enum CharacterExtData
{
    Empty = 0,
    StrengthenMaterial = 1,
    SkillSpirit = 2,
    EvolutionMaterial = 4,
    EvolutionSpirit = 8,
    LegendRandomCharacter = 16,
    Hero_G2 = 32,
    Hero_G3 = 64,
    Hero_G4 = 128,
    Material = StrengthenMaterial | EvolutionMaterial,
}
