/*
 * Numbers the classes from 0, so that Num is their count, 6.
 */
namespace Carom.Game.Data;

/// <summary>A unit's fighting style.</summary>
public enum CharacterClass
{
    All = -1,
    None = -1,
    Knight,
    Archer,
    Heavyarmor,
    Wizard,
    BlackWizard,
    Healer,
    Num,
}
