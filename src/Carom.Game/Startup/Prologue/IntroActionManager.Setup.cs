/*
 * Prepares the prologue when its scene starts. OnStarted sets the actors to their first frame,
 * builds the map, places heroes and foes on its respawn points, lays out the dead and starts
 * loading the dragon. Each later step relies on the map, so without one the set-up ends early.
 * Enlist makes the units for both teams, and the heroes are also kept in myTeam with their
 * starting positions.
 */
namespace Carom.Game.Startup;

/// <remarks>
/// The line-up stands before the battle controller starts, which then takes the units that it finds under its teams.
/// </remarks>
public sealed partial class IntroActionManager
{
    protected override void OnStarted()
    {
        NewAppsFlyerEvent.instance.SendEvent(NewAppsFlyerEvent.EventType.NE_MORVATH_TUTORIAL_START);
        SceneMgr.OnStartFunctionCalled();

        // Applies the start of each fade at once, so a demon that is to fade in does not show at
        // full strength first.
        foreach (var actor in enemyActors)
            actor.OrNull()?.Get<TweenAlpha>()?.Sample(0, isFinished: false);
        BuildMap();
        // BuildMap leaves no map when the asset is missing or has no Map component. The placing
        // below uses map without a check.
        if (map == null)
            return;
        PlaceHeroes();
        PlaceFoes();
        // Switched off only after both teams have taken their places from the map.
        map.Transform.Find("Respawns")?.Owner.SetActive(false);
        foreach (string name in DeadManNames())
            SceneObject.Find(name)?.Get<UIAnimationCharacter>()?.PlayDeadAnimationAndStay();
        Battle.OrNull()?.SetWinConditionText(Localization.Localize("BATTLE_WINCONDITION_DEFAULT"));
        StartRoutine(LoadDragon());

        ExternalSDKManager.instance.sendStatisticEvent("Player", "Tutorial prologue", 1);
        ExternalSDKManager.instance.sendAppsFlyerEvent("af_tutorial_completion", "af_content_id", "Tutorial_prologue");
    }

    private void BuildMap()
    {
        if (AssetBundleManager.instance.LoadMapAsset(MapName).OrNull() is not { } template)
        {
            CommonTools.LogError("The prologue has no map: " + MapName);
            return;
        }
        var root = template.Clone();
        root.Name = MapName;
        map = root.Get<Map>();
        if (Battle.OrNull() is { } battle)
        {
            battle.objPanelTopLeft.SetActive(false);
            battle.objPanelBottomRight.SetActive(false);
        }
        // Creates the physics object only if the scene has none, but Init runs in both cases.
        if (b2Physics.instance == null)
            new SceneObject(nameof(b2Physics)).Add<b2Physics>();
        b2Physics.instance!.Init(useFixedPoint: false);
    }

    private void PlaceHeroes()
    {
        var home = SceneObject.FindWithTag(nameof(TeamSide.UserTeam))?.Transform.Find("Characters");
        foreach (var (i, hero) in LineUp.Index())
        {
            // A hero that fails to load leaves its slot in myTeam untouched, so the others keep
            // the index they have in LineUp.
            if (Enlist(hero.Template, hero.Id, HeroStrength, TeamSide.UserTeam, home).OrNull() is not { } unit)
                continue;
            // The unit is moved before its position is recorded below, so myTeamOrgPosition holds
            // the respawn point.
            unit.Transform.Position = map!.GetUserTeamRespawn(hero.Spawn).asVector3();
            unit.SetCharacterHDirection(TowardsFoes);
            unit.Owner.Name = hero.Name;
            (myTeam[i], myTeamOrgPosition[i]) = (unit, unit.Transform.Position);
        }
    }

    private void PlaceFoes()
    {
        var home = SceneObject.FindWithTag(nameof(TeamSide.ComTeam))?.Transform.Find("Characters");
        // There are as many foes as heroes, all of one kind, and the slot number picks the respawn
        // point.
        for (int slot = 0; slot < LineUp.Length; slot++)
            if (Enlist(Foe.Template, Foe.Id, 0, TeamSide.ComTeam, home).OrNull() is { } foe)
                foe.Transform.Position = map!.GetComTeamRespawn(slot).asVector3();
    }

    /// <summary>
    /// Returns null after logging when the figure cannot be loaded; both callers then skip that
    /// unit and go on.
    /// </summary>
    private static Character? Enlist(string template, int id, int strength, TeamSide side, Transform? home)
    {
        if (AssetBundleManager.instance.LoadCharacterAsset(template).OrNull() is not { } figure)
        {
            CommonTools.LogError("The prologue misses " + template);
            return null;
        }
        // GetOrAdd lets a figure come with or without a Character of its own.
        var unit = figure.Clone(home).GetOrAdd<Character>();
        unit.InitializeCharacterBasicInfo(id, 0, side, strength, 1, 0, false, 0, null);
        return unit;
    }
}
