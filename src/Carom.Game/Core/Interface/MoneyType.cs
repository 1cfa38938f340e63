namespace Carom.Game.Core;

/// <summary>The currencies whose shortage leads to the shop.</summary>
public enum MoneyType
{
    Silver = 1,
    Crystal = 2,
}
