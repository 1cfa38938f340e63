namespace Carom.Game.Menu;

/// <summary>Keeps its object at the view's left or right edge and leaves its height alone, so that a bar can slide.</summary>
public sealed class SideAnchor : ScreenFitter
{
    private bool atRight;
    private float inset;

    public static Node AtLeft(string name, float inset, params IEnumerable<Node> children) =>
        Group(name, children).At(inset - Theme.ScreenWidth / 2, 0).With<SideAnchor>(anchor => anchor.inset = inset);

    public static Node AtRight(string name, params IEnumerable<Node> children) =>
        Group(name, children).At(Theme.ScreenWidth / 2, 0).With<SideAnchor>(anchor => anchor.atRight = true);

    protected override void Fit(Vector2 min, Vector2 max)
    {
        var edge = Transform.Parent!.InverseTransformPoint(new Vector3(atRight ? max : min, 0)).X;
        if (float.IsFinite(edge) && edge + inset != Transform.LocalPosition.X)
            Transform.LocalPosition = Transform.LocalPosition with { X = edge + inset };
    }
}
