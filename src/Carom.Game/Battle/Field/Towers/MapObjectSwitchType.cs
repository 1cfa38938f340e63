/*
 * Hands a destroyed tower over to the opposing team and shows whose it is with a flag. Init sets
 * the side and hangs the flag at once. DestroyTower leads to SwitchTower, which moves the gun to
 * its captors, fades the flag out and starts showEffect; that routine plays the change effect and
 * ends in AttachTeamImage, which repaints the flag. All of these share switchTowerTeam, so it must
 * hold the new side before the effect or the flag is chosen.
 */
using System.Collections;

namespace Carom.Game.Battle;

/// <summary>Makes a tower go over to the other side when it is destroyed, and flies the flag of the side that it serves.</summary>
public sealed class MapObjectSwitchType : Behaviour
{
    public const string FlagName = "SwitchMapObjComTeamImg";

    private const string FlagTemplate = "Prefabs/PvE/" + FlagName;
    private const string Curtain = "curtain";
    private const float StepSeconds = 1;
    private const float EffectSeconds = 4;

    private static readonly Vector3 FlagSize = new(224, 336, 1);

    // The first name that the tower's contains tells where its pole is.
    private static readonly (string Name, Vector2 Place)[] FlagPlaces =
    [
        ("Cannon_Tower_Ice", new(-6, 165)),
        ("RangeAttackTower_Ice", new(3, 85)),
        ("Cannon", new(35, 117)),
        ("", new(-5, 126)),
    ];

    public TeamSide switchTowerTeam = TeamSide.ComTeam;
    public SceneObject? ComTeamImgPrefab;
    public SceneObject? ComTeamImgObj;

    private MapObject? mapObjComponent;
    private SceneObject? effect;

    private bool IsHostile => switchTowerTeam == TeamSide.ComTeam;

    public void Init(TeamSide side)
    {
        switchTowerTeam = side;
        AttachTeamImage();
    }

    public void DestroyTower(SceneObject tower)
    {
        mapObjComponent = tower.GetInChildren<MapObject>();
        if (mapObjComponent != null)
            SwitchTower(tower);
    }

    /// <summary>
    /// Supplies the layout for the path that AttachTeamImage loads. The tween runs from opaque to
    /// clear and starts disabled, so the flag stays visible until Play is called: forward hides it,
    /// backward brings it back.
    /// </summary>
    [Template(FlagTemplate)]
    private static SceneObject FlagLayout()
    {
        var flag = new SceneObject(FlagName);
        flag.Add<Sprite>().Atlas = Resources.Require<Atlas>(FieldArt.MarksAtlas);
        flag.Get<Sprite>()!.SpriteName = "tower_flag01";
        flag.Add<TweenAlpha>(fade => (fade.from, fade.to, fade.Enabled) = (1, 0, false));
        return flag;
    }

    private void SwitchTower(SceneObject tower)
    {
        // A tower without a long-range gun on this very object keeps its side, flag and effect as
        // they are.
        if (tower.Get<MapObjectLongAttack>() is not { } gun)
            return;
        var battle = BattleController.instance;
        // By the tower's side, not this client's: in a shared battle of two sides the guest's own team is red.
        var captors = gun.side == TeamSide.UserTeam ? battle.redTeam : battle.blueTeam;
        // A gun of UserTeam passes to redTeam, and one of any other side to blueTeam. The field is
        // set before the routine starts because IsHostile reads it there.
        switchTowerTeam = captors.side;
        gun.resetSwitchMapObject();
        gun.SetTeamSide(captors);
        gun.OnSwitchTower(captors);
        captors.AddMapObject(gun);
        Transform.Find($"{Curtain}/{FlagName}")?.Get<TweenAlpha>()?.Play(forward: true);
        StartRoutine(showEffect());
    }

    private void AttachTeamImage()
    {
        if (ComTeamImgPrefab == null)
            ComTeamImgPrefab = Resources.Load<SceneObject>(FlagTemplate);
        // The flag is cloned once and kept; later calls only change its picture and fade it in
        // again.
        if (ComTeamImgObj == null && ComTeamImgPrefab != null)
            ComTeamImgObj = Hoist(ComTeamImgPrefab);
        if (ComTeamImgObj == null)
            return;
        ComTeamImgObj.Get<Sprite>()?.SpriteName = IsHostile ? "tower_flag01" : "tower_flag02";
        ComTeamImgObj.Get<TweenAlpha>()?.Play(forward: false);
    }

    private SceneObject Hoist(SceneObject template)
    {
        var map = BattleController.instance.map;
        float depth = (Transform.Position.Y - map.mapMinSizeY) / map.mapminy + 0.1f;
        var curtain = Transform.Find(Curtain);
        // The order of FlagPlaces decides: a name with "Cannon_Tower_Ice" also contains "Cannon",
        // but gets (-6, 165) because that entry comes first. The empty name matches every tower,
        // so First cannot fail.
        var place =
            curtain == null
                ? FlagPlaces.First(pole => Name.Contains(pole.Name, StringComparison.Ordinal)).Place
                : Vector2.Zero;

        var flag = template.Clone(curtain.OrNull() ?? Transform);
        // SwitchTower looks the flag up by this name, so the clone must not keep another.
        flag.Name = FlagName;
        flag.Transform.SetLocalPlace(place.WithZ(depth - 1), Quaternion.Identity, FlagSize);
        return flag;
    }

    private IEnumerator showEffect()
    {
        // Counted from the switch, the effect starts after 1 second and the flag changes after 2,
        // while the effect, given 4 seconds, is still playing.
        yield return WaitFor.Seconds(StepSeconds);
        // A tower that switches again soon may still have its last effect, which goes before the
        // new one starts.
        effect.OrNull()?.Destroy();
        var template = Resources.Load<SceneObject>(
            $"Prefabs/EffectsFx/FX_TowerChange_{(IsHostile ? "Enemy" : "Player")}"
        );
        effect = Battlefield.PlayOn(template, Transform, seconds: EffectSeconds);
        yield return WaitFor.Seconds(StepSeconds);
        AttachTeamImage();
    }
}
