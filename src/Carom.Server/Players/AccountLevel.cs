namespace Carom.Server.Players;

/// <summary>An account level: the experience that reaches it, what it allows and what it pays.</summary>
internal sealed record AccountLevel(int Level, int Exp, int MaxAp, int TeamSize, Reward? Reward);
