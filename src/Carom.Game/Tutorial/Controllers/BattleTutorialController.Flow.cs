using System.Globalization;

namespace Carom.Game.Tutorial;

/// <remarks>Step operations that move the battle on, or change its pace and its display.</remarks>
public sealed partial class BattleTutorialController
{
    public void EndFirstDramatic() => Battle.OrNull()?.EndFirstDramatic();

    public void EndSecondDramatic() => Battle.OrNull()?.EndSecondDramatic();

    /// <summary>Play starts without the ready screen on which units change places.</summary>
    public void SkipArrangeUnit() => Battle.OrNull()?.PlayGame();

    public void StartIntro()
    {
        UserControllLock();
        EnableSkipButton(false);
        SkipArrangeUnit();
    }

    public void UserTurnStartSprite()
    {
        if (Battle.OrNull() is { } battle)
        {
            battle.ShowTurnStartSprite(TeamSide.UserTeam);
            battle.CheckBenefitUltimateSkillGauge();
        }
        EnableSkipButton(false);
    }

    public void DisableSkipButton() => EnableSkipButton(false);

    public void CameraShake() => Battle.OrNull()?.battleCamera.PlayCriticalShake();

    public void MaxLeaderSkillGauge()
    {
        if (Battle.OrNull() is not { } battle || battle.blueTeam.LeaderCharacter.OrNull() is not { } leader)
            return;
        leader.ultimateSkill.SetCurrentGauge(leader.ultimateSkill.GetMaxGauge());
        battle.battleUIManager.RefreshCharacterSelectUI();
    }

    public void SetTutorialTimeScale()
    {
        preTimeScale = Time.Scale;
        Time.Scale = 1;
        SetDelegate(null, ResetTutorialTimeScale);
    }

    public void ResetTutorialTimeScale()
    {
        Time.Scale = preTimeScale;
        preTimeScale = 1;
    }

    public void SetTimeScale(string strTimeScale)
    {
        if (float.TryParse(strTimeScale, NumberStyles.Float, CultureInfo.InvariantCulture, out float scale))
            Time.Scale = scale;
        else
            CommonTools.LogError("strTimeScale : " + strTimeScale);
    }

    // The end of a launch is checked a frame after it is told, when the launch's counts have started again, so the
    // checks also look at what the launch that just ended achieved.

    /// <summary>Holds the step unless the side whose turn it is has hit something.</summary>
    public void CheckAttack() =>
        isChapterPass = TurnController().OrNull() is { } side && Math.Max(side.countDamage, side.lastAction.Damage) > 0;

    /// <summary>Holds the step unless the side whose turn it is has made a combo.</summary>
    public void CheckCombo() =>
        isChapterPass =
            TurnController().OrNull() is { } side && Math.Max(side.GetCountCombo(), side.lastAction.Combo) > 0;

    private static TeamController? TurnController() => Battle.OrNull()?.GetTurnTeam().OrNull()?.teamController.OrNull();
}
