namespace Carom.Game.Economy;

/// <summary>How a summon is paid for.</summary>
public enum RandomChacacterOpenType
{
    Summon = 1,
    Crystal,
    PaidCrystal,
    FreeTicket,
    FreeTicket10,
    SelectiveSummon,
}
