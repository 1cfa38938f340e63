namespace Carom.Game.Battle;

/// <remarks>What the rounds of an advent dungeon, alone or shared, ask of the battle they are fought in.</remarks>
public partial class BattleController
{
    public void SpawnGiantBossOf(Map map) => SpawnGiantBoss(map);

    public bool ShowBarOfGoalFor() => ShowBarOfGoal();

    /// <summary>
    /// Gives a later round the mood, guide colours and camera effect of its map. The field of the first round stays
    /// loaded, so a round of another map takes only its look.
    /// </summary>
    public void DressRound()
    {
        TintGuides();
        if (GameDB.instance.GetMapInfo(battleSetupInfo.mapID) is not { } info)
            return;
        ShowMood(topTexture, info);
        if (info.camera_effect.Length > 0)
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
