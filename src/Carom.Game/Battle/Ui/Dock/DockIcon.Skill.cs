/*
 * Decides when the icon's ultimate skill may be used and shows it by letting the skill's picture
 * alternate with the face. The gauge calls SetSkillUsable as it fills or empties, which leads
 * through Refresh to UpdateIcon. There isSkillOn is compared with lastSkillOn, so the fades
 * restart on a change and not at each redraw. SetSkillInfo keeps the skill's texts and icon name
 * whenever a unit is set, and the tooltip and the skill panel are filled from them.
 */
namespace Carom.Game.Battle;

/// <remarks>Once its gauge is full, the skill's picture takes turns with the unit's face.</remarks>
public sealed partial class DockIcon
{
    private static readonly Color skillNormalColor = Color.White;
    private static readonly Color grayscaleColor = Theme.Dimmed;

    public Transform? tooltipTransform;

    private SceneObject skillObj = null!;
    private Label skillLevel = null!;
    private SceneObject skillLockFX = null!;
    private Sprite skillIcon = null!;
    private TweenAlpha enableEffect = null!;
    private UltimateDock ultimateDock = null!;
    private TweenAlpha[] alternation = [];
    private string skillname = "";
    private string skilldesc = "";
    private string skillIconName = "";
    private bool lastSkillOn;
    private bool isChangedIllust;

    public bool isSkillOn { get; private set; }

    /// <summary>
    /// The "or" belongs to the pattern, so the unit and gauge conditions apply to both states. A
    /// unit that has ended its turn can still qualify.
    /// </summary>
    public bool isSkillUsable =>
        state is State.Normal or State.TurnEnd && character != null && character.ultimateSkill.IsGaugeFull();

    /// <summary>
    /// The dock icon tutorial passes over both control locks, but not the side, game state and AI
    /// conditions.
    /// </summary>
    private static bool IsPlayerInControl =>
        Battle.curAttackSide == Battle.myTeam.side
        && (Battle.dockIconTutorialMode || !Battle.userControllLock && !Battle.battleCamera.userControlLock)
        && Battle.gameState <= BattleController.BattleSceneState.GamePlay
        && Battle.myTeam.teamController is UserTeamController { isAiEnabled: false };

    private bool IsItsPlayersMove =>
        !NetBattleController.InitParam.isMultiplay
        || isActive && Battle.myTeam.teamController.controlState == TeamController.ControlState.CharacterControlWait;

    /// <summary>
    /// Also shows or hides the lock effect, so asking has a visible result. The early return leaves
    /// the lock untouched.
    /// </summary>
    public bool IsSkillAvailable()
    {
        if (characterSrl == 0 || state == State.Dead)
            return false;
        bool isDisabled = character != null && character.IsAbnormal();
        skillLockFX.SetActive(isDisabled);
        return !isDisabled;
    }

    /// <summary>
    /// The order counts: IsSkillAvailable sets the lock effect, and it is reached only once the
    /// skill is on and its gauge full.
    /// </summary>
    public bool CanActivateUltimateSkill() =>
        isSkillOn
        && isSkillUsable
        && IsSkillAvailable()
        && IsPlayerInControl
        && !parentDock.IsUltimateSkillLock
        && IsItsPlayersMove;

    public void UpdateUltimateSkillStatus(bool fromCombo)
    {
        // The maximum is raised to at least 1 to avoid dividing by zero; a gauge of 30 out of 120
        // gives 0.25.
        if (state == State.Dead || character == null)
            ultimateDock.Hide();
        else
            ultimateDock.UpdateGauge(
                (float)character.ultimateSkill.CurGauge / Math.Max(1, character.ultimateSkill.GetMaxGauge()),
                fromCombo
            );
    }

    public void ResetUltimateSkillOnEffect()
    {
        if (!isSkillOn)
            return;
        // Makes UpdateIcon see a change, so that both fades start over together.
        lastSkillOn = false;
        UpdateIcon();
        ultimateDock.ResetGaugeFullEffect();
    }

    private void SetSkillUsable(bool isOn)
    {
        if (characterSrl == 0 || isSkillOn == isOn)
            return;
        // Set before Refresh, which leads to UpdateIcon and also back into the gauge. A repeated
        // call with the same value ends at the check above.
        isSkillOn = isOn;
        Refresh();
    }

    private void SetSkillInfo()
    {
        if (character.OrNull()?.ultimateSkill.SkillInfo is not { } skill)
            return;
        var tables = GameDB.instance;
        // Without a record for the highest level the comparison is false, and the label shows the
        // level, such as "Lv.7".
        bool isMax = tables.GetUltimateSkillMaxInfo(skill.id)?.level == skill.level;
        skillLevel.Text = isMax ? "MAX" : $"Lv.{skill.level}";
        skillname = CommonTools.strengthColorStr + tables.GetUltimateSkillNameAndLevel(skill) + "[-]";
        (skilldesc, skillIconName) = (tables.GetUltimateSkillDesc(skill), skill.icon);
        UpdateSkillToolTip();
    }

    private void UpdateSkillToolTip()
    {
        if (state == State.EmptyIcon)
            return;
        var tooltip = tooltipTransform!.Owner;
        // Writing the texts also shows the tooltip, or hides it if there is no name.
        // CheckValidCharacter therefore puts the former visibility back afterwards.
        tooltip.SetActive(skillname.Length > 0);
        var parts = tooltip.Get<DockTooltip>()!;
        parts.skillName.Text = skillname;
        parts.description.Text = skilldesc;
        CommonTools.SetUiSprite(parts.skillIcon, skillIconName);
    }

    private void UpdateIcon()
    {
        if (state == State.EmptyIcon)
            return;
        SetCharacterIllust(gray: state == State.Dead);
        if (state == State.Dead)
            StopAlphaFade();
        else if (isSkillOn != lastSkillOn)
            ChangeIcon();
        else if (isChangedIllust)
            ChangeIllust();
        parentDock.UpdateResurrection();
        lastSkillOn = isSkillOn;
    }

    private void ChangeIcon()
    {
        ChangeIllust();
        isChangedIllust = true;
        // Brings both pictures back to full alpha, or a face stopped in the middle of its fade
        // would stay dim.
        StopAlphaFade();
        if (isSkillOn)
            PlayAlphaFade();
        else
            CommonTools.TweenReplay(enableEffect);
    }

    private void ChangeIllust()
    {
        skillObj.SetActive(isSkillOn);
        characterObj.SetActive(true);
        if (!isSkillOn)
            return;
        CommonTools.SetUiSprite(skillIcon, skillIconName);
        skillIcon.Color = IsSkillAvailable() ? skillNormalColor : grayscaleColor;
    }

    private void PlayAlphaFade() => Array.ForEach(alternation, fade => CommonTools.TweenReplay(fade));

    private void StopAlphaFade() => Array.ForEach(alternation, fade => (fade.Enabled, fade.Alpha) = (false, 1));
}
