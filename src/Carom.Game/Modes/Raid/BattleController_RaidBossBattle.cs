namespace Carom.Game.Battle;

/// <summary>The battle against a raid boss.</summary>
public partial class BattleController_RaidBossBattle : BattleController;
