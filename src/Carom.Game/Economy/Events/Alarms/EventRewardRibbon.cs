namespace Carom.Game.Economy;

/// <summary>Marks the ribbon that a reward slot lays over a reward once it has been taken; it does nothing itself.</summary>
public sealed class EventRewardRibbon : Behaviour;
