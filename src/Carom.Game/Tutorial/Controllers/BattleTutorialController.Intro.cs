/*
 * Plays scripted moments of the prologue and brings a healer in and out of a battle. The prologue
 * methods pass on to IntroActionManager, and do nothing when there is none. IntroBattleStart shows
 * the aiming help and then unlocks play. FurfurWarpIn runs CreateFurfur, which names the clone so
 * that FurfurWarpOut can find it later.
 */
using System.Numerics;

namespace Carom.Game.Tutorial;

/// <remarks>The prologue's scripted moments, and the healer who comes to help in a later lesson.</remarks>
public sealed partial class BattleTutorialController
{
    public const string ControlHelpTemplate = "Prefabs/UI/Tutorial/TutorialControlHelp";
    private const string HealerTemplate = "prefab_healer_furfur";
    private const string HealerName = "furfur_caster";
    private const int HealerCharacterId = 4252;
    private const string ArrivalEffect = "BuffEffect";
    private const float EffectSeconds = 5;

    public void IntroCharacterAction01() { }

    public void IntroHideCharacterDialogue() { }

    public void IntroBeelzebubWarpIn() => IntroActionManager.inst.OrNull()?.IntroBeelzebubWarpIn();

    public void IntroMorvathAction() => IntroActionManager.inst.OrNull()?.IntroMorvathAction();

    /// <summary>The dragon lands and roars; the scene tells the tutorial when it is over.</summary>
    public void IntroCallDragon()
    {
        if (IntroActionManager.inst.OrNull() is { } scene)
            StartRoutine(scene.IntroCallDragonAction());
    }

    /// <summary>Shows how a launch is aimed, then hands the battle to the player.</summary>
    public void IntroBattleStart()
    {
        // If the help cannot be loaded the method leaves here, before anything is unlocked.
        if (Resources.Load<SceneObject>(ControlHelpTemplate) is not { } help)
            return;
        CommonTools.AddChild(EventCamera.Main.OrNull()?.Owner, help, applyChildTransfrom: true);
        UserControllUnlock();
        // Comes after the general unlock, so the player gets the battle while the camera's own
        // user lock stays on.
        if (Eye.OrNull() is { } eye)
            eye.userControlLock = true;
        tapLock.OrNull()?.ScreenLock(false);
    }

    public void FurfurWarpIn() => StartRoutine(CreateFurfur());

    public void FurfurWarpOut()
    {
        if (SceneObject.Find(HealerName)?.Get<Character>() is not { } healer)
            return;
        // Plays the arrival fade backwards. That fade lasts 1, so the delay of 3 before
        // destruction lets it finish.
        healer.Get<TweenAlpha>()?.Play(forward: false);
        PlayArrival(healer.Owner);
        healer.Destroy(3);
    }

    private IEnumerator CreateFurfur()
    {
        if (AssetBundleManager.instance.LoadCharacterAsset(HealerTemplate).OrNull() is not { } template)
            yield break;
        var healer = template.Clone().GetOrAdd<Character>();
        // FurfurWarpOut searches for this name, so the two must stay the same.
        healer.Owner.Name = HealerName;
        healer.characterId = HealerCharacterId;
        if (Battle.OrNull() is { } battle)
            healer.SetTeamSide(battle.blueTeam);
        healer.Transform.Find("ActorHud")?.Owner.SetActive(false);
        // Hidden while the camera turns to the spot; a second later the healer is shown, and the
        // fade and effect start together.
        healer.Owner.SetActive(false);
        if (Eye.OrNull() is { } eye)
        {
            // Cleared before the chase is requested, as the flag concerns changing what the camera
            // follows.
            eye.cantchangeChase = false;
            eye.ChaseTransform(healer.Transform, autoStop: true);
        }

        yield return WaitFor.Seconds(1);
        healer.Owner.SetActive(true);
        var fade = Tween.Begin<TweenAlpha>(healer.Owner, 1);
        (fade.from, fade.to) = (0, 1);
        PlayArrival(healer.Owner);
        yield return null;
    }

    private static void PlayArrival(SceneObject on) =>
        EffectManager.instance.PlayFxEffect(
            ArrivalEffect,
            on.Transform,
            Vector3.Zero,
            true,
            EffectSeconds,
            FxEffectPriority.Normal
        );
}
