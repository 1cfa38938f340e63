/*
 * Sends requests for revivals, ultimate skills and effect skips, and carries out the server's
 * answers. An ultimate skill runs through three steps: the request locks the user's control, the
 * answer plays the cut-in and pauses the timeout, and the do-instantly message resumes the action,
 * restarts the timeout and unlocks control. cutInsPlaying, raised and lowered by PlayCutIn, holds
 * back a launch that arrives during the cut-in. The bSend flags keep a skip from being sent twice,
 * and waitSkipUI is the panel shown while a skip waits for its completion message.
 */
using MongoDB.Bson;

namespace Carom.Game.Modes;

/// <remarks>Revivals, ultimate skills and skipped effects pass through the server, so that all clients do them together.</remarks>
public partial class NetBattleController
{
    /// <summary>
    /// Where the requested players' numbers lie in MemPlayerPrefs as a long[] until
    /// AddRevivalRequests sends and deletes them.
    /// </summary>
    public const string RevivalListKey = "multiRevivalList";
    private const string WaitSkipTemplate = "Prefabs/UI/Battle/WaitSkip";
    private const string UiCameraPath = "HUD/UI Camera";

    /// <summary>The boss warning's skip has been sent; once a battle.</summary>
    public bool bSendSkip;

    /// <summary>The cut-in's skip has been sent; once until the next selection.</summary>
    public bool bSendUltimateSkill;

    /// <summary>
    /// Created by ShowWaitSkipUI and destroyed by HideUltimateSkillWaitSkipUI; null while no panel
    /// is up.
    /// </summary>
    public SceneObject? waitSkipUI;

    public void ReqRevivalGameBegin() => Send(new Packet("reqRevivalGameBegin"));

    public void ReqRevivalGameCancel() => Send(new Packet("reqRevivalGameCancel"));

    public void ReqRevivalGame() => Send(new Packet("reqRevivalGame"));

    public void ReqRevivalReadyGame() => Send(WithState(new Packet("reqRevivalReadyGame")));

    public void ReqUltimateSkillTryActivate(Actor caster, bool isUserTeam, float delayTimeout)
    {
        // Locked before the request leaves, so the user can't act while the answer is on its way.
        // HitResUltimateSkillDoInstantly unlocks it.
        Battle.UserControllLock(true);
        Send(
            new Packet("reqUltimateSkillTryActivate")
            {
                ["characterSrl"] = $"{(caster as Character).OrNull()?.characterSrl ?? 0}",
                ["isUserTeam"] = isUserTeam ? 1 : 0,
                ["delayTimeout"] = (double)delayTimeout,
            }
        );
    }

    public void ReqUltimateSkillDoInstantly() => Send(WithState(new Packet("reqUltimateSkillDoInstantly")));

    public void ReqSkipBossEffect()
    {
        if (bSendSkip)
            return;
        bSendSkip = true;
        Send(new Packet("reqSkipBossEffect"));
    }

    public void ReqSkipUltimateskillEffect()
    {
        if (bSendUltimateSkill)
            return;
        // Set before sending, so a second press sends nothing and does not rebuild the panel; the
        // next selection clears it.
        bSendUltimateSkill = true;
        Send(new Packet("reqSkipUltimateskillEffect"));
        ShowWaitSkipUI();
    }

    public void HideUltimateSkillWaitSkipUI()
    {
        // Without a panel the sound is left alone too, so on a client that did not ask for the
        // skip this does nothing.
        if (waitSkipUI == null)
            return;
        SoundManager.instance.Stop();
        waitSkipUI.Destroy();
        waitSkipUI = null;
    }

    /// <summary>The host adds the team-mates whose units it revives from the dock to its next action-ready.</summary>
    private static void AddRevivalRequests(Packet packet)
    {
        var prefs = MemPlayerPrefs.instance;
        // Slot 0 is the host's. Other clients, and a host with no stored list, leave the packet as
        // it is.
        if (
            UserDB.GetMultiUserSlotByGSN(UserDB.instance.gsn) != 0
            || prefs.GetObject(RevivalListKey) is not long[] requested
        )
            return;
        // Zeros are empty places: [0, 12, 0, 15] is sent as "12" and "15". A player whose units
        // are not found adds none to the character list but stays in the player list.
        long[] players = [.. requested.Where(gsn => gsn != 0)];
        packet["multiRevivalList"] = Texts(players);
        packet["multiRevivalCharacterList"] = Texts(
            players.SelectMany(gsn => UserDB.GetMultiCharactersByGSN(gsn)?.Keys ?? Enumerable.Empty<long>())
        );
        // Deleted once it is in the packet, or the next action-ready would ask for the same
        // revivals again.
        prefs.DeleteKey(RevivalListKey);
    }

    private void ShowWaitSkipUI()
    {
        // An earlier panel goes first, so that replacing the reference does not leave it on screen
        // with nothing to remove it.
        waitSkipUI.OrNull()?.Destroy();
        waitSkipUI = null;
        if (SceneObject.Find(UiCameraPath) is not { } camera)
            return;
        waitSkipUI = CommonTools.AddChild(camera, Resources.Require<SceneObject>(WaitSkipTemplate), true);
    }

    private void HitResRevivalGameBegin(Packet packet) => Battle.battleUIManager.ReqRevivalCharge();

    private void HitResRevivalGame(Packet packet) => StartRoutine(Battle.RevivalGame());

    private void HitResRevivalReadyGame(Packet packet) => Battle.PlayGame();

    private void HitResMultiRevival(Packet packet)
    {
        // An empty ERROR text means the revival was granted.
        if (packet["ERROR"].Text.Length == 0)
            Battle.applyResurrection(packet);
        // A refusal is shown as one: ignored, it would leave the host's request mark standing over a revival never
        // bought, with no button to ask again.
        else
            (Battle.battleUIManager.dock as MultiDock).OrNull()?.OfferResurrectionAgain();
    }

    private void HitResUltimateSkillTryActivate(Packet packet)
    {
        if (Battle.FindActorByMultiSrl(packet["characterSrl"].Text) is not Character unit)
            return;
        Battle.StartRoutine(PlayCutIn(unit));
        // Stands still until HitResUltimateSkillDoInstantly restarts it, so the cut-in does not
        // use up the player's time.
        Battle.battleUIManager.timeout.OrNull()?.PauseTimeOut();
    }

    /// <summary>The skill's cut-in and its readying, counted while they run on this client's own clock.</summary>
    private IEnumerator PlayCutIn(Character unit)
    {
        // A count and not a flag, because cut-ins may overlap: with two it goes 1, 2, 1, 0, and a
        // waiting launch starts only at 0.
        cutInsPlaying++;
        try
        {
            yield return Battle._DispatchUltimateSkillActivate(unit);
        }
        finally
        {
            // Lowered even if the dispatch throws; otherwise ReplayAfterTheCutIn would wait
            // forever.
            cutInsPlaying--;
        }
    }

    private void HitResUltimateSkillDoInstantly(Packet packet)
    {
        var controller = Battle.GetTurnTeam().OrNull()?.teamController;
        // The action resumes for whichever controller has the turn, but control is unlocked below
        // only if that is a user team's.
        controller.OrNull()?.ResumeActionAfterUltimateSkill();
        Battle.battleUIManager.timeout.OrNull()?.RestartTimeOut();
        if (controller is UserTeamController)
            Battle.UserControllLock(false);
    }

    private void HitResSkipBossEffect(Packet packet) =>
        SceneObject.FindFirst<AdventBossWarningEffect>().OrNull()?.SetWaitSkipUI();

    /// <summary>
    /// The first message only shows that a skip is awaited; this one sets the flag that lets it
    /// happen.
    /// </summary>
    private void HitResSkipBossEffectComplete(Packet packet) => Battle.bSkipFlag = true;

    private void HitSkipUltimateskillEffectComplete(Packet packet)
    {
        Battle.skipUltimateSkill = true;
        HideUltimateSkillWaitSkipUI();
    }
}
