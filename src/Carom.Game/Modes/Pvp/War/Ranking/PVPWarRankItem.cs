namespace Carom.Game.Modes;

/// <summary>A row of the war's ranking, filled from a ranking reply's entry; its button opens the player's profile.</summary>
public sealed partial class PVPWarRankItem : Behaviour
{
    public const string TemplatePath = "Prefabs/PVPWarRankItem";
    public const float Width = 700;
    public const float Height = 80;

    public Label nameLabel = null!;
    public Label rankLabel = null!;
    public Label landLabel = null!;
    public Label gradeLabel = null!;
    public Label levelLabel = null!;

    /// <summary>Holds the grade's small mark; the war draws every grade with its mark rather than a class icon.</summary>
    public SceneObject gradeIcon = null!;

    public Sprite rankIcon = null!;
    public long gsn;
    public int level;

    public void SetItem(JsonObject info)
    {
        var rank = info.Int("RANK", 0);
        RankPlace.Show(rank, rankLabel, rankIcon, place => Localization.LocalizeFormat("RANK", place));
        nameLabel.Text = info.Text("NAME", "");
        landLabel.Text = Localization.LocalizeFormat("N_SCORE", info.Int("LAND", 0));
        level = GameDB.instance.GetUserLevelByExp(info.Int("EXP", 0));
        levelLabel.Text = $"{level}";
        if (GameDB.instance.GetPVPGradeInfo(info.Int("GRADE", 0)) is { } grade)
        {
            PVPGradeMark.ShowSmall(gradeIcon, grade, isDefault: false, rank);
            gradeLabel.Text = grade.GetGradeName(rank);
        }
        gsn = info.Long("GSN", 0);
    }

    public void OnClickUserInfo() => CommonTools.RequestFriendUnitInfo(gsn);
}
