namespace Carom.Game.Tutorial;

public partial class BattleTutorialController;
