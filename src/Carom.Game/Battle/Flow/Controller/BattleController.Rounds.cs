namespace Carom.Game.Battle;

/// <remarks>What the rounds of an advent dungeon, alone or shared, ask of the battle they are fought in.</remarks>
public partial class BattleController
{
    public void SpawnGiantBossOf(Map map) => SpawnGiantBoss(map);

    public bool ShowBarOfGoalFor() => ShowBarOfGoal();

    /// <summary>Gives a later round the guide colours and the camera effect of its map, which stays loaded.</summary>
    public void DressRound()
    {
        TintGuides();
        if (GameDB.instance.GetMapInfo(battleSetupInfo.mapID) is { camera_effect.Length: > 0 } info)
            EffectManager.instance.PlayFxEffect(
                info.camera_effect,
                battleCamera.Transform,
                Vector3.Zero,
                false,
                5,
                FxEffectPriority.Normal
            );
    }
}
