namespace Carom.Game.Economy;

/// <summary>Marks the whole-category area of the quest screen.</summary>
public sealed class EntireQuestPanel : Behaviour;
