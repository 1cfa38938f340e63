namespace Carom.Server.War;

/// <summary>The shields an account bought today.</summary>
internal sealed class WarShieldDay : DailyState
{
    public int Bought { get; set; }
}
