using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.DevTools;

/// <summary>Names the campaign stage of a test battle scene before its battle controller wakes and reads it.</summary>
public sealed class TestStage : Behaviour
{
    public int stageId;

    protected override void OnWake()
    {
        UserDB.instance.selectGameMode = GameMode.PvE;
        Session.SetString(BattleSetupInfo.GameModeKey, GameMode.PvE.ToString());
        Session.SetInt(StageMap.StageKey, stageId);
        Session.SetInt(StageMap.RegionKey, GameDB.instance.GetPvEBaseInfo(stageId)?.pveRegionID ?? 0);
    }

    private static MemPlayerPrefs Session => MemPlayerPrefs.instance;
}
