namespace Carom.Server.War;

/// <summary>The numbers are the client's.</summary>
internal enum WarSide
{
    Defense = 0,
    Attack = 1,
}
