namespace Carom.Game.Modes;

/// <summary>
/// The boss art of a dungeon banner over its background preset, seen only through the banner's own mask: every
/// renderer of the banner draws with the banner's mask number, its place in its list plus 1.
/// </summary>
public static class DungeonBanner
{
    /// <summary>How much larger than its character record asks the still picture is drawn in the boss panel.</summary>
    public const float PanelIllustScale = 1.2f;

    /// <summary>
    /// Builds the art of a dungeon into a banner: the background under <paramref name="background"/>, the boss
    /// as a still picture in <paramref name="illust"/>, then the mask <paramref name="mask"/> over all of
    /// <paramref name="root"/>. Our backgrounds are pictures in the "banner" bundle.
    /// </summary>
    public static IEnumerator BannerCreate(
        UserDB.EventDungeonInfo dungeon,
        string backgroundName,
        Picture background,
        Picture illust,
        SceneObject root,
        int mask,
        float illustScale = 1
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
        // Departure: only the still picture, where the living portrait would be tried first; the event cards fit and
        // lower their boss by this picture's bounds.
        if (AssetBundleManager.instance.LoadCharacterIllustAsset(boss.illust_large).OrNull() is { } picture)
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
