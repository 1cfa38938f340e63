using GameDifficult = Carom.Game.Modes.Difficultlist.GameDifficult;

namespace Carom.Game.Modes;

/// <summary>The stars of a region that has just been cleared, for a message box.</summary>
public sealed class RegionRewardPrefab : Behaviour
{
    public const string TemplatePath = "Prefabs/PvE/RegionRewardPrefab";

    private const float NoticeZ = -0.1f;

    private readonly Sprite[] stars = new Sprite[3];
    private Sprite starBG = null!;

    public void Init(int grade, GameDifficult difficulty)
    {
        if (Enum.IsDefined(difficulty))
            starBG.SpriteName = DifficultyLook.Of(difficulty).Golden;
        if (grade < -1 || grade >= stars.Length)
            return;
        foreach (var (index, star) in stars.Index())
            star.Owner.SetActive(index <= grade);
    }

    /// <summary>
    /// Tells of the reward that a new grade has put in the gift box, for a campaign region and a dungeon alike: these
    /// stars in a message box named for the grade, whose confirm button opens the box. The grade rewards' list opened
    /// next plays its clear effect.
    /// </summary>
    public static void ShowNotice(
        string name,
        int grade,
        GameDifficult difficulty,
        UIPopupType type,
        ClickDelegate onAnswer
    )
    {
        var stars = CommonTools.AddChild<RegionRewardPrefab>(null, TemplatePath);
        stars.Init(grade, difficulty);
        var gradeText = UserDB.GradeStrings[grade];
        CommonTools
            .MessageBox(
                Localization.LocalizeFormat("PVPMANAGER_REGIONREWARD", name, gradeText),
                Localization.LocalizeFormat("PVPMANAGER_REGIONGRADE", gradeText),
                type,
                onAnswer,
                innerObject: stars.Owner
            )
            .ChangeButtonText(UIPopupState.SUBMIT, Localization.Localize("PVPMANAGER_OPENGIFTBOX"));
        CommonTools.SetLocalPosZ(stars.Owner, NoticeZ);
        MemPlayerPrefs.instance.SetInt(RegionRewardHelpNew.EffectKey, 1);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new RegionRewardPrefab();
        return Group(
                "RegionRewardPrefab",
                [
                    Icon("StarBG", out view.starBG, "goldclass_normal", 100),
                    Icon("Empty", "map_stars_empty", 51).At(0, -18),
                    .. Repeat(
                        3,
                        star =>
                            Icon($"Star{star + 1}", out view.stars[star], "Icon_Star_0", 51)
                                .At((star - 1) * 40.5f, -18)
                                .PopIn(delay: 0.2f * (star + 1))
                    ),
                ]
            )
            .With(view)
            .Build();
    }
}
