namespace Carom.Game.Ui;

/// <summary>Shows a unit as a living figure in a menu: it idles, and now and then, or when tapped, moves and attacks.</summary>
public sealed partial class UIAnimationCharacter : Behaviour
{
    /// <summary>The <see cref="MaskArea"/> through which a figure is seen when it is set with clipping.</summary>
    public const int ClippingMask = 33;

    /// <summary>Just behind the figure.</summary>
    public const float StrengthEffectZ = 0.55f;

    public bool isAlwaysIdle;
    public bool isPlaySound;
    public int initialCharacter;
    public string initialCharacterPrefabName = "";

    private Color orgColor = Color.White;
    private bool useclipping;

    public CharacterClass characterClass { get; set; }

    [field: SharedByClones]
    public GameDB.CharacterInfo? characterInfo { get; set; }

    public SceneObject? strengthEffect { get; set; }

    [field: Transient]
    public AnimatedSprite aniSprite => field != null ? field : field = Owner.GetOrAdd<AnimatedSprite>();

    public Color color
    {
        get => aniSprite.Color;
        set => aniSprite.Color = value;
    }

    public Color OriginalColor => orgColor;

    /// <summary>Shows a unit. One without a record or without pictures is logged, and leaves the figure as it was.</summary>
    public void SetCharacter(
        int characterId,
        int strengthGrade,
        float strength_effect_z = StrengthEffectZ,
        bool useStrengthEffect = true,
        bool useclipping = false
    )
    {
        this.useclipping = useclipping;
        Owner.SetActive(true);
        characterInfo = GameDB.instance.GetCharacterInfo(characterId);
        var assetName = characterInfo?.GetCharacterPrefabName(strengthGrade);
        if (characterInfo is null || !Load(assetName))
        {
            CommonTools.LogError($"can't find:: Prefabs/Characters/{assetName ?? (object)characterId}");
            return;
        }

        characterClass = characterInfo.classType;
        Begin(null);
        UiTools.Destroy(strengthEffect);
        strengthEffect = useStrengthEffect
            ? CommonTools.SetStrengthEffect(strengthGrade, Owner, new Vector3(0, 0, strength_effect_z))
            : null;
    }

    /// <summary>Shows the animation of a unit's template. The class, record and aura stay as they were.</summary>
    public void SetCharacter(string prefabName)
    {
        if (Load(prefabName))
            Begin(aniSprite.CurrentClip.OrNull()?.Name);
    }

    public void EnableStrengthEffect(bool enabled) => strengthEffect.OrNull()?.SetActive(enabled);

    /// <summary>Does nothing: grades have no effect of their own.</summary>
    public void EnableGradeEffect(bool enabled) { }

    public void ResetColor() => color = orgColor;

    public Bounds GetBound() => aniSprite.Bounds;

    public void UpdateMaterialDelegate()
    {
        if (useclipping)
            aniSprite.Material.MaskReference = ClippingMask;
    }

    protected override void OnWake()
    {
        aniSprite.ClipFinished = AnimationCompleteDelegate;
        aniTime = Rng.Range(SoonestFirstChange, attackTimeRandomMax);
        if (initialCharacter > 0)
            SetCharacter(initialCharacter, 0);
        else if (initialCharacterPrefabName.Length > 0)
            SetCharacter(initialCharacterPrefabName);
        if (isAlwaysIdle)
            PlayIdleAnimation();
    }

    private bool Load(string? assetName) =>
        AssetBundleManager.instance.LoadCharacterAnimationAsset(
            assetName,
            aniSprite,
            isGetScale: true,
            isGetColor: true
        );

    private void Begin(string? clipName)
    {
        if (aniSprite.FindClip(clipName).OrNull() is { } clip)
            aniSprite.Play(clip);
        else
            aniSprite.Play();
        UpdateMaterialDelegate();

        if (isAlwaysIdle)
            PlayIdleAnimation();
        else
            PlayAttackAnimation();
        orgColor = color;
    }
}
