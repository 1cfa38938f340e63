using System.Collections;

namespace Carom.Game.Battle;

/// <summary>The weather of a battle: an unseen map object that acts every few turns, as the battle's map feature says.</summary>
public abstract class RegionObject : MapObject
{
    private protected const int IntervalCondition = (int)MapFeatureCondition.CONDITION_TURN;
    private protected const int DamageCondition = (int)MapFeatureCondition.CONDITION_DAMAGE;

    private protected GameDB.MapFeatureInfo? mapFeatureInfo;

    private protected static WarningNotice? warningNotice => Battle.battleUIManager.OrNull()?._warningNotice;

    public override bool IsAbleAction(TeamController.ControlState phase) =>
        phase == EarlyPhase && controlState == ControlState.Wait;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (Battle == null)
            return;
        mapFeatureInfo = Battle.mapFeatureInfo;
        towerType = TowerType.RegionMapObject;
        towerSubType = mapFeatureInfo?.sub_type ?? towerSubType;
        HideWarning(false);
    }

    /// <summary>The warning of what is to come gives way while it is here.</summary>
    private protected static void HideWarning(bool isHidden) => warningNotice.OrNull()?.showEffectObj = isHidden;

    private protected static IEnumerator? ShowBanner() => warningNotice.OrNull()?.showFildUIEffect();

    private protected GameDB.MapFeatureInfo? FeatureOf(TowerSubType weather) =>
        mapFeatureInfo is { mapfeature_type: (int)MapFeature.MAP_DEBUFF } feature && feature.sub_type == weather
            ? feature
            : null;
}
