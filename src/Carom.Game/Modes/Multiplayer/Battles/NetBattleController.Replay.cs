/*
 * Turns the server's battle messages into calls on this client's battle, mainly to mirror a remote
 * player's aim and launch. An aim message only fills the temp fields; MirrorGuideLine, run from
 * OnFrame, draws from them until tempCharacter is cleared. A launch goes from HitResActionBegin to
 * Replay, by way of ReplayAfterTheCutIn while cutInsPlaying is above zero, and is taken only in
 * NetWaiting; Replay then moves the link to Actioning. The rest handles slot swaps, state fixes,
 * the ready answer and the connection's own events. Numbers arrive as raw fixed-point values and
 * are read through RawFixed.
 */
using GoState = Carom.Game.Battle.Character.CharacterGoState;

namespace Carom.Game.Modes;

/// <remarks>
/// Every client but the commander's shows the commander's aim and replays its launch; a state fix from the server is
/// the only correction of a client that went astray.
/// </remarks>
public partial class NetBattleController
{
    private const float GuideLineCatchUp = 10;

    /// <summary>
    /// The unit whose aim is being mirrored, and the switch for the mirroring: while it is null,
    /// MirrorGuideLine draws nothing, whatever the other temp fields still hold.
    /// </summary>
    public Character? tempCharacter;
    public GoState TempGuide_state;
    public Vector3 tempDirVector;
    public float tempThroerPower;
    /// <summary>
    /// The direction drawn last, from which the next frame goes on. The handlers here leave it
    /// alone when an aim ends, so a new line swings over from where the previous one pointed.
    /// </summary>
    public Vector3 prevLerpVec = Vector3.Zero;

    private void HitResSelectCharacter(Packet packet)
    {
        // Cleared even when the unit is not found, as ReqSelectCharacter does on the selecting
        // client, so that ReqSkipUltimateskillEffect may send again after a new selection.
        bSendUltimateSkill = false;
        if (
            Battle.FindActorByMultiSrl(packet["characterSrl"].Text) is Character
            {
                teamController: UserTeamController player
            } unit
        )
            player.SelectingState(unit);
    }

    private void HitResBroadcastOnGuideLine(Packet packet)
    {
        if (
            Battle.FindActorByMultiSrl(packet["characterSrl"].Text)
            is not Character { teamController: UserTeamController player } unit
        )
            return;
        player.SelectedCharacter(unit);
        player.OnTouchPush(lockPlayUI: false);
    }

    private void HitResGuideLine(Packet packet)
    {
        // Only stored here; the next frame draws it. A later message overwrites an earlier one,
        // and a serial that finds no Character sets tempCharacter to null and so stops the
        // mirroring.
        TempGuide_state = AimState(packet["guide_state"].Text);
        tempDirVector = new Vector3((float)RawFixed(packet, "dirVectorX"), (float)RawFixed(packet, "dirVectorY"), 0);
        tempCharacter = Battle.FindActorByMultiSrl(packet["characterSrl"].Text) as Character;
        tempThroerPower = (float)RawFixed(packet, "throwerPower");
    }

    /// <summary>Closes on the last aim received, so that ten aims a second draw a smooth line.</summary>
    private void MirrorGuideLine()
    {
        if (tempCharacter == null || tempCharacter.teamController is not UserTeamController player)
            return;
        // The share of the remaining gap closed in this frame: a delta of 0.02 gives 0.2, a fifth
        // of the way. From 0.1 upwards the clamp holds it at 1, so a slow frame lands on the aim
        // instead of shooting past it. Only the direction is eased; state and power are drawn as
        // last received.
        float factor = Math.Clamp(CommonTools.GetDeltaTime() * GuideLineCatchUp, 0, 1);
        var drawn = Vector3.Lerp(prevLerpVec, tempDirVector, factor);
        player.UpdateGuideLine(tempCharacter, TempGuide_state, drawn, tempThroerPower);
        prevLerpVec = drawn;
    }

    private void HitResBroadcastOffGuideLine(Packet packet)
    {
        if (
            Battle.FindActorByMultiSrl(packet["characterSrl"].Text)
            is not Character { teamController: UserTeamController player } unit
        )
            return;
        // Without this the next frame's MirrorGuideLine would update the guide line again, just
        // after it was put away.
        tempCharacter = null;
        player.OffGuideLine(unit);
        // Only a cancelled aim releases the touch here; for a launch, Replay does it. AimState
        // also yields Cancel for a name it can't read, so such a message counts as cancelled.
        if (AimState(packet["guide_state"].Text) == GoState.Cancel)
            player.OnTouchRelease(unit, GoState.Cancel);
    }

    private void HitResReserveAction(Packet packet)
    {
        // The packet names no unit, so the reservation goes to the team that has the turn, and is
        // dropped if no user team has it.
        if (Battle.GetTurnTeam().OrNull()?.teamController is UserTeamController player)
            player.OnActionReserve(
                new FixedVector2(RawFixed(packet, "dirVectorX"), RawFixed(packet, "dirVectorY")),
                RawFixed(packet, "throwerPower"),
                AimState(packet["guide_state"].Text)
            );
    }

    /// <summary>Replays the commander's launch, after checking that the unit stands where it stood there.</summary>
    private void HitResActionBegin(Packet packet)
    {
        Battle.battleUIManager.ClearTimeout();
        // Only a client waiting on the network replays. The commander's own client went to
        // Actioning in _OnActionBegin, so a launch message reaching it there is logged and not run
        // a second time.
        if (state != State.NetWaiting)
        {
            LogWrongState("ResActionBegin", withState: false);
            return;
        }
        // A faster commander may launch a skill's owner while this client still plays the skill's cut-in: the skill
        // is ready only once the cut-in is over here too, so the launch waits for it.
        if (cutInsPlaying > 0)
            Battle.StartRoutine(ReplayAfterTheCutIn(packet));
        else
            Replay(packet);
    }

    private IEnumerator ReplayAfterTheCutIn(Packet packet)
    {
        while (cutInsPlaying > 0)
            yield return null;
        // Frames have passed since HitResActionBegin checked the state, and another message may
        // have changed it meanwhile: HitResActionEnd, for one, puts the link to Sleep.
        if (state == State.NetWaiting)
            Replay(packet);
        else
            LogWrongState("ResActionBegin", withState: false);
    }

    private void Replay(Packet packet)
    {
        string serial = packet["characterSrl"].Text;
        // With no such actor nothing is launched, and the state stays NetWaiting.
        if (Battle.FindActorByMultiSrl(serial).OrNull() is not Character actor)
        {
            CommonTools.Log("HitResActionBegin actor is NULL " + serial);
            return;
        }
        var launch = (
            Dir: new FixedVector2(RawFixed(packet, "dirX"), RawFixed(packet, "dirY")),
            Power: RawFixed(packet, "power")
        );
        bool ultimate = packet["useUltimateSkill"].Bool;
        var goState = AimState(packet["goState"].Text);
        var (reflects, reflector, center, direction) = Reflection(packet);

        // Compared before the dispatch, while the unit is still at its starting place. A mismatch
        // does not stop the replay, which uses the commander's direction and power either way.
        CheckAgreement(actor, "miss mass", actor.GetMass(), RawFixed(packet, "mass"));
        CheckAgreement(actor, "miss center X", actor.GetCenterPos().X, RawFixed(packet, "centerx"));
        CheckAgreement(actor, "miss center Y", actor.GetCenterPos().Y, RawFixed(packet, "centery"));

        if (actor.teamController is UserTeamController player)
        {
            tempCharacter = null;
            player.OffGuideLine(null);
            player.OnTouchRelease();
        }
        // The state is still NetWaiting here, so if this raises actionBegin, _OnActionBegin
        // returns at its UserWaiting check and the launch is not sent back to the server.
        actor.teamController._DispatchActionBegin(
            actor,
            launch.Dir,
            launch.Power,
            ultimate,
            reflects,
            reflector,
            center,
            direction,
            goState
        );
        RunStateWork(State.Actioning);
    }

    private static (bool, SceneObject?, FixedVector2, FixedVector2) Reflection(Packet packet)
    {
        // The sender writes the reflect keys only for a reflected launch, so they are read only
        // after this check.
        if (!packet["isReflect"].Bool)
            return (false, null, FixedVector2.Zero, FixedVector2.Zero);
        string name = packet["reflectObject"].Text;
        var reflector = SceneObject.Find(name);
        // A missing reflector is logged but does not cancel the reflection: the caller still gets
        // true, with the position and direction and a null object.
        if (reflector == null)
            CommonTools.Log("not found reflectObject [ " + name);
        return (
            true,
            reflector,
            new FixedVector2(RawFixed(packet, "reflectPosX"), RawFixed(packet, "reflectPosY")),
            new FixedVector2(RawFixed(packet, "reflectDirX"), RawFixed(packet, "reflectDirY"))
        );
    }

    /// <summary>A unit that is not where the commander had it is noted, and the emotion button turns red; a later fix mends it.</summary>
    private static void CheckAgreement(Actor actor, string what, Fixed local, Fixed commanders)
    {
        // Exact equality with no tolerance: fixed-point values that agree have the same raw
        // number, so even a difference of one raw unit is reported.
        if (local == commanders)
            return;
        CommonTools.LogError($"@@@@@@@@@@@@@@@@@@@@@@@@@@@  {what} ~~~~~~~~~~~~~{actor.Owner.Name}");
        CommonTools.LogError($"@@@@@@@@@@@@@@@@@@@@@@@@@@@  {what} ( {local} : {commanders}");
        if (SceneObject.Find("ChatEmotionButton")?.Transform.Find("Normal")?.Get<Sprite>() is { } button)
            button.Color = Theme.OutOfStep;
    }

    private void HitResChangeSpawnSlot(Packet packet)
    {
        MoveToSlot(packet, "characterSrl_1", "pos_1X", "pos_1Y");
        MoveToSlot(packet, "characterSrl_2", "pos_2X", "pos_2Y");
    }

    private static void MoveToSlot(Packet packet, string serial, string x, string y)
    {
        // The two units are moved independently; if one serial finds no Character, the other unit
        // still moves.
        if (Battle.FindActorByMultiSrl(packet[serial].Text) is Character unit)
            Battle.spawnSlotManager.TakeMove(unit, new FixedVector2(RawFixed(packet, x), RawFixed(packet, y)));
    }

    /// <summary>
    /// Applied in whatever state the link is, and without changing it.
    /// </summary>
    private void HitResFixBattleState(Packet packet) => Battle.ParseBattleStatePacket(packet.GetValues());

    private void HitResReadyGame(Packet packet)
    {
        Battle.battleUIManager.SetActiveNetBattleReconnectUI(false);
        if (packet["doPlayMidway"].Bool)
            Battle._DispatchGamePlayState(packet);
        else
            Battle._DispatchReadyGame();
    }

    private void OnClose(Packet packet)
    {
        // Close, open and auth events carry the type of server they concern; those of other
        // connections are ignored here and in the two handlers below.
        if (packet["type"].Text == nameof(ConnectedSocket.ServerType.multiPlay))
            Battle.OnDisconnect(socket.nowMultiPlaying);
    }

    private void OnReconnect(Packet packet)
    {
        if (packet["type"].Text != nameof(ConnectedSocket.ServerType.multiPlay))
            return;
        // Reports ready again with this client's battle state; HitResReadyGame later takes down
        // the reconnect UI and picks between joining midway and a plain start.
        ReqReadyGame();
        Send(new Packet("reqUpdateUserSlot"));
    }

    private void OnAuthFail(Packet packet)
    {
        if (packet["type"].Text != nameof(ConnectedSocket.ServerType.multiPlay))
            return;
        CommonTools.MessageBox(Localization.Localize("MULTI_ALREADY_END_GAME"), UIPopupType.OK, GotoEventMenu);
    }

    /// <summary>
    /// The counterpart of the Raw values written by the requests: the integer is taken over as it
    /// is, with no rounding on the way.
    /// </summary>
    private static Fixed RawFixed(Packet packet, string key) => Fixed.FromRaw(packet[key].Long);

    /// <summary>
    /// The name must match in case; an unknown or empty one becomes Cancel, so a bad message never
    /// throws here.
    /// </summary>
    private static GoState AimState(string name) => Enum.TryParse(name, out GoState state) ? state : GoState.Cancel;
}
