/*
 * Holds the battle's multiplayer requests and the factory that creates the controller. The request
 * methods share one route: each calls Send, which makes a single Unbuilt.Hook call and receives
 * neither the request's name nor its arguments. A change to Send therefore reaches them all at
 * once.
 */
using GoState = Carom.Game.Battle.Character.CharacterGoState;

namespace Carom.Game.Modes;

/// <remarks>What a battle tells the multiplayer server.</remarks>
public partial class NetBattleController
{
    /// <summary>The players' records of the battle agree, so that its score counts.</summary>
    public bool isValidLogBattle { get; set; } = true;

    /// <summary>
    /// Adds the controller to a new scene object and publishes it in the static instance, whose
    /// setter is private to this class. Until this has run, instance is null, so code that reads it
    /// must allow for that.
    /// </summary>
    public static NetBattleController Create() => instance = new SceneObject("@NetBattle").Add<NetBattleController>();

    public void Init() => Send();

    public void ReqReadyGame() => Send();

    public void ReqRevivalReadyGame() => Send();

    public void ReqRevivalGameBegin() => Send();

    public void ReqRevivalGameCancel() => Send();

    public void ReqRevivalGame() => Send();

    public void ReqBackToRoom() => Send();

    public void ReqSkipBossEffect() => Send();

    public void ReqChangeSpawnSlot(long serial, FixedVector2 position, long otherSerial, FixedVector2 otherPosition) =>
        Send();

    public void ReqActionReady() => Send();

    public void ReqSelectCharacter(long serial) => Send();

    public void ReqReserveAction(FixedVector2 direction, Fixed power, GoState goState) => Send();

    public void ReqActionEnd() => Send();

    public void ReqUltimateSkillTryActivate(Actor caster, bool isUserTeam, float delayTimeout) => Send();

    public void ReqUltimateSkillDoInstantly() => Send();

    public void ReqSkipUltimateskillEffect() => Send();

    public void HideUltimateSkillWaitSkipUI() => Send();

    public void ReqEarlyActionEnd(TeamSide side) => Send();

    public void ReqLateActionEnd(TeamSide side) => Send();

    public void BroadcastOnGuideLine(long serial) => Send();

    public void BroadcastGuideLine(long serial, Vector3 direction, float power, GoState goState) => Send();

    public void BroadcastOffGuideLine(long serial, GoState goState) => Send();

    private static void Send() => Unbuilt.Hook("multiplayer");
}
