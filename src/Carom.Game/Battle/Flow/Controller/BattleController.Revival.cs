/*
 * Brings fallen units and destroyed map objects back into a running battle. RevivalGame continues
 * a lost battle, while applyResurrection carries out a revival that arrives as a packet; both may
 * move curTurn back through GetRevivalTurn. Revivals that come from skills or triggers wait in two
 * dictionaries until DoRevivalPassiveSkill and RevivalMapObjects work through them and empty them.
 * Map objects are cloned afresh from their asset and end in Reappear, which places them and plays
 * the effect.
 */
using MongoDB.Bson;

namespace Carom.Game.Battle;

public partial class BattleController
{
    /// <summary>
    /// Widens the probed radius by two percent, so 50 is tested as 51 and an object just beside the
    /// spot also blocks it.
    /// </summary>
    private const float StoneSpotMargin = 1.02f;
    private static readonly Vector3 StoneEffectOffset = new(25, 65, 1);

    /// <summary>The fallen whose skill brings them back once the current action is over.</summary>
    public Dictionary<long, RevivalCharacterInfo> revivalCharacters { get; } = [];

    /// <summary>The map objects that return with the next round, by the trigger that noted them.</summary>
    public Dictionary<long, RevivalMapObjectInfo> revivalRoundModeMapObjects { get; } = [];

    /// <summary>
    /// The turn a revival moves the battle back to. It gives back the balance's "resurrection_turn" turns, so the turns
    /// left rise again on every client of a shared battle, and it leaves at least the mode's fewest turns to play.
    /// </summary>
    public int GetRevivalTurn()
    {
        int turn = curTurn - battleSetupInfo.revival_turn_bonus;
        // With a limit of 20, a bonus of 5 and a minimum of 3, turn 12 goes back to 7 and turn 4
        // to 1. With a bonus of 0, turn 20 becomes 17.
        return turn < 1 ? 1 : Math.Min(turn, Rules.turnLimit - battleSetupInfo.revival_remained_turn_min);
    }

    /// <summary>Continues a lost battle.</summary>
    public IEnumerator RevivalGame()
    {
        // Nobody is revived until isEmptyDeathNote holds, which is checked every half second.
        while (!isEmptyDeathNote())
            yield return WaitFor.Seconds(0.5f);
        blueTeam.RevivalAllCharacter();
        redTeam.RevivalAllCharacter();
        // Only the player's side is set to full health here; the red team keeps what its own
        // revival gives it.
        foreach (var unit in blueTeam.characters.Values)
            unit.hp = unit.maxHp;
        resurrectionNum++;
        // Where the computer wins by destroying the base, the turn count stays as it is.
        if (!Rules.comWinDestoryBase)
            curTurn = GetRevivalTurn();

        // The physics warm-up has to finish before play resumes. A shared battle then only reports
        // that it is ready instead of starting play itself.
        yield return b2Physics.instance.WarmUpWorld();
        if (IsMultiplay)
            NetBattleController.instance!.ReqRevivalReadyGame();
        else
            PlayGame();
        redTeam.isContainTornadoObj.OrNull()?.OnRevival();
    }

    public void applyResurrection(Packet inPacket)
    {
        var user = UserDB.instance;
        if (inPacket["resurrectionList"] is BsonArray paid && SharedDock.OrNull() is { } dock)
        {
            dock.applyResurection(paid);
            // Crystals are taken off only for the player whose serial matches the slot looked up
            // as 0: at a cost of 10, three entries take 30.
            if (UserDB.GetMultiUserSlotByGSN(user.gsn) == 0)
                user.SetCrystal(user.crystal - dock.ResurrectionCost * paid.Count);
        }

        // The turn moves back whichever of the two lists the packet holds.
        curTurn = GetRevivalTurn();
        if (inPacket["multiRevivalList"] is BsonArray serials)
        {
            // A serial for which no unit comes back is passed over; a revived unit starts with its
            // control state at End.
            foreach (var serial in serials)
                blueTeam.ReviveRefreshed(serial.Long).OrNull()?.controlState = Actor.ControlState.End;
            RestartTurnTimer();
        }
        UIRefresh();
    }

    public IEnumerator DoRevivalPassiveSkill()
    {
        // With no turns left the waiting revivals are dropped, so the check below ends the routine
        // without touching the timer.
        if (IsOutOfTurns)
            revivalCharacters.Clear();
        if (revivalCharacters.Count == 0)
            yield break;
        // The loop runs over a copy, so a revival that changes the dictionary cannot break the
        // enumeration.
        foreach (var fallen in revivalCharacters.Values.ToList())
            teams[fallen.teamSide].RevivalCharacterPassiveSkill(fallen);
        revivalCharacters.Clear();
        RestartTurnTimer();
        yield return b2Physics.instance.WarmUpWorld();
    }

    public void RevivalMapObjects()
    {
        foreach (var entry in revivalRoundModeMapObjects.Values.ToList())
        {
            var template = string.IsNullOrEmpty(entry.assetName)
                ? null
                : AssetBundleManager.instance.LoadMapObjectAsset(entry.assetName);
            // An entry without an asset name or a loadable asset is skipped, and the Clear at the
            // end still drops it.
            if (template == null)
                continue;
            if (entry.actiontype == BattleTrigger.ActionType.ChangeRevivalEveryRound)
                ReplaceStaticObject(entry, template);
            else if (entry.actiontype == BattleTrigger.ActionType.DestroyForRevival)
                RebuildEnemyObject(entry, template);
        }
        revivalRoundModeMapObjects.Clear();
    }

    public void NotifyOppoCharacterRevival(TeamSide side)
    {
        // Every team of another side is told, a neutral one included.
        foreach (var team in TeamsOf(side, enemies: true))
            team.OnOppoCharacterRevival();
    }

    public void RecoverFullBossHPBar(long hp)
    {
        if (isActiveBossHP)
            bossHp.RecoverFullBossHPBar(hp);
    }

    public void ShowUpTeamActors(TeamSide side)
    {
        foreach (var unit in teams[side].characters.Values)
            _ShowUpActor(unit);
    }

    public void _ShowUpActor(Actor actor) => battleEffect.PlayEffectRevival(actor.Transform);

    private static void ReplaceStaticObject(RevivalMapObjectInfo entry, SceneObject template)
    {
        // The old object goes first, then its replacement takes over the noted scale and position
        // without any test for obstacles.
        entry.gameObject.OrNull()?.Destroy();
        var fresh = template.Clone(SceneObject.Find("StaticObjects")!.Transform);
        fresh.Transform.LocalScale = entry.localScale;
        Reappear(fresh.Get<MapObject>()!, entry.lastPosition);
    }

    private void RebuildEnemyObject(RevivalMapObjectInfo entry, SceneObject template)
    {
        var fresh = template.Clone(redTeam.Transform);
        fresh.Transform.LocalScale = entry.localScale;
        var mapObject = fresh.Get<MapObject>()!;
        if (entry.mapObjectInfo.OrNull() is { } settings)
            CommonTools.CopyComponent(mapObject, settings);
        // The clone must exist before the spot can be tested, because the test reads its collider.
        // If the spot is blocked, the clone is destroyed before it ever joins the red team.
        if (Obstacle(fresh, entry.lastPosition) is { } obstacle)
        {
            CommonTools.Log($"{obstacle} : {fresh.Name}");
            fresh.Destroy();
            return;
        }
        redTeam.AddMapObject(mapObject);
        Reappear(mapObject, entry.lastPosition);
    }

    /// <summary>
    /// Returns the reason the object cannot stand at the place, or null if it can.
    /// </summary>
    private string? Obstacle(SceneObject fresh, FixedVector2 place)
    {
        if (fresh.Get<SphereCollider>() is not { } sphere)
            return "No Collider MapObject detected";
        // The clone's own collider is off during the probe, since the overlap could otherwise find
        // the clone itself and report the place as taken.
        sphere.Enabled = false;
        bool taken =
            fresh.Get<MapObjectChangeDamage>() == null
            && IsContactObjects(place.asVector3() + sphere.Center, sphere.Bounds.Extents.X * StoneSpotMargin);
        sphere.Enabled = true;
        return taken ? "Cannot Respawn MapObject detected (Collision!)" : null;
    }

    private static void Reappear(MapObject mapObject, FixedVector2 place)
    {
        mapObject.SetPosition(place);
        EffectManager.instance.PlayFxEffect(
            "FX_StoneRevival",
            mapObject.Transform,
            StoneEffectOffset,
            true,
            5,
            FxEffectPriority.Normal
        );
    }

    /// <param name="hpRatio">The share of its health that the unit returns with, in percent.</param>
    public record struct RevivalCharacterInfo(
        long characterSrl,
        long aiCharacterId,
        bool isLeader,
        Fixed hpRatio,
        Skill skillinfo,
        TeamSide teamSide
    );

    /// <summary>
    /// The gameObject is the old object that a static replacement destroys; mapObjectInfo holds the
    /// component whose settings a rebuilt enemy object copies.
    /// </summary>
    public record struct RevivalMapObjectInfo(
        SceneObject? gameObject,
        BattleTrigger.ActionType actiontype,
        string assetName,
        FixedVector2 lastPosition,
        Vector3 localScale,
        MapObject? mapObjectInfo
    );
}
