namespace Carom.Engine.Ui;

/// <summary>What lies under a screen point: the object, the world point on it, and the camera that sees it.</summary>
public readonly record struct UiHit(SceneObject Object, Vector3 Point, EventCamera Camera);
