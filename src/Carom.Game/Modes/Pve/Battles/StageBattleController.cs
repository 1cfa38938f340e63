/*
 * Fills the red team for a stage: the base class prepares it, the giant boss follows, and then one
 * enemy is spawned per serial in the setup. An enemy that fails to spawn is passed over and gets
 * no drop box.
 */
namespace Carom.Game.Modes;

/// <summary>A battle against the monsters of one stage.</summary>
public abstract class StageBattleController : BattleController
{
    protected const string RegionKey = StageMap.RegionKey;
    protected const string StageKey = StageMap.StageKey;

    /// <summary>The boxes that the enemies of this battle carry.</summary>
    protected virtual List<DropBoxItem.DropBoxInfo> DropBoxes => UserDB.instance.dropBoxInfo;

    public override void InitRedTeamFromBattleSetupInfo(Map map)
    {
        base.InitRedTeamFromBattleSetupInfo(map);
        SpawnGiantBoss(map);
        // Hands SetDropBox a new list, so entries taken out of it would not vanish from the one in
        // UserDB.
        List<DropBoxItem.DropBoxInfo> boxes = [.. DropBoxes];
        for (int index = 0; index < battleSetupInfo.redTeamCharacterSerials.Count; index++)
            if (SpawnEnemy(map, index).OrNull() is { } unit)
                SetDropBox(unit, boxes);
    }

    public override void CheckBossHp(out bool bShowBossEffect) => bShowBossEffect = ShowBarOfGoal();

    public override void BattleGiveUp() => RequestGiveUp(regionID, baseID, redTeam.maxTeamPowerOrigin);
}
