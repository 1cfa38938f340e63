namespace Carom.Game.Ui;

/// <summary>Turns its object about an axis of its own, by degrees a second.</summary>
public sealed class Rotate : Behaviour
{
    public Vector3 axis;
    public float rate;

    protected override void OnFrame() => Transform.Rotate(axis * (rate * CommonTools.GetDeltaTime()));
}
