namespace Carom.Game.Units;

/// <summary>Which frame a unit's slot gets; the same number as the unit's grade.</summary>
public enum CharacterSlotGrade
{
    _0,
    _1,
    _2,
    _3,
    _4,
    _5,
}
