/*
 * Handles what surrounds an aim on the screen: the camera's zoom and lock, the play panels, the
 * sounds and the marker under the finger. A press goes through OnTouchPush, which locks the camera
 * and zooms; OnTouchRelease or CancelCharacterControl undoes the lock. In between, TouchPosUpdate
 * turns the marker and ScrollAtEdges moves the view. FindTouchMarker must have run for the marker
 * to show; without it the marker methods do nothing.
 */
using GoState = Carom.Game.Battle.Character.CharacterGoState;

namespace Carom.Game.Battle;

/// <remarks>What the camera, the panels and the finger's marker do during a drag.</remarks>
public sealed partial class UserTeamController
{
    private const float EdgeShare = 0.1f;
    private const float EdgeScrollSpeed = 30;

    /// <summary>Left, top, right and bottom, each as the way out of the screen.</summary>
    private static readonly Vector2[] Edges = [-Vector2.UnitX, Vector2.UnitY, Vector2.UnitX, -Vector2.UnitY];

    /// <summary>The edges that have pulled the view far enough in this drag.</summary>
    private readonly bool[] overload = new bool[Edges.Length];
    private SceneObject? touchSprObject;
    private Transform? touchTracer;

    public void ShowCharacterSelect(bool show, bool lockPlayUI)
    {
        ShowCharacterClassIcon(show, false);
        team.ShowControlWaitSkillEffect(show);
        battleCamera.userControlLock = lockPlayUI;
        Battle.ShowPlayUI(!lockPlayUI, true, false);
    }

    public void OnTouchPush(bool lockPlayUI)
    {
        Battle.DismissBanner();
        ShowCharacterSelect(true, lockPlayUI);
        if (autozoom)
            battleCamera.PlayCameraZoom(1, BattleController.ZoomSeconds);
        if (!IsClassic)
            SoundManager.instance.Play(Battle.soundClips.ready);
        // The sound tells the player that this launch would use the ultimate skill.
        if (selectedCharacter != null && selectedCharacter.ultimateSkill.IsReadyForAction())
            SoundManager.instance.Play("ULTIMATE_BUFF");
    }

    public void OnTouchRelease()
    {
        if (selectedCharacter != null)
            OnTouchRelease(selectedCharacter, GoState.Cancel);
    }

    public void OnTouchRelease(Character unit, GoState goState)
    {
        ReduceActionCharacterCircle();
        // A launch with the ultimate ready keeps the zoom here; a cancelled aim or an ordinary
        // launch goes back to the saved size.
        if (autozoom && (goState == GoState.Cancel || !unit.ultimateSkill.IsReadyForAction()))
            battleCamera.PlaySavedCameraSizeZoom(BattleController.ZoomSeconds);
        ShowCharacterSelect(false, false);
        SoundManager.instance.Stop();
    }

    /// <summary>
    /// OffGuideLine(null) falls back to the selected character, so call this before unselecting, or
    /// the unit keeps its ready pose and control guide.
    /// </summary>
    public void CancelCharacterControl()
    {
        OffGuideLine(null);
        DisableCollisionMark();
        battleCamera.userControlLock = false;
        Battle.ShowPlayUI(true, true, false);
        ReduceActionCharacterCircle();
        ShowCharacterClassIcon(false, false);
    }

    public void TouchPosOn()
    {
        if (touchSprObject == null)
            return;
        var cursor = CommonTools.GetCursorPosition();
        CommonTools.SetPosXY(touchSprObject, cursor.X, cursor.Y);
        TouchPosUpdate(Vector3.UnitX, 0);
        touchSprObject.SetActive(true);
    }

    public void TouchPosUpdate(Vector3 direction, float length)
    {
        if (touchSprObject == null || touchTracer == null)
            return;
        // Turned against the aim, because the unit flies away from the finger and the marker
        // follows the finger.
        touchSprObject.Transform.LocalRotation = Euler.AroundZ((-direction).Heading());
        touchTracer.LocalScale = new Vector3(length, touchTracer.LocalScale.Y, 1);
    }

    public void TouchPosOff() => touchSprObject.OrNull()?.SetActive(false);

    private void FindTouchMarker()
    {
        // A missing object leaves null, which the marker methods accept.
        touchSprObject = Battle.goHud.Transform.Find("UI Camera/PlayUI/TouchPos")?.Owner;
        touchTracer = touchSprObject.OrNull()?.Transform.Find("Tracer");
        TouchPosOff();
    }

    /// <summary>Makes room for a drag that runs into an edge of the screen.</summary>
    private void ScrollAtEdges(Character unit, Vector3 aim)
    {
        // Distance from the middle of the view to the edge band: 0.5 - 0.1 = 0.4 in viewport
        // units.
        const float inner = 0.5f - EdgeShare;
        var camera = Camera.Main!;
        var pointer = camera.ScreenToViewport(Mouse.Position.WithZ(0)).XY();
        var scroll = Vector2.Zero;
        for (int edge = 0; edge < Edges.Length; edge++)
        {
            var outwards = Edges[edge];
            // A pointer at x 0.95 is 0.45 right of the middle, so it is 0.05 into the right band.
            // In a corner two edges can count at once.
            float beyond = Vector2.Dot(pointer - new Vector2(0.5f), outwards) - inner;
            if (beyond <= 0 || overload[edge])
                continue;
            // Scrolls only when the aim points away from this edge: at the right edge an aim with
            // x -0.8 adds 0.8 to the right, and one with x 0.3 adds nothing.
            scroll += outwards * Math.Max(0, -Vector2.Dot(aim.XY(), outwards));
            // The pointer is moved back to the band's inner border, here from 0.95 to 0.90. Once
            // that point lies maxThrowerPower or more from the unit, the drag has enough room and
            // the edge stops scrolling until overload is cleared.
            var onEdge = camera.ViewportToWorld((pointer - outwards * beyond).WithZ(0));
            overload[edge] = Vector2.Distance(onEdge.XY(), unit.centerPos.XY()) >= maxThrowerPower;
        }
        if (scroll != Vector2.Zero)
            battleCamera.ForceScroll(scroll.X, scroll.Y, EdgeScrollSpeed);
    }
}
