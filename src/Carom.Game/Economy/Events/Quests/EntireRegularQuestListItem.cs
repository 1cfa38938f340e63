namespace Carom.Game.Economy;

/// <summary>The entry that rewards finishing all the quests of a period.</summary>
public partial class EntireRegularQuestListItem : Behaviour;
