/*
 * Fills the hero look of the loading screen from one character row. ShowHero is the entry and
 * needs the widget fields that the layout sets: it recolours the ground by the hero's element,
 * puts one illustration into both the portrait and its shadow, then writes the card's figure,
 * class, name and stars. Most card parts have no field and are looked up by path below
 * characterInfo, so they depend on the node names in the layout.
 */
namespace Carom.Game.Scenes;

public partial class AsyncLoadingScene
{
    private static readonly Color ShadowTint = Theme.HeroShadow;

    private Picture type1_character = null!;
    private Picture type1_character_Shadow = null!;
    private Transform characterInfo = null!;
    private Sprite light_Top = null!;
    private Sprite light_Bottom = null!;
    private Sprite deco_bg = null!;
    private Sprite type1_bg_gradation = null!;
    private Picture type1_bg_vignetting = null!;
    private Sprite type1_bg_top = null!;
    private Picture type1_bg_pattern = null!;
    private Sprite type1_bg_bottom = null!;

    /// <summary>
    /// A null name and an empty one both fail the length pattern and give the fallback, the same
    /// sprite that the layout starts with.
    /// </summary>
    private static string getClassBg(CharacterProperty element) =>
        CommonHelper.GetPropertyIconName(element, isBigIcon: true) is { Length: > 0 } name
            ? name
            : "character_info_power_dark";

    private void ShowHero(GameDB.CharacterInfo hero)
    {
        Paint(HeroPalette.Of(hero.property));
        type1_bg_vignetting.Texture = AssetBundleManager.instance.LoadBackgroundImage("pve_crazy_effect_red");

        var illustration = AssetBundleManager.instance.LoadCharacterIllustAsset(hero.illust_large);
        ShowIllustration(type1_character, illustration, hero.GetIllustRGB());
        ShowIllustration(type1_character_Shadow, illustration, ShadowTint);

        var figure = CardPart<UIAnimationCharacter>("CharSprite");
        figure.SetCharacter(hero.characterID, 1, strength_effect_z: 0.55f, useStrengthEffect: true, useclipping: false);
        figure.EnableStrengthEffect(false);
        CardPart<Sprite>("Info/Class/ClassBg").SpriteName = getClassBg(hero.property);
        CardPart<Sprite>("Info/Class/ClassIcon").SpriteName = CommonHelper.GetClassIcon(
            hero.classType,
            isBigIcon: true
        );
        CardPart<Label>("Info/NameLabel").Text = hero.name;
        CardPart<ClassGrade>("StarGradeIcon").UpdateGrade(hero.grade, Pivot.Center);
    }

    private void Paint(HeroPalette palette)
    {
        type1_bg_bottom.Color = palette.Bottom;
        type1_bg_pattern.Color = palette.Pattern;
        type1_bg_top.Color = palette.Top;
        type1_bg_gradation.Color = palette.Gradation;
        light_Top.Color = light_Bottom.Color = palette.Lights;
        deco_bg.Color = palette.Card;
    }

    private static void ShowIllustration(Picture picture, Texture? illustration, Color tint)
    {
        (picture.Texture, picture.Color) = (illustration, tint);
        // The texture has to be in place first, since the sizing goes by the picture that is set.
        picture.MakePixelPerfect();
    }

    /// <summary>
    /// The compiler cannot check these paths, and the null-forgiving marks hide a miss until run
    /// time.
    /// </summary>
    private T CardPart<T>(string path)
        where T : Component => characterInfo.Find(path)!.Get<T>()!;
}
