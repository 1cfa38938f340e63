namespace Carom.Game.Modes;

/// <summary>Lays out one or two reasons: side by side with a separator, or the first alone in the middle.</summary>
public sealed class RecommendReasonAligner : Behaviour
{
    public SceneObject selector1 = null!;
    public SceneObject selector2 = null!;
    public SceneObject separator = null!;
    public Vector3 selector1Position;
    public Vector3 center;

    public void SetAlign(bool twoReasons)
    {
        selector2.SetActive(twoReasons);
        separator.SetActive(twoReasons);
        selector1.Transform.LocalPosition = twoReasons ? selector1Position : center;
    }

    protected override void OnWake()
    {
        selector1Position = selector1.Transform.LocalPosition;
        center = new Vector3(0, 0, selector1Position.Z);
    }
}
