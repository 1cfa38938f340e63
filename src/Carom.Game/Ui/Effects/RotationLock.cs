namespace Carom.Game.Ui;

/// <summary>Keeps its object at a rotation in the world, however its parent turns.</summary>
public sealed class RotationLock : Behaviour
{
    public Vector3 rotation;

    protected override void OnFrame() => Transform.EulerAngles = rotation;
}
