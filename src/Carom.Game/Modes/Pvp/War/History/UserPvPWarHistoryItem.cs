/*
 * Shows one season on its card. SetInfo looks the grade up in the game's tables and, when it is
 * found, sets the mark and lets setBG pick the background. The season, points and record are
 * written either way.
 */
namespace Carom.Game.Modes;

/// <summary>One season of a profile's war history: the grade's mark on the ground of its band, the season, points and record.</summary>
public sealed partial class UserPvPWarHistoryItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UserPvPWarHistoryItem";

    public List<SceneObject> _bgList = [];
    public PVPGradeMark _pvpGradeMark = null!;
    public Label _title = null!;
    public Label _score = null!;
    public Label _winLose = null!;

    public void SetInfo(UserPvPWarHistoryPanel panel, UserPvPWarHistory history)
    {
        Owner.SetActive(true);
        var grade = GameDB.instance.GetPVPGradeInfo(history._grade);
        // An unknown grade leaves the mark unset and the background as built, which is the
        // ordinary one.
        if (grade is not null)
        {
            _pvpGradeMark.SetInfo(grade, isDefault: false, 0, isSmall: false);
            setBG(grade);
        }
        _title.Text = Localization.LocalizeFormat("PVPWAR_SEASON_SHORT", history._seasonId);
        _score.Text = Localization.LocalizeFormat("N_SCORE", history._gradePoint);
        _winLose.Text = string.Concat(
            "[ff5f5a]",
            Localization.LocalizeFormat("PVPWAR_WIN_LABEL", history._win),
            "[-] [ffdca0]",
            Localization.LocalizeFormat("PVPWAR_LOSE_LABEL", history._lose),
            "[-]"
        );
    }

    public void setBG(GameDB.PVPGradeInfo grade)
    {
        foreach (var background in _bgList)
            background.SetActive(false);
        // The highest band is tested first, or a grade past both bounds would stop at 1.
        var band =
            grade.grade_id >= (int)PVPGrade.GrandMaster ? 2
            : grade.grade_id >= (int)PVPGradeMark.Grade.Master ? 1
            : 0;
        _bgList[band].SetActive(true);
    }
}
