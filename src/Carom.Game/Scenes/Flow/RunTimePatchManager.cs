namespace Carom.Game.Scenes;

/// <summary>
/// Corrects screens without a new client: rows of the static data switch an object on or off, replace a label's text
/// or move an object, some time after its scene has loaded and as often as they ask.
/// </summary>
public sealed class RunTimePatchManager : MonoSingleton<RunTimePatchManager>
{
    private static readonly string[] ignoreSceneList = [SceneNames.Init, SceneNames.Init_JAPAN];

    /// <summary>Does nothing: start-up calls it to create the manager.</summary>
    public void Init() { }

    public bool IsIgnoreScene() => ignoreSceneList.Contains(SceneMgr.CurrentLevelName);

    public void RunPatchLoop<T>(IEnumerable<T>? records, Action<SceneObject, T> patch)
        where T : GameDB.PatchBase
    {
        foreach (var record in records ?? [])
            StartRoutine(PatchLoop(record, patch));
    }

    public static void PatchOnOff(SceneObject target, GameDB.GameUIOnOffInfo record) => target.SetActive(record.active);

    public static void PatchUILabel(SceneObject target, GameDB.UILabelPatch record)
    {
        var label = target.Get<Label>();
        if (label != null)
            CommonTools.SetFixedText(label, record.text);
    }

    public static void PatchObjectPosition(SceneObject target, GameDB.ObjectPositionPatch record)
    {
        if (record.isLocalPos)
            target.Transform.LocalPosition = record.pos;
        else
            target.Transform.Position = record.pos;
    }

    protected override void OnStarted() => SceneLoader.SceneLoaded += OnSceneLoaded;

    protected override void OnTeardown() => SceneLoader.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene loaded, LoadMode mode)
    {
        if (IsIgnoreScene())
            return;
        // The last scene's runs stop even without a store, so that none reaches into a scene it was not written for.
        StopAllRoutines();
        if (!GameDB.HasInstance)
            return;

        var scene = SceneMgr.CurrentLevelName;
        RunPatchLoop(GameDB.instance.GetGameUIOnOffInfos(scene), PatchOnOff);
        RunPatchLoop(GameDB.instance.GetUILabelPatchInfos(scene), PatchUILabel);
        RunPatchLoop(GameDB.instance.GetObjectPositionPatchInfos(scene), PatchObjectPosition);
    }

    private static IEnumerator PatchLoop<T>(T record, Action<SceneObject, T> patch)
        where T : GameDB.PatchBase
    {
        yield return WaitFor.Seconds(record.startTime);
        // Only an object at the top of the scene: a name that also stands deeper must not send the patch there.
        var parent = SceneObject.Find("/" + record.parentObject);
        for (var done = 0; parent != null && (record.loopCount == 0 || done < record.loopCount); done++)
        {
            // Looked up each time, so that a repeating patch reaches objects which the screen creates later.
            var target = parent.Transform.Find(record.objectPath);
            if (target != null)
                patch(target.Owner, record);
            yield return WaitFor.Seconds(record.deltaTime);
        }
    }
}
