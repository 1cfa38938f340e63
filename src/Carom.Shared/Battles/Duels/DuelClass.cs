namespace Carom.Shared;

/// <summary>The classes of the tables, in their numbering; each picks its target its own way.</summary>
public enum DuelClass
{
    Knight,
    Archer,
    Heavyarmor,
    Wizard,
    BlackWizard,
    Healer,
}
