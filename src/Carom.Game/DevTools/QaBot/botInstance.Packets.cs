using System.Globalization;

namespace Carom.Game.DevTools;

/// <remarks>What the driver asks, and the answers: each message is checked before anything is done with it.</remarks>
public sealed partial class botInstance
{
    public void ParserPacket()
    {
        foreach (string text in packetlist)
        {
            // A text that is no JSON object, or names no kind, is not the driver's: it is passed over.
            if (Json.ParseObject(text) is not { } message || message.GetValueOrDefault("packet") is not string packet)
                continue;
            switch (packet)
            {
                case "scene":
                    tcp.SendEnterScene(currentScenename);
                    break;
                case "active" when message.GetValueOrDefault("data") is string { Length: > 0 and <= LongestName } name:
                    AnswerActive(name);
                    break;
                case "timescale":
                    SetTimeScale(message.GetValueOrDefault("data"));
                    break;
            }
        }
        packetlist.Clear();
    }

    public Camera? GetCamera()
    {
        if (maincam == null)
            maincam = SceneObject.FindFirst<EventCamera>()?.Camera;
        return maincam;
    }

    /// <summary>Where an object is on the screen, in pixels from the top left; (-1, -1) when it or the camera is unknown.</summary>
    public Vector2 GetObjectPos(string name)
    {
        var position = new Vector2(-1, -1);
        if (SceneObject.Find(name) is not { } found)
            return position;
        // The camera above the object draws it. The one kept at a scene's load may be gone by the time the driver asks,
        // as the splash's is once the title stands, so the kept one is looked up again when it has gone.
        var camera = found.GetInParents<Camera>() ?? GetCamera();
        if (camera != null)
        {
            var screen = camera.WorldToScreen(found.Transform.Position);
            position = new Vector2(screen.X, Screen.Height - screen.Y);
        }
        return position;
    }

    /// <summary>Whether the object's parent has come to rest: it has no position tween, or that tween is over.</summary>
    public bool CheckParentStoped(Transform transform) =>
        transform.Parent == null || transform.Parent.Owner.Get<TweenPosition>() is not { } slide || !slide.Enabled;

    public void SendError(string name, string message) => tcp.SendError(name, message);

    /// <summary>Writes every object's path to the log, and so to the driver, and keeps them by path.</summary>
    public void CollectSceneHierachy()
    {
        maincam = null;
        hierachyInfo.Clear();
        foreach (var root in SceneObject.ActiveRoots().ToList())
            CollectDeep("", root.Transform);
        Log.Info("Collect Objects : " + hierachyInfo.Count);
    }

    public void CollectDeep(string parentPath, Transform transform)
    {
        string path = parentPath.Length == 0 ? transform.Name : parentPath + "/" + transform.Name;
        Log.Info(path);
        hierachyInfo[path] = transform;
        if (maincam == null && transform.Owner.Get<EventCamera>() is { } eye)
            maincam = eye.Camera;
        foreach (var child in transform)
            CollectDeep(path, child);
    }

    private void AnswerActive(string name)
    {
        if (SceneObject.Find(name) is not { } found)
        {
            SendError(name, "not found");
            return;
        }
        // An object that is still sliding in is answered once it has come to rest, when the driver asks again.
        if (!CheckParentStoped(found.Transform))
            return;
        var position = GetObjectPos(name);
        tcp.SendActive(name, found.ActiveSelf, (int)position.X, (int)position.Y);
    }

    private static void SetTimeScale(object? data)
    {
        if (
            data is string text
            && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double scale)
            && double.IsFinite(scale)
            && scale is >= 0 and <= Time.MaxScale
        )
        {
            Time.Scale = (float)scale;
            return;
        }
        Log.Warning($"QA bot: a time scale of \"{data}\" is refused; it must lie from 0 to {Time.MaxScale}.");
    }
}
