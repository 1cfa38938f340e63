namespace Carom.Game.Modes;

/// <summary>A PvP grade's emblem, with its step or, in the top band, the player's rank.</summary>
public sealed class PVPGradeMark : Behaviour
{
    public const string TemplatePath = "Prefabs/PVPGradeMark";
    private const int RankDigits = 3;

    /// <summary>The ones digit first.</summary>
    private readonly Sprite[] rankIcon = new Sprite[RankDigits];
    private Sprite baseIcon = null!;
    private Sprite subIcon = null!;
    private SceneObject objGrade = null!;
    private SceneObject rankObj = null!;

    public enum Grade
    {
        Master = 6000,
        GrandMaster = 7000,
        GraddMaster50 = 7050,
    }

    public static PVPGradeMark Show(SceneObject parent, GameDB.PVPGradeInfo info, bool isDefault, int rank)
    {
        var mark = FindOrAdd(parent, "PVPGradeMark");
        mark.SetInfo(info, isDefault, rank, isSmall: false);
        return mark;
    }

    public static PVPGradeMark ShowSmall(SceneObject parent, GameDB.PVPGradeInfo info, bool isDefault, int rank)
    {
        // Both sizes stay at their parent's depth: our renderer orders by world depth before anything else, so a small
        // mark lifted towards the viewer would show through every popup opened over its own.
        var mark = FindOrAdd(parent, "PVPGradeMarkSmall");
        mark.SetInfo(info, isDefault, rank, isSmall: true);
        return mark;
    }

    /// <param name="isDefault">Draws the grade in general, without a step or a rank.</param>
    public void SetInfo(GameDB.PVPGradeInfo info, bool isDefault, int rank, bool isSmall)
    {
        string size = isSmall ? "_s" : "";
        Draw(baseIcon, info.image_name + size);
        objGrade.SetActive(info.grade_id < (int)Grade.Master);
        rankObj.SetActive(info.grade_id > (int)Grade.Master);
        foreach (var group in (SceneObject[])[objGrade, rankObj])
            CommonTools.SetLocalPosXY(group, 0, isSmall ? info.sub_small_y_coord : info.sub_y_coord);

        if (objGrade.ActiveSelf)
            Draw(subIcon, (isDefault ? info.image_name + "_grade0" : info.sub_image_name) + size);
        else if (rankObj.ActiveSelf)
            DrawRank(info.image_name, isDefault ? 0 : rank, size);
    }

    /// <summary>Draws the rank from now on in other digits (ones first) under another object, such as an effect's.</summary>
    public void DrawRankIn(SceneObject digitsRoot, params ReadOnlySpan<Sprite> digits)
    {
        rankObj.SetActive(false);
        rankObj = digitsRoot;
        digits[..RankDigits].CopyTo(rankIcon);
    }

    private static PVPGradeMark FindOrAdd(SceneObject parent, string name)
    {
        if (parent.Transform.Find(name)?.Get<PVPGradeMark>() is { } existing)
            return existing;
        var mark = CommonTools.AddChild<PVPGradeMark>(parent, TemplatePath, applyChildTransfrom: true);
        mark.Owner.Name = name;
        return mark;
    }

    private static void Draw(Sprite sprite, string name)
    {
        sprite.Owner.SetActive(true);
        sprite.SpriteName = name;
        sprite.MakePixelPerfect();
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new PVPGradeMark();
        return Group(
                "PVPGradeMark",
                Image("Base", out view.baseIcon, "pvp_grade_bronze"),
                Group("Grade", Image("Sub", out view.subIcon, "pvp_step_1")).Out(out view.objGrade),
                Group("Rank", Repeat(RankDigits, i => Image($"Digit{i}", out view.rankIcon[RankDigits - 1 - i])))
                    .With<HorizontalLayout>(row => row.interSpace = -5)
                    .Out(out view.rankObj)
            )
            .With(view)
            .Build();
    }

    private void DrawRank(string emblem, int rank, string size)
    {
        Array.ForEach(rankIcon, digit => digit.Owner.SetActive(false));
        if (rank >= 1 && rank <= GameDB.instance.GetPVPGradeInfo((int)Grade.GraddMaster50)?.condition_ranking_max)
            for (int place = 0; rank > 0; place++, rank /= 10)
                Draw(rankIcon[place], $"{emblem}_num{rank % 10}{size}");
        else
            Draw(rankIcon[0], "pvp_grandmaster_num00" + size);
        rankObj.Get<HorizontalLayout>()!.Reposition();
    }
}
