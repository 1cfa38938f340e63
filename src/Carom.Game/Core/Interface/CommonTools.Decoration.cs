namespace Carom.Game.Core;

public static partial class CommonTools
{
    private const int NoStars = -1;
    private const int TopStarGrade = 2;

    /// <summary>Between a class icon and its grade, in world units.</summary>
    private const float ClassGradeGap = 0.012f;

    /// <summary>Gives a stage's spot, and its button, the picture of its difficulty; a golden one for three stars.</summary>
    public static void ShowStarBG(
        SceneObject? button,
        SceneObject background,
        int grade,
        Difficultlist.GameDifficult difficulty
    )
    {
        var sprite = background.Get<Sprite>()!;
        var isGolden = grade == TopStarGrade;
        sprite.SpriteName = difficulty switch
        {
            Difficultlist.GameDifficult.DIFFICULT_NORMAL => isGolden ? "goldclass_normal" : "Icon_Spot_normal",
            Difficultlist.GameDifficult.DIFFICULT_HARD => isGolden ? "goldclass_hard" : "pve_rankbg_hard_1",
            Difficultlist.GameDifficult.DIFFICULT_CRAZY => isGolden ? "goldclass_crazy" : "pve_rankbg_crazy_1",
            _ => sprite.SpriteName,
        };
        sprite.MakePixelPerfect();
        if (button.OrNull()?.Get<ImageButton>() is { } image)
            image.NormalSprite = image.HoverSprite = image.PressedSprite = sprite.SpriteName;
    }

    /// <summary>Shows one star more than the grade, among the children "Star1" to "Star3", over the empty ones of "StarBG".</summary>
    public static void ShowStar(SceneObject stars, int grade, Difficultlist.GameDifficult difficulty)
    {
        if (grade < NoStars)
            return;
        if (grade > TopStarGrade)
            LogError("Grade Too big : " + grade);

        var empty = stars.Transform.Find("StarBG")!.Get<Sprite>()!;
        empty.Owner.SetActive(grade is > NoStars and < TopStarGrade);
        empty.Color = difficulty switch
        {
            Difficultlist.GameDifficult.DIFFICULT_HARD => Color.FromBytes(255, 160, 135),
            Difficultlist.GameDifficult.DIFFICULT_CRAZY => Color.FromBytes(255, 135, 150),
            _ => Color.White,
        };
        for (var star = 0; star <= TopStarGrade; star++)
            stars.Transform.Find($"Star{star + 1}")!.Owner.SetActive(star <= grade);
    }

    /// <summary>Shows a picture, switching to the atlas that holds it when the sprite's own does not.</summary>
    public static void SetUiSprite(Sprite? sprite, string spriteName)
    {
        if (sprite == null)
            return;
        sprite.SpriteName = spriteName;
        if (sprite.AtlasSprite is not null)
            return;
        if (spriteAtlasDic.TryGetValue(spriteName, out var atlasName))
            SetUiSprite(sprite, spriteName, atlasName);
        // Departure: the common atlas is searched too. Nearly every picture of our screens is packed into it, and a
        // sprite set up with another atlas would otherwise show nothing.
        else if (Theme.Atlas.Contains(spriteName))
            sprite.Atlas = Theme.Atlas;
        else
            Log($"Atlas - {sprite.Atlas.OrNull()?.Name} not have SpriteName - {spriteName}");
    }

    public static void SetUiSprite(Sprite? sprite, string spriteName, string atlasName)
    {
        if (sprite == null)
            return;
        sprite.SpriteName = spriteName;
        if (sprite.Atlas.OrNull()?.Name == atlasName)
            return;
        if (Resources.Load<Atlas>($"Atlases/{atlasName}") is { } atlas)
            sprite.Atlas = atlas;
        else
            Log($"Cannot find Atlas - {atlasName}, SpriteName - {spriteName}");
    }

    /// <summary>Centres a class icon and its grade on a world x. The element icon keeps its distance from the class icon.</summary>
    public static void ClassLineUpCenterPos(Widget propertyIcon, Widget classIcon, Widget classGrade, Vector3 center)
    {
        (classIcon.Pivot, propertyIcon.Pivot, classGrade.Pivot) = (Pivot.Right, Pivot.Right, Pivot.Left);
        var iconWidth = classIcon.Transform.WorldScale.X;
        var iconRight = center.X - (iconWidth + classGrade.Transform.WorldScale.X + ClassGradeGap) / 2 + iconWidth;
        var shift = new Vector3(iconRight - classIcon.Transform.Position.X, 0, 0);

        classIcon.Transform.Position += shift;
        propertyIcon.Transform.Position += shift;
        var gradeHolder = classGrade.Transform.Parent!;
        gradeHolder.Position = gradeHolder.Position.WithX(iconRight + ClassGradeGap);
    }

    /// <summary>Whether a reward of this character shows the crystal icon.</summary>
    public static bool ShowGetCrystalIcon(int characterId)
    {
        var user = UserDB.instance;
        return SceneMgr.CurrentLevelName.Equals("infinitytower", StringComparison.OrdinalIgnoreCase)
            || user.GetCharacterSrlList(characterId)
                .Select(user.GetUserOwnedCharacter)
                .Any(owned => owned is not null && owned.level == owned.characterInfo?.max_level)
            || user.GetUserCharacterIllustBook(characterId) is { isMaxLevel: true };
    }
}
