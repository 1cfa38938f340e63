/*
 * Points the battle camera at units, map objects and zones named by tutorial steps. Most methods
 * only supply a name to FocusObject, which finds the object and has the camera chase it.
 * FocusEnemy builds the name of a cloned enemy, and FocusLastOf picks among alternatives. A
 * missing battle, camera or target leaves the chase unchanged.
 */
namespace Carom.Game.Tutorial;

/// <remarks>
/// Steps that turn the camera to a thing on the field. Where a step names several, the last of them that stands on
/// this map is the one shown.
/// </remarks>
public sealed partial class BattleTutorialController
{
    /// <summary>
    /// The smaller value is the nearer view: the zoom-in steps use 0.3 and the zoom-out step uses
    /// 1.
    /// </summary>
    private const float CloseZoom = 0.3f;
    private const float FarZoom = 1;
    private const float ZoomSeconds = 0.3f;
    private const string MapPoint01 = "MapPoint01";

    /// <summary>
    /// The order matters, as a later name wins: if both the plain centre and the Ice one can be
    /// found, the camera goes to Ice.
    /// </summary>
    private static readonly string[] CommandCenters =
    [
        "MapObject_CommandCenter",
        "MapObject_CommandCenter_1",
        "MapObject_CommandCenter_10000",
        "MapObject_CommandCenter_12000",
        "MapObject_CommandCenter_15000",
        "MapObject_CommandCenter_18000",
        "MapObject_CommandCenter_20000",
        "MapObject_CommandCenter_25000",
        "MapObject_CommandCenter_30000",
        "MapObject_CommandCenter_40000",
        "MapObject_CommandCenter_50000",
        "MapObject_CommandCenter_70000",
        "MapObject_CommandCenter_Fire",
        "MapObject_CommandCenter_Ice",
    ];

    private static BattleCamera? Eye => Battle.OrNull()?.battleCamera.OrNull();

    public void FocusObject(string name)
    {
        if (SceneObject.Find(name) is { } target)
            Eye.OrNull()?.ChaseTransform(target.Transform, autoStop: true);
    }

    /// <summary>
    /// The zoom does not depend on the target, so it plays even when no object has that name.
    /// </summary>
    public void FocusObjectAndMaxZoomIn(string name)
    {
        Eye.OrNull()?.PlayCameraZoom(CloseZoom, ZoomSeconds);
        FocusObject(name);
    }

    public void FocusMapPoint01AndMaxZoomOut()
    {
        Eye.OrNull()?.PlayCameraZoom(FarZoom, ZoomSeconds);
        FocusObject(MapPoint01);
    }

    public void FocusMapPoint01AndMaxZoomIn() => FocusObjectAndMaxZoomIn(MapPoint01);

    /// <summary>
    /// Takes the first entry of the team's character collection and leaves the locks as they are,
    /// unlike FocusFirstUserCharacter.
    /// </summary>
    public void FocusFirstUserCharacterNonUnlock()
    {
        if (Battle.OrNull()?.blueTeam.characters.Values.FirstOrDefault().OrNull() is { } first)
            Eye.OrNull()?.ChaseTransform(first.Transform, autoStop: true);
    }

    public void FocusFirstUserCharacter()
    {
        FocusFirstUserCharacterNonUnlock();
        // Runs whether or not a character was found, so the step cannot leave the player locked
        // out for want of a target.
        UserControllUnlock();
    }

    public void FocusBossCharacter()
    {
        if (Battle.OrNull()?.redTeam.LeaderCharacter.OrNull() is { } boss)
            Eye.OrNull()?.ChaseTransform(boss.Transform, autoStop: true);
    }

    public void FocusMapPoint01() => FocusObject(MapPoint01);

    public void FocusMapPoint02() => FocusObject("MapPoint02");

    /// <summary>
    /// The 5000 tower is listed last and is therefore preferred when both stand on the map.
    /// </summary>
    public void FocusMapObjectRangeAttack() =>
        FocusLastOf("MapObject_RangeAttackTower", "MapObject_RangeAttackTower2_5000");

    public void FocusMapObjectCommandCenter() => FocusLastOf(CommandCenters);

    public void FocusMapObjectSpring() => FocusObject("MapObject_Spring_01");

    public void FocusMapObjectMeleeTower() => FocusObject("MapObject_MeleeAttackTower_300");

    /// <summary>
    /// Searches for "ComTeam_prefab_archer_gobline(Clone)"; the text must match the template's name
    /// letter for letter, spelling included.
    /// </summary>
    public void FocusArcherGobline() => FocusEnemy("archer_gobline");

    public void FocusArcherOrc() => FocusEnemy("archer_orc");

    public void FocusKnightBlueOrc() => FocusEnemy("knight_blueorc");

    /// <summary>
    /// Looks for the healer template, whatever the method's name suggests.
    /// </summary>
    public void FocusKnightBluePixie() => FocusEnemy("healer_bluepixie");

    public void FocusKingBlueOrc() => FocusEnemy("knight_kingblueorc");

    public void FocusHeavyArmorOrc() => FocusEnemy("heavyamor_orc");

    public void FocusKingOrc() => FocusEnemy("heavyamor_kingorc");

    public void FocusRedSlime() => FocusEnemy("wizard_redslime");

    public void FocusYellowSlime() => FocusEnemy("blackwizard_yellowslime");

    public void FocusGargoyle() => FocusEnemy("knight_gargoyle");

    public void FocusHeavyArmorGobline() => FocusEnemy("heavyamor_gobline");

    public void FocusFire() => FocusObject("SpecialZone_Fire");

    public void FocusSpecialZoneHp() => FocusObject("SpecialZone_HpRecovery");

    /// <summary>
    /// SkipTutorial compares a step's startFunction with a method name, so check the step data
    /// before changing the spelling of a step method.
    /// </summary>
    public void ForcusSpecialZoneWarpIn() => FocusObject("SpecialZone_WarpZoneIn");

    public void ForcusSpecialZonePowerUp() => FocusObject("SpecialZone_PowerUp");

    public void ForcusSpecialDefenseDown() => FocusObject("SpecialZone_DefenseDown");

    /// <summary>An enemy's object is named after the template it was cloned from.</summary>
    private void FocusEnemy(string template) => FocusObject($"ComTeam_prefab_{template}(Clone)");

    private void FocusLastOf(params string[] names)
    {
        // When none of the names is found the result is null and the camera is left alone.
        if (names.LastOrDefault(name => SceneObject.Find(name) is not null) is { } last)
            FocusObject(last);
    }
}
