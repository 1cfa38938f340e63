namespace Carom.Game.Battle;

public partial class BattleAccumData
{
    public enum AccumType
    {
        KILLED,
        TOTAL_DAMAGE,
    }

    public void IncreaseAccumCount(Mission missionType, int subKey, int subValue) { }

    public void IncreaseAccumCount(AccumType type, int value) { }
}

public partial class BattleUIManager
{
    public void RefreshCharacterSelectUI() { }
}
