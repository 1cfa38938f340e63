namespace Carom.Game.Units;

/// <summary>The view of the unit detail popup for every unit that is not the player's to manage.</summary>
public sealed partial class CharacterInfoBattleView : CharacterInfoView;
