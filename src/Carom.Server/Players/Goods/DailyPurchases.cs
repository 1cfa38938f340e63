namespace Carom.Server.Players;

/// <summary>How often the account has bought today what gets dearer each time.</summary>
internal sealed class DailyPurchases : DailyState
{
    public int Ap { get; set; }
    public int Silver { get; set; }
    public int DungeonResets { get; set; }
}
