namespace Carom.Game.Battle;

public partial class BattleResultUI : Behaviour;
