namespace Carom.Game.Battle;

public partial class BattleController
{
    /// <summary>The boss parts, units and perhaps map objects of one side, or of all the others.</summary>
    public List<Actor> GetActors(TeamSide mySide, bool useMapObject, bool bEnemySide)
    {
        List<Actor> actors = [];
        foreach (var team in TeamsOf(mySide, bEnemySide))
        {
            foreach (var boss in team.bosses.Values)
                actors.AddRange(boss.bosspartslist);
            actors.AddRange(team.characters.Values);
            if (useMapObject)
                actors.AddRange(team.mapObjects.Values);
        }
        return actors;
    }

    /// <summary>The base of one side, or the first of the others', while it stands.</summary>
    public Actor? GetMainMapObject(TeamSide mySide, bool bEnemySide) =>
        TeamsOf(mySide, bEnemySide)
            .FirstOrDefault(team =>
                team.mainMapObject != null && team.mapObjects.ContainsKey(team.mainMapObject.InstanceId)
            )
            .OrNull()
            ?.mainMapObject;

    /// <summary>Whether any solid collider but those of <paramref name="leftOut"/> and its children meets a circle.</summary>
    public bool IsContactObjects(Vector3 v, float radius, Transform? leftOut = null) =>
        Array.Exists(
            PhysicsQuery.OverlapSphere(v, radius, 1 << Layers.Default),
            collider => leftOut == null || !collider.Transform.IsChildOf(leftOut)
        );

    public bool IsOverlapMapObjects(int id, Vector3 v, float radius, out SceneObject? actor) =>
        map.IsOverlapObjects(id, v, radius, out actor);

    private IEnumerable<Team> TeamsOf(TeamSide side, bool enemies) =>
        teams.Values.Where(team => (team.side != side) == enemies);
}
