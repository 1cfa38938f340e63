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

    /// <summary>Holds the step unless the side whose turn it is has hit something.</summary>
    public void CheckAttack() => isChapterPass = TurnController().OrNull()?.countDamage > 0;

    /// <summary>Holds the step unless the side whose turn it is has made a combo.</summary>
    public void CheckCombo() => isChapterPass = TurnController().OrNull()?.GetCountCombo() > 0;

    private static TeamController? TurnController() => Battle.OrNull()?.GetTurnTeam().OrNull()?.teamController.OrNull();
}
