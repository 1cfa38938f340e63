using MongoDB.Bson;
using GoState = Carom.Game.Battle.Character.CharacterGoState;

namespace Carom.Game.Modes;

/// <remarks>What a battle tells the multiplayer server. Positions and powers travel as raw fixed-point numbers.</remarks>
public partial class NetBattleController
{
    private const double GuideLineIntervalMs = 100.0;

    private DateTime tLastSendGuideLine;

    /// <summary>The server named this client the one whose result counts.</summary>
    public bool isValidLogBattle { get; set; }

    public void ReqReadyGame() => Send(WithState(new Packet("reqReadyGame")));

    public void ReqActionReady()
    {
        // Beside the state, the side about to act: the server's referee names the next commander from it.
        var packet = new Packet("reqActionReady") { ["curAttackSide"] = $"{Battle.curAttackSide}" };
        AddRevivalRequests(packet);
        Send(WithState(packet));
        RunStateWork(State.NetWaiting);
    }

    public void ReqActionEnd()
    {
        Send(WithState(new Packet("reqActionEnd")));
        RunStateWork(State.NetWaiting);
    }

    public void ReqEarlyActionEnd(TeamSide side)
    {
        Send(WithState(new Packet("reqEarlyActionEnd") { ["curTeam"] = $"{side}" }));
        RunStateWork(State.NetWaiting);
    }

    public void ReqLateActionEnd(TeamSide side)
    {
        Send(WithState(new Packet("reqLateActionEnd") { ["curTeam"] = $"{side}" }));
        RunStateWork(State.NetWaiting);
    }

    public void ReqTurnEnd() => Send(new Packet("reqTurnEnd"));

    public void ReqRoundEnd(int curRound) => Send(new Packet("reqRoundEnd") { ["curRound"] = curRound });

    public void ReqGameEnd() => Send(new Packet("reqGameEnd"));

    public void ReqBackToRoom() => Send(new Packet("reqBackToRoom"));

    public void ReqChatEmotion(int emotionNum) => Send(new Packet("reqChatEmotion") { ["emotionNum"] = emotionNum });

    public void ReqSelectCharacter(long serial)
    {
        Send(new Packet("reqSelectCharacter") { ["characterSrl"] = $"{serial}" });
        bSendUltimateSkill = false;
    }

    public void BroadcastOnGuideLine(long serial) =>
        Send(new Packet("reqBroadcastOnGuideLine") { ["characterSrl"] = $"{serial}" });

    /// <summary>At most one aim a tenth of a second; the ones between are dropped, the final aim travels on release.</summary>
    public void BroadcastGuideLine(long serial, Vector3 direction, float power, GoState goState)
    {
        var now = Time.DeviceUtcNow;
        if ((now - tLastSendGuideLine).TotalMilliseconds < GuideLineIntervalMs)
            return;
        tLastSendGuideLine = now;
        var aim = direction.asVec2();
        Send(
            new Packet("reqBroadcastGuideLine")
            {
                ["characterSrl"] = $"{serial}",
                ["dirVectorX"] = aim.X.Raw,
                ["dirVectorY"] = aim.Y.Raw,
                ["throwerPower"] = power.asXnum().Raw,
                ["guide_state"] = $"{goState}",
            }
        );
    }

    public void BroadcastOffGuideLine(long serial, GoState goState) =>
        Send(new Packet("reqBroadcastOffGuideLine") { ["characterSrl"] = $"{serial}", ["guide_state"] = $"{goState}" });

    public void ReqReserveAction(FixedVector2 direction, Fixed power, GoState goState) =>
        Send(
            new Packet("reqReserveAction")
            {
                ["dirVectorX"] = direction.X.Raw,
                ["dirVectorY"] = direction.Y.Raw,
                ["throwerPower"] = power.Raw,
                ["guide_state"] = $"{goState}",
            }
        );

    public void ReqChangeSpawnSlot(long serial, FixedVector2 position, long otherSerial, FixedVector2 otherPosition) =>
        Send(
            new Packet("reqChangeSpawnSlot")
            {
                ["characterSrl_1"] = $"{serial}",
                ["pos_1X"] = position.X.Raw,
                ["pos_1Y"] = position.Y.Raw,
                ["characterSrl_2"] = $"{otherSerial}",
                ["pos_2X"] = otherPosition.X.Raw,
                ["pos_2Y"] = otherPosition.Y.Raw,
            }
        );

    /// <summary>Announces a launch of the commander's client; a replayed launch raises the same event and is not sent.</summary>
    private void _OnActionBegin(Actor actor, FixedVector2 dir, Fixed power, GoState goState)
    {
        if (state != State.UserWaiting)
            return;
        var packet = new Packet("reqActionBegin")
        {
            ["characterSrl"] = $"{(actor as Character).OrNull()?.characterSrl ?? 0}",
            ["dirX"] = dir.X.Raw,
            ["dirY"] = dir.Y.Raw,
            ["power"] = power.Raw,
            ["useUltimateSkill"] = actor is Character { ultimateSkill: var skill } && skill.IsDoing(),
            ["goState"] = $"{goState}",
            ["mass"] = actor.GetMass().Raw,
            ["centerx"] = actor.GetCenterPos().X.Raw,
            ["centery"] = actor.GetCenterPos().Y.Raw,
        };
        bool reflects = actor is Character { isReflect: true };
        packet["isReflect"] = reflects;
        if (reflects && actor is Character unit)
        {
            packet["reflectObject"] = unit.reflectObject.OrNull()?.Name ?? "";
            packet["reflectPosX"] = unit.reflectCenterPos.X.Raw;
            packet["reflectPosY"] = unit.reflectCenterPos.Y.Raw;
            packet["reflectDirX"] = unit.reflectDir.X.Raw;
            packet["reflectDirY"] = unit.reflectDir.Y.Raw;
        }
        Send(packet);
        RunStateWork(State.Actioning);
    }

    private static Packet WithState(Packet packet)
    {
        // An action waits for its dead to be cleared away, but a death between two actions counts down on each
        // client's own clock while it waits for the others: the body would leave the field before the next launch
        // on one client and during it on another. So no client reports with a body still lying there.
        Battle.CleanUpTheDead();
        Battle.BuildBattleStatePacket(packet);
        return packet;
    }

    private void Send(Packet packet) => socket.SendPacket(ConnectedSocket.ServerType.multiPlay, packet);

    private static BsonArray Texts(IEnumerable<long> numbers) => [.. numbers.Select(number => $"{number}")];
}
