namespace Carom.Game.Ui;

/// <summary>Turns its object clockwise, by degrees a second.</summary>
public sealed class FXRotateObject : Behaviour
{
    public float FXrotZ;

    protected override void OnFrame() => Transform.Rotate(new Vector3(0, 0, -FXrotZ * CommonTools.GetDeltaTime()));
}
