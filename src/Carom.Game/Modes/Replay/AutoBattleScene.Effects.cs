namespace Carom.Game.Modes;

/// <remarks>
/// The effects that the actors ask for, and the team power's reinforcement. The battle's effects are drawn for the
/// field, which the replay shows smaller: each plays under its actor at <see cref="EffectScale"/>.
/// </remarks>
public sealed partial class AutoBattleScene
{
    public const float EffectScale = 0.55f;
    private const float ActionEffectScale = 1.1f;
    private const float ActionEffectSeconds = 0.75f;
    private const float MarkEffectSeconds = 0.5f;
    private const float DeathEffectSeconds = 2;
    private const float InFront = -10;
    private const string PrefabFolder = "Prefabs/";
    private const string ShelterEffect = "Prefabs/EffectsFx/FX_BaseShalterEffect";
    private const string ReinforcementIcon = "Icon_Skill_11";
    private const float ReinforcementLead = 0.2f;
    private const float DescriptionDelay = 1.3f;

    private static readonly Vector3 ShelterPlace = new(640, 0, 0);
    private static readonly Vector3 DescriptionAnchor = new(-80, 110, -10);

    /// <summary>The colours of the description's words and banner: the opponent's, then the player's.</summary>
    private static readonly (Color Words, Color Banner) TheirColors = (Theme.Cream, Theme.RivalSkillBanner),
        OurColors = (Theme.OwnSkillText, Theme.OwnSkillBanner);

    /// <summary>Spreads each side's slots as far as a screen wider than the stage allows.</summary>
    public void AdjustSlotToScreen()
    {
        // Measured on the stage's camera rather than the window: a screen narrower than 16:9 shows the stage in a 16:9
        // band, and the window's own width would draw the sides into the middle of it.
        var (pixelWidth, pixelHeight) = battleCamera.OrNull() is { } camera
            ? (camera.PixelWidth, camera.PixelHeight)
            : (Screen.Width, Screen.Height);
        var width = pixelWidth * StageHeight / MathF.Max(1, pixelHeight);
        // The backdrop fills the screen by itself; only the slots need moving.
        var spread = (MathF.Max(width - StageWidth, 0) * 0.5f + SideMargin) * StageToUi;
        comSlots.Transform.LocalPosition = comSlots.Transform.LocalPosition with { X = -spread };
        userSlots.Transform.LocalPosition = userSlots.Transform.LocalPosition with { X = spread };
    }

    /// <summary>A unit's action effect lands on the middle of the other side; only built-in effects are played.</summary>
    public void PlayActionEffect(TeamSide side, string effectPath, string soundName)
    {
        if (effectPath.Length > 0)
        {
            var spot = side == TeamSide.ComTeam ? spotOfUserTeam : spotOfComTeam;
            if (effectPath.StartsWith(PrefabFolder, StringComparison.Ordinal))
            {
                var effect = PlayStageEffect(
                    Resources.Load<SceneObject>(effectPath),
                    stage.Transform,
                    stage.Transform.InverseTransformPoint(spot).WithZ(InFront),
                    EffectManager.DefaultSeconds,
                    ActionEffectScale
                );
                effect.OrNull()?.Destroy(ActionEffectSeconds);
            }
        }
        if (soundName.Length > 0)
            SoundManager.instance.Play(soundName);
    }

    public SceneObject? PlayEffectDamage(Transform target) =>
        PlayStageEffect(battleEffect.effectDamage, target, CenterOf(target).WithZ(InFront));

    public SceneObject? PlayHealEffect(Transform target) => PlayMark("HealBuffEffect", target);

    public SceneObject? PlayRevivalEffect(Transform target) => PlayMark("ResurrectionEffect", target);

    public SceneObject? PlayCharacterDeathEffect(Transform target) =>
        PlayStageEffect(battleEffect.effectDeathCharacter, target, Vector3.UnitZ * InFront, DeathEffectSeconds);

    /// <summary>A named effect of the battle's folders on a stage object, at the replay's size.</summary>
    public SceneObject? PlayStageEffect(string effectName, Transform parent, Vector3 localPosition)
    {
        var effect = EffectManager.Inst.PlayFxEffect(
            effectName,
            parent,
            localPosition,
            true,
            EffectManager.DefaultSeconds,
            FxEffectPriority.Normal
        );
        return Shrunk(effect, EffectScale);
    }

    public SceneObject? PlayStageEffect(
        SceneObject? template,
        Transform parent,
        Vector3 localPosition,
        float seconds = EffectManager.DefaultSeconds,
        float scale = EffectScale
    ) =>
        Shrunk(
            EffectManager.Inst.PlayFxEffect(template, parent, localPosition, true, seconds, FxEffectPriority.Normal),
            scale
        );

    private SceneObject? PlayMark(string effectName, Transform target)
    {
        var effect = PlayStageEffect(effectName, target, Vector3.UnitZ * InFront);
        effect.OrNull()?.Destroy(MarkEffectSeconds);
        return effect;
    }

    private static SceneObject? Shrunk(SceneObject? effect, float scale)
    {
        if (effect != null)
            effect.Transform.LocalScale *= new Vector3(scale, scale, 1);
        return effect;
    }

    private static Vector3 CenterOf(Transform target) =>
        target.Get<AutoBattleActor>() is { } actor ? target.InverseTransformPoint(actor.centerPos) : Vector3.Zero;

    /// <summary>
    /// The log raises a side's team power: a shelter rises over that side, a banner over it names the defence bonus,
    /// and the side's panel counts up to the new power.
    /// </summary>
    private IEnumerator _EnforceTeamPower(TeamSide side, int power)
    {
        var remaining = AutoBattleEnv.enforceTeamPowerTime;
        yield return WaitFor.Seconds(ReinforcementLead);
        remaining -= ReinforcementLead;

        var theirs = side == TeamSide.ComTeam;
        var shelter = PlayStageEffect(
            Resources.Load<SceneObject>(ShelterEffect),
            stage.Transform,
            theirs ? -ShelterPlace : ShelterPlace,
            remaining + 1,
            EffectScale * 2
        );
        SoundManager.instance.Play("SHIELD");
        var anchor = new SceneObject("descTarget", (shelter.OrNull() ?? stage).Transform);
        anchor.Transform.LocalPosition = DescriptionAnchor;

        var description = CommonTools.AddChild(ui, Resources.Require<SceneObject>(ReinforcementInfo.TemplatePath));
        description.Name = "desc";
        (description.Transform.LocalPosition, description.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        var fade = TweenAlpha.Begin(description, remaining - DescriptionDelay, 1, 0);
        (fade.Delay, fade.Method) = (DescriptionDelay, Easing.EaseOut);
        description.Add<FollowTarget>(follow =>
            (follow.Target, follow.GameCamera, follow.UiCamera) = (anchor.Transform, battleCamera, battleCamera)
        );

        var info = description.Get<ReinforcementInfo>()!;
        info.SkillIcon.SpriteName = ReinforcementIcon;
        info.SkillName.Text = Localization.LocalizeFormat(
            "ARENA_DEFENSIVE_POWER_BUFF_DESC",
            GameDB.instance.GetBalanceSettingValue("arena_defensive_power_buff")
        );
        var (words, banner) = theirs ? TheirColors : OurColors;
        (info.SkillName.Color, info.BG.Color) = (words, banner);

        StartRoutine((theirs ? comTeamUi : userTeamUi).UpdateTeamPower(power, remaining));
        yield return WaitFor.Seconds(remaining);
        shelter.OrNull()?.Destroy();
        description.Destroy();
    }
}
