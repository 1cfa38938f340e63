using System.Numerics;
using Timing = Carom.Game.Tutorial.TutorialData.ClearCheckTiming;

namespace Carom.Game.Startup;

/// <summary>
/// The script of the prologue battle: it sets out the fixed line-up before the battle is built, and plays the demons'
/// arrival and the dragon's landing when the battle tutorial asks for them.
/// </summary>
[RunOrder(-50)]
public sealed partial class IntroActionManager : Behaviour
{
    public const string MapName = "IntroMap01";
    public const string DragonTemplate = "prefab_raidboss_bluedragon_tutorial";
    public const int deadManCount = 2;
    public const string deadmanObjectName = "MapObject_Dead_DP_00";
    private const int HeroStrength = 10;
    private const float KnockBackSeconds = 0.5f;
    private const float EffectSeconds = 5;
    private const float RoarDepth = -10;

    // Our figures are drawn facing right, and the heroes stand on the left of the field.
    private static readonly Fixed TowardsFoes = Fixed.One;

    /// <summary>The prologue's heroes, by the spawn point of the map where each stands.</summary>
    public static readonly (string Name, string Template, int Id, int Spawn)[] LineUp =
    [
        ("MyCharacter0", "prefab_knight_archangel_6", 2595, 0),
        ("MyCharacter1", "prefab_blackwizard_cassiopeia_6", 1164, 3),
        ("MyCharacter2", "prefab_wizard_sif_6", 1294, 2),
        ("MyCharacter3", "prefab_knight_pedasus_6", 1014, 4),
        ("MyCharacter4", "prefab_wizard_titan_6", 2584, 1),
    ];

    public static readonly (string Template, int Id) Foe = ("prefab_knight_spectreknight", 20732);

    public SceneObject? destroyObjects;
    public SceneObject?[] enemyActors = new SceneObject?[2];
    public SceneObject? roarEffect;
    public ShakeInfo ImpactShake = new(0.3f, 20, 40);
    public ShakeInfo AppearShake = new(0.6f, 40, 50);
    public ShakeInfo RoarShake = new(1.6f, 22, 60);
    public ShakeInfo EarthQuakeShake = new(1.5f, 14, 40);
    public ShakeInfo FireShake = new(0.8f, 12, 50);

    [Transient]
    public Character?[] myTeam = new Character?[LineUp.Length];

    [Transient]
    public Vector3[] myTeamOrgPosition = new Vector3[LineUp.Length];

    [Transient]
    public SceneObject? objBlueDragon;

    [Transient]
    public Dragon? dragon;

    [Transient]
    public Map? map;

    public static IntroActionManager? inst { get; private set; }

    /// <summary>How one camera shake runs: its length, its reach to the sides and how fast it swings.</summary>
    public sealed record ShakeInfo(float time, float delta_x, int speed);

    private static BattleController? Battle => BattleController.instance.OrNull();

    /// <summary>The names of the fallen soldiers that lie on the field: the format's last two zeros take the number.</summary>
    public static IEnumerable<string> DeadManNames() =>
        Enumerable.Range(1, deadManCount).Select(number => deadmanObjectName[..^2] + number.ToString("00"));

    protected override void OnWake() => inst = this;

    protected override void OnTeardown()
    {
        if (inst == this)
            inst = null;
    }

    public void IntroBeelzebubWarpIn() => WarpIn(enemyActors[0]);

    public void DisappearActor1() => WarpIn(enemyActors[1]);

    public void IntroMorvathAction() => enemyActors[1].OrNull()?.Get<UIAnimationCharacter>()?.PlayReadyAnimation();

    /// <summary>The second demon calls the dragon down; it lands among the heroes, throws them back and roars.</summary>
    public IEnumerator IntroCallDragonAction()
    {
        DisappearActor1();
        yield return WaitFor.Seconds(1.2f);
        Battle.OrNull()?.battleCamera.PlayCameraZoom(1.5f, 0.3f);
        yield return WaitFor.Seconds(1.5f);

        if (objBlueDragon != null && dragon != null)
        {
            objBlueDragon.SetActive(true);
            dragon.Appear();
            yield return WaitFor.Seconds(dragon.appearLandTiming);
        }
        Shake(AppearShake);
        KnockBack();
        yield return WaitFor.Seconds(0.3f);

        DragonRoar();
        if (BattleTutorialController.IsActive())
            TutorialManager.ClearCheck<BattleTutorialController>(Timing.IntroCallDragonEnd);
    }

    public void DragonRoar()
    {
        Shake(RoarShake);
        if (roarEffect != null && Battle.OrNull()?.battleCamera.OrNull() is { } eye)
        {
            // It follows the camera, just in front of the field, where the camera can see it.
            var roar = CommonTools.AddChild(eye.Owner, roarEffect, applyChildTransfrom: true);
            roar.Transform.Position = eye.Transform.Position with { Z = RoarDepth };
        }
        dragon.OrNull()?.Roar();
    }

    public IEnumerator LoadDragon()
    {
        yield return WaitFor.Seconds(1);
        if (AssetBundleManager.instance.LoadBossAsset(DragonTemplate).OrNull() is not { } template)
        {
            CommonTools.LogError("The prologue has no dragon: " + DragonTemplate);
            yield break;
        }
        objBlueDragon = template.Clone(Owner.Transform);
        dragon = objBlueDragon.Get<Dragon>();
    }

    /// <summary>A demon steps out of, or back into, a burst of light.</summary>
    private static void WarpIn(SceneObject? actor)
    {
        if (actor == null)
            return;
        EffectManager.instance.PlayFxEffect(
            "BuffEffect",
            actor.Transform,
            Vector3.Zero,
            true,
            EffectSeconds,
            FxEffectPriority.Normal
        );
        if (actor.Get<TweenAlpha>() is { } fade)
        {
            fade.Enabled = true;
            fade.Play(forward: true);
        }
    }

    private void KnockBack()
    {
        for (int i = 0; i < myTeam.Length; i++)
        {
            if (myTeam[i].OrNull() is not { } hero)
                continue;
            if (hero.Get<SphereCollider>() is { } body)
                body.Enabled = false;
            hero.SetCharacterHDirection(TowardsFoes);
            hero.PlayAnimation("damage");
            var home = hero.Transform.Parent is { } parent
                ? parent.InverseTransformPoint(myTeamOrgPosition[i])
                : myTeamOrgPosition[i];
            TweenPosition.Begin(hero.Owner, KnockBackSeconds, home).Method = Easing.EaseIn;
        }
    }

    private static void Shake(ShakeInfo shake) =>
        Battle.OrNull()?.battleCamera.PlayShake(shake.time, shake.delta_x, shake.speed, important: false);
}
