namespace Carom.Server.War;

/// <summary>What a battle changed for its attacker, with the winning streak it stands on after it.</summary>
internal sealed record WarScore(WarBattleScore Battle, int Streak)
{
    public Reply ToReply() => Battle.ToReply().With(new() { ["STREAK_COUNT"] = Streak });
}
