/*
 * Shows and sounds a skill on the field and on the screen. Effects go to points scattered over the
 * screen, to an actor or a given position, or over the whole screen through the HUD camera, with
 * many names taken from the skill's row. The iterators also set the pace, since the caller waits
 * out their pauses. The aura is the one object kept between calls: it goes on when the skill
 * becomes ready for the next launch and off when that launch begins.
 */
namespace Carom.Game.Battle;

public partial class BattleUltimateSkill
{
    private const float EffectSeconds = 5;
    private const float AuraScale = 0.7f;

    /// <summary>The share of the screen, on every side, that a rain of effects keeps clear of.</summary>
    private const float RainMargin = 0.1f;

    /// <summary>What falls at a slant starts this far from where it lands.</summary>
    protected static readonly Vector3 RainSlant = new(500, 0, 0);
    private static readonly Vector3 JustInFront = new(0, 0, -0.1f);

    private SceneObject? goAuraEffect;

    public static IEnumerator PlayEffectWorldPosition(Vector3 screenPosition, Action<Vector3>? callback)
    {
        // Z is flattened to 0 after the conversion, so the callback gets a point on that plane
        // whatever the camera's depth.
        callback?.Invoke(Battle.battleCamera.Get<Camera>()!.ScreenToWorld(screenPosition) with { Z = 0 });
        Battle.battleCamera.PlayCriticalShake();
        // The random pause spaces out the hits when the caller loops over several points.
        yield return WaitFor.Seconds(Rng.Range(0.1f, 0.3f));
    }

    /// <summary>Calls back for points scattered over the screen, one after another; a single one is in the middle.</summary>
    public static IEnumerator PlayRandomEffectWorld(Action<Vector3>? callback, int attackCount)
    {
        var screen = Battle.battleCamera.Get<Camera>()!.PixelRect;
        // With a margin of 0.1 the reach is 0.4 either way from the center, so on a screen 1000
        // pixels wide x falls between 100 and 900. A count of 0 skips the loop and plays nothing.
        float reach = attackCount == 1 ? 0 : 0.5f - RainMargin;
        for (int i = 0; i < attackCount; i++)
        {
            var point = screen.Center + screen.Size * new Vector2(Rng.Range(-reach, reach), Rng.Range(-reach, reach));
            yield return PlayEffectWorldPosition(new Vector3(point, 0), callback);
        }
    }

    protected static SceneObject? LoadEffect(string name) => AssetBundleManager.instance.LoadEffectPrefabAsset(name);

    protected static void PlaySound(string name) => SoundManager.instance.Play(name);

    protected static SceneObject? PlayEffectAt(
        string name,
        Vector3 position,
        float seconds = EffectSeconds,
        bool flipped = false
    ) => EffectManager.instance.PlayFxEffect(LoadEffect(name), position, true, flipped, seconds);

    protected static void PlayEffectOn(Actor actor, string name, Vector3 offset = default) =>
        EffectManager.instance.PlayFxEffect(
            name,
            actor.Transform,
            offset,
            true,
            EffectSeconds,
            FxEffectPriority.Normal
        );

    protected void PlayCastingEffect(string name = "FX_LeaderSkillBuffCasting") =>
        PlayEffectOn(owner, name, JustInFront);

    protected IEnumerator PlayBuffEffectToSelf(string name)
    {
        // An empty name means no effect, and ends the routine without a wait.
        if (name.Length == 0)
            yield break;
        PlayEffectOn(owner, name);
        if (name != "FX_Casting_Vampire")
            yield break;
        yield return WaitFor.Seconds(0.2f);
        PlaySound("HYPERSKILL_CASTING_VAMPIRE");
    }

    /// <summary>Rains the row's screen effect over the field.</summary>
    protected IEnumerator PlayRain(Vector3 offset) =>
        PlayRandomEffectWorld(
            position => Battle.battleEffect.PlayEffectLeaderSkillAttack2(position + offset, Info.screenEffect),
            Info.screenEffect.Length > 0 ? Info.screenEffectCount : 0
        );

    /// <summary>Plays the row's sound, and its screen effect over the whole screen.</summary>
    protected IEnumerator PlayScreenEffect()
    {
        // This method is no iterator itself, so the sound starts at the call, before the returned
        // routine is first stepped.
        PlaySkillSound();
        return PlayFullScreenEffectUICamera(
            CommonTools.IsStringValue(Info.screenEffect) ? LoadEffect(Info.screenEffect) : null
        );
    }

    protected AudioClip? GetEffectSound() =>
        Info.effectSound.Length > 0 ? AssetBundleManager.instance.LoadBGM(Info.effectSound) : null;

    /// <summary>
    /// A row without a sound yields null here, which lets the caller's default clip take over.
    /// </summary>
    protected void PlaySkillSound(AudioClip? defaultClip = null) =>
        SoundManager.instance.Play(GetEffectSound().OrNull() ?? defaultClip);

    private static IEnumerator PlayFullScreenEffectUICamera(SceneObject? template)
    {
        if (template == null)
            yield break;
        // Removal is set for 1.7 seconds but the wait lasts 1.5, so the effect is still showing
        // when the next step begins.
        CommonTools.AddChild(Battle.HudCamera, template, applyChildTransfrom: true).Destroy(1.7f);
        yield return WaitFor.Seconds(1.5f);
    }

    private void AttachAuraEffect()
    {
        // Built on first use, then only hidden and shown again.
        if (goAuraEffect == null)
            goAuraEffect = CreateAura();
        goAuraEffect.SetActive(true);
    }

    private void DetachAuraEffect() => goAuraEffect.OrNull()?.SetActive(false);

    private SceneObject CreateAura()
    {
        var aura = Resources.Require<SceneObject>("Prefabs/Etc/Casting2").Clone(owner.Transform);
        aura.Transform.Position = owner.ui_centerPos + new Vector3(0, 0, 0.66f);
        var offset = aura.Transform.Find("Offset")!;
        offset.LocalPosition = new Vector3(0, -50, 0);
        // Multiplying keeps the prefab's own proportions, where assigning would lose them.
        offset.LocalScale *= AuraScale;
        offset.Find("PArticleDot")?.Owner.SetActive(false);
        // The blaze is optional. As a child of the aura, it is switched on and off along with it.
        if (LoadEffect("FX_UltimateAura").OrNull() is { } blaze)
            blaze.Clone(aura.Transform).Transform.Position = owner.Transform.Position;
        return aura;
    }
}
