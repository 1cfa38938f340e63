namespace Carom.Game.Economy;

/// <summary>The kinds of summon machine, ordered so that a higher kind comes first in the lobby.</summary>
public enum RandomCharacterMachineType
{
    Summon = 1,
    Crystal,
    Special,
    Choice,
}
