/*
 * Draws a marker for each unit of both teams in a 200 by 150 box and moves the markers every frame
 * to their units' scaled field positions. Markers are kept in two dictionaries, one per side,
 * keyed by the character's serial, and adding, removing and following all go through these.
 * OnStarted works out the scales from the battle camera's map bounds; until it has run they are
 * zero, so a place computed earlier falls on the origin.
 */
namespace Carom.Game.Battle;

/// <summary>The field in a small box, with a marker that follows each unit.</summary>
public sealed class BattleMinimap : Behaviour
{
    public const string TemplatePath = "Prefabs/Minimap/Minimap";

    private const string MarkerTemplate = "Prefabs/Minimap/MinimapItem";
    private const string OwnMarker = "InGame_Minimap_MyTeam";
    private const float minimapSizeX = 200;
    private const float minimapSizeY = 150;

    private readonly Dictionary<long, SceneObject> comTeamList = [];
    private readonly Dictionary<long, SceneObject> userTeamList = [];
    private SceneObject listObject = null!;
    private SceneObject arrowObject = null!;
    private float scaleRatioX;
    private float scaleRatioY;

    public void Initialize(Team userTeam, Team comTeam)
    {
        // Clearing first lets this be called again: a serial still listed for a side would make
        // the dictionary's Add throw.
        RemoveAllCharacters();
        foreach (var unit in comTeam.characters.Values)
            AddCharacter(unit, TeamSide.ComTeam);
        foreach (var unit in userTeam.characters.Values)
            AddCharacter(unit, TeamSide.UserTeam);
    }

    public void AddCharacter(Character character, TeamSide side)
    {
        var marker = CommonTools.AddChild<Sprite>(listObject, MarkerTemplate, true);
        marker.SpriteName = side == TeamSide.ComTeam ? "InGame_Minimap_Enemy" : OwnMarker;
        MarkersOf(side).Add(character.characterSrl, marker.Owner);
    }

    public void RemoveCharacter(long characterSrl, TeamSide side)
    {
        // A serial that has no marker on that side is ignored, so removing a unit twice does no
        // harm.
        if (MarkersOf(side).Remove(characterSrl, out var marker))
            marker.Destroy();
    }

    public void RemoveAllCharacters()
    {
        foreach (var marker in comTeamList.Values.Concat(userTeamList.Values))
            marker.Destroy();
        comTeamList.Clear();
        userTeamList.Clear();
    }

    public void ShowArrow(Character character, Vector2 upVector)
    {
        // Only units with a marker on the user's side get the arrow; for others it stays as it
        // was.
        if (!userTeamList.ContainsKey(character.characterSrl))
            return;
        arrowObject.SetActive(true);
        arrowObject.Transform.LocalPosition = PlaceOf(character);
        // The angle is measured from straight up, counterclockwise: (0, 1) gives 0 degrees and (1,
        // 0) gives -90, which turns the arrow to the right.
        arrowObject.Transform.LocalEulerAngles = new Vector3(
            0,
            0,
            float.RadiansToDegrees(MathF.Atan2(-upVector.X, upVector.Y))
        );
    }

    public void HideArrow() => arrowObject.SetActive(false);

    protected override void OnStarted()
    {
        var camera = BattleController.instance.battleCamera;
        // A map 50 wide gives 200 / 50 = 4, so a unit at x = 10 is drawn at x = 40.
        scaleRatioX = minimapSizeX / (camera.mapBoundMaxX - camera.mapBoundMinX);
        scaleRatioY = minimapSizeY / (camera.mapBoundMaxY - camera.mapBoundMinY);
    }

    protected override void OnFrame()
    {
        Follow(comTeamList, BattleController.instance.redTeam);
        Follow(userTeamList, BattleController.instance.blueTeam);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new BattleMinimap();
        return Group(
                "Minimap",
                Group("list").Out(out view.listObject),
                Icon("arrow", "arrow_up", 20).Origin(Pivot.Bottom).Hidden().Out(out view.arrowObject)
            )
            .Framed("hud_plate")
            .Size(minimapSizeX, minimapSizeY)
            .With(view)
            .Build();
    }

    [Template(MarkerTemplate)]
    private static SceneObject MarkerLayout() => Image("MinimapItem", OwnMarker).Build();

    private Dictionary<long, SceneObject> MarkersOf(TeamSide side) =>
        side == TeamSide.ComTeam ? comTeamList : userTeamList;

    private Vector3 PlaceOf(Character unit) => unit.Transform.LocalPosition * new Vector3(scaleRatioX, scaleRatioY, 0);

    private void Follow(Dictionary<long, SceneObject> markers, Team team)
    {
        // A marker whose serial is no longer in the team keeps its last place until it is removed.
        foreach (var (serial, marker) in markers)
        {
            if (team.characters.TryGetValue(serial, out var unit))
                marker.Transform.LocalPosition = PlaceOf(unit);
        }
    }
}
