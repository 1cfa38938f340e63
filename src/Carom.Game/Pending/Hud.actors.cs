/*
 * Gives the dock an empty icon array, so loops over it run zero times; a new icon's state is
 * EmptyIcon, value 0.
 */
namespace Carom.Game.Battle;

public partial class BattleUIManager
{
    public void RefreshCharacterSelectUI() { }
}

public partial class Dock
{
    public DockIcon[] dockIconArray = [];

    public void UpdateUltimateSkillStatus(bool fromCombo) { }
}

public partial class DockIcon
{
    public State state;

    public enum State
    {
        EmptyIcon,
    }
}
