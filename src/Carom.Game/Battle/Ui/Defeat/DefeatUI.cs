/*
 * Rearranges the buttons that Layout stored here when one of the three is not offered. OnStarted
 * hides retry in multiplayer, SetNoRevivalUI hides revival, and each spreads the remaining two.
 */
namespace Carom.Game.Battle;

/// <summary>Arranges the three ways on from a defeat: retry, revival and retreat.</summary>
public sealed partial class DefeatUI : Behaviour
{
    private const float ButtonsY = -156;

    public SceneObject retry = null!;
    public SceneObject revival = null!;
    public SceneObject retreat = null!;
    /// <summary>
    /// Retreat goes left of revival here, but right of retry when there is no revival. Centres 232
    /// apart leave 42 between buttons 190 wide.
    /// </summary>
    public Vector3 posMultiRetreat = new(-124, ButtonsY, 0);
    public Vector3 posMultiRevival = new(108, ButtonsY, 0);
    public Vector3 vPosNoRevivalRetry = new(-120, ButtonsY, 0);
    public Vector3 vPosNoRevivalRetreat = new(120, ButtonsY, 0);

    public void SetNoRevivalUI()
    {
        revival.SetActive(false);
        (retry.Transform.LocalPosition, retreat.Transform.LocalPosition) = (vPosNoRevivalRetry, vPosNoRevivalRetreat);
    }

    protected override void OnStarted()
    {
        if (!NetBattleController.InitParam.isMultiplay)
            return;
        retry.SetActive(false);
        (revival.Transform.LocalPosition, retreat.Transform.LocalPosition) = (posMultiRevival, posMultiRetreat);
    }
}
