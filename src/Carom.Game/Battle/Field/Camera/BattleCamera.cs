namespace Carom.Game.Battle;

/// <summary>
/// The battle's camera: it zooms, follows and shakes, always inside the map. Sizes are half-heights in world units.
/// </summary>
public partial class BattleCamera : Behaviour
{
    private const float ChaseShare = 0.1f;
    private const float SlowestChase = 0.03f;
    private const float FastestChase = 0.15f;

    /// <summary>A chase that stops by itself does so once it moves less than this in a frame.</summary>
    private const float CaughtUpDistance = 3f;
    private const float ShortestChase = 0.3f;

    /// <summary>A black backdrop for bosses and dramatic scenes to switch on.</summary>
    public SceneObject? blackBG;

    [Transient]
    protected Camera camera = null!;

    private bool autoStopOption = true;
    private float updateChasetime;

    public Transform? targetTransform { get; set; }

    /// <summary>The player may not pan, zoom or pick.</summary>
    public bool userControlLock { get; set; }

    /// <summary>The followed target may not be changed.</summary>
    public bool cantchangeChase { get; set; }

    public BattleCamera3D? camera3d { get; set; }

    public bool isChasingTransform => targetTransform != null;
    public bool isCameraMoving => IsZoomPlaying || isChasingTransform || isShaking;

    private static BattleController? Battle => BattleController.instance.OrNull();

    public void Set3dCamera(BattleCamera3D companion) => camera3d = companion;

    /// <summary>Follows a target, or stops following when there is none.</summary>
    public float ChaseTransform(Transform? target, bool autoStop = true)
    {
        if (cantchangeChase)
            return 0f;
        if (target == null)
            TutorialManager.ClearCheck<BattleTutorialController>(TutorialData.ClearCheckTiming.BattleCameraChaseEnd);
        (targetTransform, autoStopOption, updateChasetime) = (target, autoStop, 0f);

        float speed =
            target == null
                ? FastestChase
                : MathF.Sqrt(Vector2.Distance(target.LocalPosition.XY(), Transform.LocalPosition.XY()))
                    * CommonTools.GetDeltaTime()
                    / 10f;
        return Math.Clamp(speed, SlowestChase, FastestChase);
    }

    protected override void OnWake()
    {
        camera = Get<Camera>()!;
        camera.HalfHeight = savedCameraOrthographicSize = Math.Min(defaultZoom, maxZoomOut);
    }

    protected override void OnStarted() => CameraScaler.Instance.ScaleCamera(Owner);

    protected override void OnFrame()
    {
        if (IsPhase(BattleController.BattleSceneState.GameEnd))
            return;
        UpdateAutoZoom();
        UpdateChase();
        UpdateShaking();
        if (!isChasingTransform && !isShaking && EventCamera.Raycast(Mouse.Position) is null)
        {
            if ((!IsZoomPlaying && PansWithOneFinger) || (Battle != null && Battle.isCharacterInfoShowMode))
                UpdateCharacterPicking();
            UpdateMapControll();
        }
        UpdateCompanion();
    }

    protected override void OnTeardown() => targetTransform = null;

    protected void UpdateChase()
    {
        if (targetTransform == null)
            return;
        // A tenth of the way each frame, not each second, and the turns wait for an auto-stopping follow to end: at a
        // low frame rate the follow takes as many frames, so more game time, and a battle lasts longer. Kept so.
        var moved = ScrollTo(targetTransform.Position.X, targetTransform.Position.Y, ChaseShare);
        if (autoStopOption && moved.Length() < CaughtUpDistance && updateChasetime > ShortestChase)
            ChaseTransform(null);
        updateChasetime += CommonTools.GetDeltaTime();
    }

    private static bool IsPhase(BattleController.BattleSceneState phase) => Battle != null && Battle.gameState == phase;

    private void UpdateCompanion()
    {
        if (camera3d == null)
            return;
        var place = Transform.Position;
        if (Battle != null && Battle.battleSetupInfo.gameMode == BattleSetupInfo.GameMode.RaidBossBattle)
            camera3d.UpdateInfo(place.X, place.Y, place.Z, camera.HalfHeight);
        else
            camera3d.Owner.SetActive(false);
    }
}
