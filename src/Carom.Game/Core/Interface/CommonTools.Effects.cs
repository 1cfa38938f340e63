/*
 * Puts effects and backdrops into the scene by cloning templates, which come from the asset
 * bundles, from resources or from the caller. The effect methods treat a missing template as
 * nothing to show, while the backdrop methods count on theirs being there. CreateMagicUIBack joins
 * the two backdrop builders into one call; the remaining methods work independently and share no
 * state.
 */
namespace Carom.Game.Core;

public static partial class CommonTools
{
    private const int GradesPerAura = 10;
    private const float MagicBackdropZ = 6;

    /// <summary>Shows an effect of the effect bundle, if there is one of that name.</summary>
    public static void PlayFxEffect(
        string effectName,
        Transform? parent,
        Vector3 localPosition,
        bool isDelayDestroy,
        float delaytime
    )
    {
        if (AssetBundleManager.instance.LoadEffectPrefabAsset(effectName).OrNull() is not { } template)
            return;
        // Without a parent the clone stands at the root, where localPosition acts as a world
        // position.
        var effect = parent != null ? AddChild(parent.Owner, template, applyChildTransfrom: true) : template.Clone();
        effect.Transform.LocalPosition = localPosition;
        // delaytime counts only with isDelayDestroy; otherwise the effect stays until something
        // else removes it.
        if (isDelayDestroy)
            effect.Destroy(delaytime);
    }

    /// <summary>Plays an animated sprite once at a world position, after which it destroys itself.</summary>
    public static SceneObject? PlayEffect(SceneObject? template, Vector3 position, string? clipName = null)
    {
        if (template == null)
            return null;
        var effect = template.Clone(position, Quaternion.Identity);
        // Without an animated sprite no clip can end and trigger the removal, so the clone is
        // returned still in the scene.
        if (effect.Get<AnimatedSprite>() is not { } sprite)
        {
            LogError($"There is no {nameof(AnimatedSprite)} in {template.Name}");
            return effect;
        }

        // Set before Play, so that the handler is in place when the clip ends.
        sprite.ClipFinished = Sprite2DUtility.AutoDestoryDelegate;
        if (string.IsNullOrEmpty(clipName))
            sprite.Play();
        else
            sprite.Play(clipName);
        return effect;
    }

    /// <summary>Adds the aura of a strength grade; the lowest grades have none.</summary>
    public static SceneObject? SetStrengthEffect(int strengthGrade, SceneObject parent, Vector3 localPosition)
    {
        if (strengthGrade < GradesPerAura)
            return null;
        // Integer division picks the aura: grades 10 to 19 give "FX_ChaLevel01" and grade 60 gives
        // "FX_ChaLevel06", while grade 9 has already returned above.
        var template = AssetBundleManager.instance.LoadEffectPrefabAsset(
            $"FX_ChaLevel{strengthGrade / GradesPerAura:D2}"
        );
        if (template == null)
            return null;
        var aura = AddChild(parent, template, localPosition);
        // The clone brings its template's layers, so it is moved to the parent's to be drawn along
        // with it.
        ChangeLayersRecursively(aura.Transform, parent.Layer);
        return aura;
    }

    public static void RescaleParticleSystem(SceneObject? target, float scale)
    {
        if (target == null)
            return;
        // The particle systems must follow the scale for the next line to affect them. That line
        // multiplies, so calls add up: scaling by 2 twice gives 4.
        target.GetAllInChildren<ParticleSystem>().ForEach(system => system.FollowsScale = true);
        target.Transform.LocalScale *= scale;
    }

    public static void EnableParticleSystemEmission(ParticleSystem system, bool enabled) => system.Emits = enabled;

    public static void SetParticleSystemStartColor(ParticleSystem system, Color color) => system.StartColor = color;

    /// <summary>Does nothing: materials come out of a bundle ready for use.</summary>
    public static void ResetMaterialShader(SceneObject? target) { }

    /// <inheritdoc cref="ResetMaterialShader"/>
    public static void ResetUITextureMaterialShader(SceneObject? target) { }

    /// <summary>
    /// The veil's template must have the children "Title" and "BG". An empty title hides the first,
    /// and clicks are heard on the second.
    /// </summary>
    public static SceneObject CreateMagicUIBgAndTitle(
        SceneObject parent,
        string? title,
        Action<SceneObject>? onClick = null
    )
    {
        var veil = AddChild(parent, Resources.Require<SceneObject>(MagicBackdrops.VeilPath), applyChildTransfrom: true);
        veil.Name = "_magicBGAndTitle";
        if (string.IsNullOrEmpty(title))
            veil.Transform.Find("Title")!.Owner.SetActive(false);
        else
            veil.GetInChildren<Label>(includeInactive: true)!.Text = title;
        // Runs after the text is set, since the row's layout depends on the title's width.
        veil.GetInChildren<HorizontalLayoutEx>()?.Reposition();
        // Adding a null onClick is harmless and leaves the backdrop without a handler.
        EventListener.Get(veil.Transform.Find("BG")!.Owner).Clicked += onClick;
        return veil;
    }

    public static SceneObject CreateMagicUIAnimationBG(SceneObject parent, float z)
    {
        var template = AssetBundleManager.instance.LoadAnimationPrefabAsset(MagicBackdrops.CirclePath)!;
        var circle = AddChild(parent, template, new Vector3(0, 0, z), applyChildTransfrom: true);
        CameraScaler.Instance.ScaleCameraAll(circle);
        circle.Name = "_magicAniBG";
        circle.GetInChildren<Animator>()?.SetBool("skip", true);
        return circle;
    }

    /// <summary>
    /// Returns neither object; a caller who needs them later can find them under the parent by the
    /// names "_magicBGAndTitle" and "_magicAniBG".
    /// </summary>
    public static void CreateMagicUIBack(SceneObject parent, string? title, Action<SceneObject>? onClick = null)
    {
        CreateMagicUIBgAndTitle(parent, title, onClick);
        CreateMagicUIAnimationBG(parent, MagicBackdropZ);
    }
}
