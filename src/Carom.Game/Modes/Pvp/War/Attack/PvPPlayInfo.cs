namespace Carom.Game.Modes;

/// <summary>The versus banner of a raid's ready screen: both players' names, grades and team powers.</summary>
public sealed partial class PvPPlayInfo : Behaviour
{
    public SceneObject homeGrade = null!;
    public SceneObject awayGrade = null!;
    public Label homeName = null!;
    public Label awayName = null!;
    public Label homeScore = null!;
    public Label awayScore = null!;
    public HorizontalLayout homeLayout = null!;
    public HorizontalLayout awayLayout = null!;

    private static UserDB User => UserDB.instance;
    private static MemPlayerPrefs Prefs => MemPlayerPrefs.instance;

    protected override void OnStarted() => Refresh();

    /// <summary>Draws both sides again, after the player has changed his team.</summary>
    public void Refresh()
    {
        var war = User.pvpWarUserInfo;
        homeName.Text = User.nick;
        awayName.Text = Prefs.GetString("PvPOppUserName", "");
        ShowGrade(homeGrade, war.grade_point, war.rank);
        ShowGrade(awayGrade, Prefs.GetInt("PVPOppUserGradePoint", 0), Prefs.GetInt("PVPOppUserRank", 0));
        var team = User.activeUnit.GetValueOrDefault(nameof(ActiveUnitSceneInfo.ACTIVE_UNIT_PVP));
        homeScore.Text = CharacterHelper.GetTeamAndSkillPowerString(CharacterHelper.MyTeamPower(team));
        awayScore.Text = CharacterHelper.GetTeamAndSkillPowerString(Prefs.GetInt("PvPOppUserTeamPower"));
        // A hidden grade mark gives its room back, so each side stays beside the "VS".
        homeLayout.Reposition();
        awayLayout.Reposition();
    }

    private static void ShowGrade(SceneObject holder, int gradePoints, int rank)
    {
        var info = GameDB.instance.GetPVPGradeInfo(gradePoints, rank);
        holder.SetActive(info is not null);
        if (info is not null)
            PVPGradeMark.Show(holder, info, isDefault: false, rank);
    }
}
