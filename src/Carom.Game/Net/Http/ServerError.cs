namespace Carom.Game.Net;

/// <summary>The error codes that the reply reader treats in a way of their own.</summary>
internal enum ServerError
{
    Unknown = 0,
    Unexpected = 1,
    NotEnoughAp = 4,
    SessionExpired = 9,
    InvalidPacketSerial = 30,
    DuplicatedPacketSerial = 32,
    CharacterInventoryFull = 601,
    DailyLimitOfVipLevel = 3101,
    DailyLimit = 3102,
    Ignored = 67000,
}
