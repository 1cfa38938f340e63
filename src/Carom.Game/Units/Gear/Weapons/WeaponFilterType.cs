namespace Carom.Game.Units;

/// <summary>The kinds of the weapon list's filter bar; filter n picks slot n - 1.</summary>
public enum WeaponFilterType
{
    All,
    Attack,
    Defense,
    Accesory,
    RuneStone,
}
