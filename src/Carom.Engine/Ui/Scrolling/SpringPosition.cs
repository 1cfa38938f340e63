namespace Carom.Engine.Ui;

/// <summary>Springs an ordinary object to a local position.</summary>
public sealed class SpringPosition : Spring
{
    public static SpringPosition Begin(SceneObject owner, Vector3 target, float strength) =>
        Begin<SpringPosition>(owner, target, strength);

    protected override void MoveTo(Vector3 localPosition) => Transform.LocalPosition = localPosition;
}
