namespace Carom.Server.Players;

/// <summary>An account's document that holds for one day. Get it with <c>context.Daily</c>.</summary>
internal abstract class DailyState : IPlayerState
{
    public DateOnly Day { get; init; }
}
