namespace Carom.Game.Data;

/// <summary>Common, rare, epic and legend. A hero line starts at the grade of its rarity.</summary>
public enum CharacterRarity
{
    NONE,
    G1,
    G2,
    G3,
    G4,
    NUM,
}
