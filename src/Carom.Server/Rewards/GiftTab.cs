namespace Carom.Server.Rewards;

/// <summary>The gift box's tabs, as the client numbers them.</summary>
internal enum GiftTab
{
    Ap = 0,
    Money = 1,
    Item = 2,
    Total = 3,
}
