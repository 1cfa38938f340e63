/*
 * Lets a developer strike the computer's team, ready the player's units again, fill ultimate
 * gauges or force overlaps while a battle runs. OnSAMenuClick chooses by the name of the clicked
 * object, and the strikes run as a routine that holds the user control lock until the camera is
 * back.
 */
namespace Carom.Game.Battle;

/// <remarks>Developers' aids. Their buttons stay hidden.</remarks>
public partial class BattleController
{
    private const int MagicStrikes = 3;
    private const float MagicDamageShare = 0.02f;

    public SceneObject? SAMenu;
    public SceneObject? SAMenu_CharActivation;
    public SceneObject? SAMenu_MagicAttack;

    /// <summary>
    /// Clicks count only while the player's own side is to move and waits for a command. The strike
    /// button must bear the method's name, so renaming MagicAttack means renaming its object too.
    /// </summary>
    public void OnSAMenuClick(SceneObject sender)
    {
        if (curAttackSide != myTeam.side || Player.controlState != TeamController.ControlState.CharacterControlWait)
            return;
        SAMenu.OrNull()?.SetActive(false);
        if (sender.Name == nameof(MagicAttack))
            MagicAttack();
        if (sender.Name != "CharacterActivation")
            return;
        foreach (var unit in myTeam.characters.Values)
            unit.controlState = Actor.ControlState.Wait;
        // Launches go on while there are turn points, so setting the units to Wait would not be
        // enough.
        myTeam.CurTurnPoint = myTeam.MaxTurnPoint;
    }

    public void MagicAttack() => StartRoutine(MagicAttackCoroutine());

    public IEnumerator MagicAttackCoroutine()
    {
        // The lock is released on the last line, so stopping this routine midway would leave it
        // on.
        UserControllLock(true);
        battleCamera.SetSavedCameraSize(battleCamera.PlayCameraOnlyZoomOut(TeamController.LaunchZoomRate, ZoomSeconds));
        yield return WaitFor.Seconds(1);
        for (int strike = 0; strike < MagicStrikes; strike++)
        {
            ScreenFade.From(Color.Red, 1);
            battleCamera.PlayNormalShake();
            // Copied because a strike may remove units from the team, and read afresh for each
            // strike. The cast rounds down: a maxHp of 1040 gives 20 a strike, 60 over three.
            foreach (var enemy in redTeam.characters.Values.ToList())
                enemy.Damage(
                    null,
                    AttackType.AttackType_MapObjectMissile,
                    (int)(enemy.maxHp * MagicDamageShare),
                    new AttackInfo(),
                    false
                );
            yield return WaitFor.Seconds(1);
        }
        battleCamera.PlaySavedCameraSizeZoom(ZoomSeconds);
        yield return WaitFor.Seconds(1);
        UserControllLock(false);
    }

    public void OnClickActiveUltimateSkillButton()
    {
        // In a shared battle this button calls ToogleConnect instead, and no gauge changes.
        if (IsMultiplay)
        {
            ToogleConnect();
            return;
        }
        foreach (var unit in myTeam.characters.Values)
            unit.ultimateSkill.SetFullGauge();
        battleUIManager.RefreshCharacterSelectUI();
    }

    public void _TestCheckOverlap() => ShowUpTeamActors(TeamSide.ComTeam);

    /// <summary>
    /// Puts the first blue unit exactly on the first red one. Both teams need at least one unit, as
    /// First throws on an empty collection.
    /// </summary>
    public void _TestDeadLock() =>
        blueTeam.characters.Values.First().SetPosition(redTeam.characters.Values.First().GetPosition());
}
