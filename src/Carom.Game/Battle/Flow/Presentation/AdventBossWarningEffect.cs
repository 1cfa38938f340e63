/*
 * Fills the warning screen that introduces an enemy leader: texts, element colours, class icon,
 * pictures and sound. BattleController.PlayBossWarning adds the effect to the scene, calls SetBoss
 * once and later destroys it, so no timer runs here. SetBoss looks up the character's data and
 * passes the element to getBgName and GetPropertyColor and the rest to ShowIllust. A press on skip
 * goes back to the controller, which ends the wait.
 */
namespace Carom.Game.Battle;

/// <summary>Presents the enemy leader before a boss battle, until its time is up or the player skips it.</summary>
public sealed partial class AdventBossWarningEffect : Behaviour
{
    private const string MoodImage = "pve_map_mood";
    /// <summary>
    /// Used for whatever getBgName does not list. Property_Dark lands here too, although
    /// GetPropertyColor has colours of its own for it.
    /// </summary>
    private const string BandOfNoElement = "loading_tip_back05";

    public Sprite spriteBG = null!;
    public Sprite spriteUpPanel = null!;
    public Sprite spriteClass = null!;
    public Sprite spriteClassProperty = null!;
    public Label nameLabel = null!;
    public Label descLabel = null!;
    public Label labelWaitSkip = null!;
    public ParticleSystem psZigle = null!;
    public ParticleSystem psBacklight = null!;
    public Picture bgPanelDark = null!;
    public Picture illust = null!;
    public Picture illustWhite = null!;
    public Picture addIllust = null!;
    public Picture leftIllust = null!;
    public SceneObject objParent = null!;

    /// <summary>
    /// The backdrop, name and text need only the arguments, so they are set before the lookup. If
    /// the lookup finds nothing, the screen stays up with these three and without colours, pictures
    /// or sound.
    /// </summary>
    public void SetBoss(Character boss, string desc)
    {
        bgPanelDark.Texture = AssetBundleManager.instance.LoadBackgroundImage(MoodImage);
        nameLabel.Text = boss.characterName;
        descLabel.Text = desc;
        if (GameDB.instance.GetCharacterInfo(boss.characterId) is not { } info)
        {
            CommonTools.LogError("AdventBossWarningEffect charInfo is null!");
            return;
        }
        // One name goes to both sprites, so the band and the upper panel match.
        spriteBG.SpriteName = spriteUpPanel.SpriteName = getBgName(info.property);
        spriteClassProperty.SpriteName = CommonHelper.GetPropertyIconName(info.property, isBigIcon: false);
        spriteClass.SpriteName = CommonHelper.GetClassIcon(info.classType, isBigIcon: true);
        ShowIllust(info);
        // GetPropertyColor leaves these alone for an element that it does not know, and both
        // particle systems then get the default colour.
        Color zigzag = default,
            backlight = default;
        GetPropertyColor(info.property, ref zigzag, ref backlight);
        CommonTools.SetParticleSystemStartColor(psZigle, zigzag);
        CommonTools.SetParticleSystemStartColor(psBacklight, backlight);
        SoundManager.instance.Play("SFX_BOSS");
    }

    /// <summary>
    /// The controller decides what a skip means: a shared battle sends a request, any other sets
    /// the flag that PlayBossWarning polls.
    /// </summary>
    public void OnClickSkipBossEffect() => BattleController.instance.SkipBossWarning();

    public void SetWaitSkipUI() => labelWaitSkip.Owner.SetActive(true);

    /// <summary>The band behind the boss, in the colour of its element.</summary>
    public static string getBgName(CharacterProperty property) =>
        property switch
        {
            CharacterProperty.Property_Fire => "loading_tip_back01",
            CharacterProperty.Property_Water => "loading_tip_back02",
            CharacterProperty.Property_Wood => "loading_tip_back03",
            CharacterProperty.Property_Light => "loading_tip_back04",
            _ => BandOfNoElement,
        };

    /// <summary>The colours of the zigzag sparks and of the light behind the boss; other elements keep the given ones.</summary>
    public static void GetPropertyColor(CharacterProperty property, ref Color zigzag, ref Color backlight)
    {
        (Color, Color)? colours = property switch
        {
            CharacterProperty.Property_Fire => (Color.FromBytes(255, 80, 80, 150), Color.FromBytes(255, 255, 255, 255)),
            CharacterProperty.Property_Water => (Color.FromBytes(80, 82, 255, 150), Color.FromBytes(15, 185, 255, 255)),
            CharacterProperty.Property_Wood => (Color.FromBytes(84, 231, 14, 150), Color.FromBytes(135, 255, 126, 255)),
            CharacterProperty.Property_Light => (
                Color.FromBytes(255, 172, 47, 150),
                Color.FromBytes(255, 255, 255, 255)
            ),
            CharacterProperty.Property_Dark => (
                Color.FromBytes(151, 11, 255, 150),
                Color.FromBytes(255, 135, 252, 255)
            ),
            _ => null,
        };
        // Both colours change together or not at all.
        if (colours is { } known)
            (zigzag, backlight) = known;
    }

    /// <summary>The boss's picture three times over (plain, lit and glowing); a moving model, or the picture, on the left.</summary>
    private void ShowIllust(GameDB.CharacterInfo info)
    {
        var bundles = AssetBundleManager.instance;
        var picture = bundles.LoadCharacterIllustAsset(info.illust_large);
        var tint = info.GetIllustRGB();
        // If the picture did not load, the three copies keep whatever they showed before.
        if (picture != null)
            foreach (var copy in (ReadOnlySpan<Picture>)[illust, illustWhite, addIllust])
                Show(copy, picture, tint);
        // The model is used only with a ratio other than zero and an asset that loads; otherwise
        // the flat picture takes its place. The early return leaves leftIllust untouched behind a
        // model.
        if (info.skeleton_ratio != 0 && bundles.LoadCharacterSkeletonAsset(info.illust_large) is SceneObject model)
        {
            CommonTools.AddChild(objParent, model).Transform.ResetLocalPlace();
            return;
        }
        Show(leftIllust, picture, tint);
    }

    /// <summary>
    /// The texture goes in before MakePixelPerfect, so that the size is worked out from the new
    /// picture and not from the last one.
    /// </summary>
    private static void Show(Picture target, Texture? picture, Color tint)
    {
        (target.Texture, target.Color) = (picture, tint);
        target.MakePixelPerfect();
        target.Owner.SetActive(true);
    }
}
