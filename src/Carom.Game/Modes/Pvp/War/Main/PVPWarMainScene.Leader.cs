namespace Carom.Game.Modes;

/// <summary>The leader of the heroes placed on the base, who stands for its defence in its corner.</summary>
public sealed partial class PVPWarMainScene
{
    private const float LeaderDetailWidth = 96;
    private const float LeaderFigureSize = 64;
    private const float LeaderPad = 10;

    /// <summary>Room left of the figure's box for the wings, capes and weapons that the unclipped figure draws past it.</summary>
    private const float LeaderReach = 12;

    public SceneObject leaderPanel = null!;
    public ClassGrade gradeUI = null!;
    public UIAnimationCharacter charAniSprite = null!;
    public Label levelLabel = null!;
    public Label strengthLabel = null!;
    public Sprite classIcon = null!;
    public Sprite propertyIcon = null!;
    public Label defenseUnitLabel = null!;

    /// <summary>
    /// Draws the first hero placed on the base, whom a raider's records name as its leader, or hides the corner while
    /// nobody stands there.
    /// </summary>
    public void SetLeaderCharacter()
    {
        // Departure: the placed line-up rather than slot 0 of the defence team, whose heroes may stand nowhere on the
        // base; the server holds the base with the placed ones, as the base's map and the scouting preview show them.
        var leader = User
            .pvpWarUserInfo.defenseUnit.Values.Select(User.GetUserOwnedCharacter)
            .FirstOrDefault(unit => unit is not null);
        leaderPanel.SetActive(leader is not null);
        if (leader is null)
            return;
        gradeUI.UpdateGrade(leader.grade, Pivot.Center);
        classIcon.SpriteName = leader.characterInfo.GetClassIcon();
        propertyIcon.SpriteName = leader.characterInfo.GetPropertyIcon(bigIcon: true);
        levelLabel.Text = Localization.LocalizeFormat("STEP_VALUE", leader.level);
        strengthLabel.Text = leader.strengthGrade < 1 ? "0" : $"+{leader.strengthGrade}";
        charAniSprite.SetCharacter(
            leader.characterID,
            leader.strengthGrade,
            UIAnimationCharacter.StrengthEffectZ,
            useStrengthEffect: true,
            useclipping: false
        );
        // Departure: no team number follows, since the line-up is none of the numbered teams.
        defenseUnitLabel.Text = Localization.Localize("PVP_DEFENSE_BASE");
    }

    private static Node LeaderCorner(PVPWarMainScene view) =>
        Card(
                "DefenseLeader",
                Caption("DefenseUnit", out view.defenseUnitLabel).Width(LeaderWidth - 32),
                Row(
                        Figure("Leader", out view.charAniSprite, LeaderFigureSize),
                        Column(
                                Row(
                                        Icon("ClassIcon", out view.classIcon, "", Theme.SmallIcon),
                                        Icon("PropertyIcon", out view.propertyIcon, "", Theme.SmallIcon)
                                    )
                                    .Gap(2),
                                Caption("Level", out view.levelLabel).Width(LeaderDetailWidth),
                                // Named, or a bare "0" beside the level reads as a stray figure.
                                Row(
                                        Caption("StrengthName", Text("GROWTH_RESULT_STRENGTH")),
                                        Caption("Strength", out view.strengthLabel).Tint(Theme.Gold).Width(30)
                                    )
                                    .Gap(4),
                                GradeStars(out view.gradeUI)
                            )
                            .Gap(2)
                    )
                    // The figure's weapon reaches past its box.
                    .Gap(Theme.WideGap)
            )
            .Width(SideWidth)
            .Gap(2)
            .Pad(LeaderPad + LeaderReach, 8, LeaderPad, 8)
            .Hidden()
            .Out(out view.leaderPanel);
}
