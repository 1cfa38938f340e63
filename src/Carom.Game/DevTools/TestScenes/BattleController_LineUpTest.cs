namespace Carom.Game.DevTools;

/// <summary>A campaign battle whose player team is the developer's line-up, when the line-up test asked for one.</summary>
public sealed class BattleController_LineUpTest : BattleController_PVE
{
    public const string TestKey = "TestForPlayBattle";

    public override void InitBlueTeamFromBattleSetupInfo()
    {
        if (MemPlayerPrefs.instance.GetInt(TestKey) != 1)
        {
            base.InitBlueTeamFromBattleSetupInfo();
            return;
        }
        PlaceTestLineUp();
        blueTeam.TakePlacedUnits(battleSetupInfo);
    }
}
