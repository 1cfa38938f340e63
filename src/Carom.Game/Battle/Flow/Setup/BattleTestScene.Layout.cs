using Carom.Game.DevTools;

namespace Carom.Game.Battle;

public sealed partial class BattleTestScene
{
    private const float CameraDistance = 3000;

    /// <summary>The camera and the empty teams of a battle scene.</summary>
    public static SceneObject[] Stage() =>
        [CameraLayout<BattleCamera>(), TeamsLayout(), MapLetterbox.Layout(), DropBoxMgr.Layout()];

    /// <summary>The object that runs a battle, with the controller that holds the scene's settings.</summary>
    /// <param name="choosesMode">Whether the chosen game mode replaces the controller; a scene of one battle keeps its own.</param>
    public static SceneObject Root(BattleController controller, bool choosesMode = true)
    {
        var root = new SceneObject("BattleController");
        if (choosesMode)
            root.Add<BattleTestScene>();
        root.Add<SpawnSlotManager>();
        root.Add<BattleUIManager>();
        controller.soundClips = new SoundClips
        {
            myTurn = "MYTURN",
            enemyTurn = "ENEMYTURN",
            critical = "CRITICAL",
            moveStart = "MOVE_START",
            moveStartWizard = "MOVE_START_WIZARD",
            ready = "READY",
            collisionSameSideCharacter = "COLLISION",
            leaderSkillCommon = "SKILL_CHARGE",
            leaderskillLightning = "LIGHTNING",
            leaderskillMeteo = "METEOR",
            normalState = "BUFF",
        };
        root.Attach(controller);
        return root;
    }

    [SceneLayout(SceneNames.BattleTestScene)]
    private static SceneObject[] Layout() => [.. Stage(), Root(new BattleController())];

    /// <summary>The world's camera, driven by a battle camera of the given kind.</summary>
    public static SceneObject CameraLayout<TCamera>()
        where TCamera : BattleCamera, new()
    {
        var eye = new SceneObject("BattleCamera") { Tag = Camera.MainTag };
        eye.Transform.LocalPosition = new Vector3(0, 0, -CameraDistance);
        eye.Add<Camera>(camera =>
        {
            (camera.Near, camera.Far) = (0, 2 * CameraDistance);
            // A raid boss's models have a camera of their own, and so have the developer's frame counter and menu,
            // which this camera drew a second time, specks in the field.
            camera.LayerMask = ~Layers.Mask("UI", BigBoss.ModelLayer, FpsHUD.OverlayLayer, DebugMenu.OverlayLayer);
            camera.Background = Theme.Blackout;
        });
        eye.Add<TCamera>();
        return eye;
    }

    /// <summary>The three teams, each with room for its units and map objects.</summary>
    public static SceneObject TeamsLayout()
    {
        var teams = new SceneObject("Teams");
        foreach (var side in (TeamSide[])[TeamSide.UserTeam, TeamSide.ComTeam, TeamSide.NeutralTeam])
        {
            var team = new SceneObject(side.ToString(), teams.Transform) { Tag = side.ToString() };
            team.Add<Team>();
            _ = new SceneObject("Characters", team.Transform);
            _ = new SceneObject("MapObjects", team.Transform);
        }
        return teams;
    }
}
