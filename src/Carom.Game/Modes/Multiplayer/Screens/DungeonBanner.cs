namespace Carom.Game.Modes;

/// <summary>
/// The boss art of a dungeon banner over its background preset, seen only through the banner's own mask: every
/// renderer of the banner draws with the banner's mask number, its place in its list plus 1.
/// </summary>
public static class DungeonBanner
{
    /// <summary>How much larger than its character record asks the still picture is drawn in the boss panel.</summary>
    public const float PanelIllustScale = 1.2f;

    /// <summary>How much larger than its character record asks the living portrait is drawn in the boss panel.</summary>
    public const float PanelModelScale = 0.95f / 0.89f;

    /// <summary>
    /// Builds the art of a dungeon into a banner: the background under <paramref name="background"/>, the boss as
    /// its living portrait under <paramref name="unitParent"/>, or without one as a still picture in
    /// <paramref name="illust"/>, then the mask <paramref name="mask"/> over all of <paramref name="root"/>. Our
    /// backgrounds are pictures in the "banner" bundle.
    /// </summary>
    public static IEnumerator BannerCreate(
        UserDB.EventDungeonInfo dungeon,
        string backgroundName,
        Picture background,
        SceneObject unitParent,
        Picture illust,
        SceneObject root,
        int mask,
        float illustScale = 1,
        float modelScale = 1
    )
    {
        if (dungeon.banner_preset_bg_name.Length == 0)
            yield break;
        if (GameDB.instance.GetCharacterInfo(dungeon.bossmonster_characterId) is not { } boss)
        {
            CommonTools.LogError("banner Create FAIL, charInfo is null");
            yield break;
        }
        if (AssetBundleManager.instance.LoadBannerImage(backgroundName).OrNull() is { } backdrop)
        {
            background.Texture = backdrop;
            background.Owner.SetActive(true);
        }
        if (AssetBundleManager.instance.LoadCharacterSkeletonAsset(boss.illust_large) is SceneObject model)
        {
            PlaceModel(unitParent, model, boss, modelScale);
            illust.Owner.SetActive(false);
        }
        else if (AssetBundleManager.instance.LoadCharacterIllustAsset(boss.illust_large).OrNull() is { } picture)
            PlaceIllust(illust, picture, boss, illustScale);
        SetShaderStencilMasking(root, mask);
    }

    /// <summary>Gives every renderer under the root, on an active object, a copy of its material with the mask number.</summary>
    public static void SetShaderStencilMasking(SceneObject root, int reference)
    {
        foreach (var renderer in root.GetAllInChildren<Renderer>())
        {
            if (!renderer.Owner.ActiveInHierarchy)
                continue;
            renderer.Material = new Material(renderer.Material) { MaskReference = reference };
        }
    }

    /// <summary>The background colour of the boss panel for each preset.</summary>
    public static Color GetBGColor(string preset) =>
        preset switch
        {
            "BannerBG_Dark" => Color.FromBytes(35, 15, 55),
            "BannerBG_Fire" => Color.FromBytes(50, 15, 15),
            "BannerBG_Shine" => Color.FromBytes(85, 55, 10),
            "BannerBG_Water" => Color.FromBytes(20, 55, 70),
            "BannerBG_Tree" => Color.FromBytes(30, 45, 20),
            _ => Color.White,
        };

    /// <summary>The element badge of a banner, by its preset; none for any other.</summary>
    public static string ElementSprite(string preset) =>
        preset switch
        {
            "BannerBG_Dark" => "boss_info_dark",
            "BannerBG_Fire" => "boss_info_fire",
            "BannerBG_Shine" => "boss_info_light",
            "BannerBG_Water" => "boss_info_water",
            "BannerBG_Tree" => "boss_info_wood",
            _ => "",
        };

    /// <summary>The boss's art that a banner shows: its living portrait when it has one, else its still picture.</summary>
    public static Transform ShownArt(SceneObject unitParent, Picture illust)
    {
        foreach (var child in unitParent.Transform.Children)
            if (child != illust.Transform)
                return child;
        return illust.Transform;
    }

    /// <summary>What the boss's art covers in the space of <paramref name="space"/>: a portrait's pose, or a picture.</summary>
    public static Bounds ArtBounds(Transform space, Transform art) =>
        art.Owner.GetInChildren<SkeletonRenderer>() is { Skeleton: { } pose } figure
            ? WidgetBounds.Relative(space, pose.Area, figure.Transform)
            : WidgetBounds.Relative(space, art);

    // A portrait matches the still picture drawn at its own size, so the record's scales apply to it as they stand.
    private static void PlaceModel(SceneObject parent, SceneObject template, GameDB.CharacterInfo boss, float scale)
    {
        var shown = CommonTools.AddChild(parent, template);
        shown.Transform.LocalPosition = new(boss.banner_x, boss.banner_y, 0);
        shown.Transform.LocalScale = new(boss.banner_w * scale, boss.banner_h * scale, 1);
        shown.Get<BoxCollider>()?.Enabled = false;
        CommonTools.ChangeLayersRecursively(shown.Transform, parent.Layer);
    }

    private static void PlaceIllust(Picture illust, Texture picture, GameDB.CharacterInfo boss, float scale)
    {
        illust.Texture = picture;
        illust.Color = boss.GetIllustRGB();
        var transform = illust.Transform;
        transform.LocalPosition = new(boss.banner_x, boss.banner_y, 0);
        transform.LocalScale = new(picture.Size.X * boss.banner_w * scale, picture.Size.Y * boss.banner_h * scale, 1);
        transform.LocalEulerAngles = new(0, boss.banner_invert != 0 ? 180 : 0, boss.banner_z);
        illust.Owner.SetActive(true);
    }
}
