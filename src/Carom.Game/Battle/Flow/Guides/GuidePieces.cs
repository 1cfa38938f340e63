namespace Carom.Game.Battle;

/// <summary>Makes and places the lines and arrow heads that guides are put together from. All are drawn pointing up.</summary>
public static partial class GuidePieces
{
    /// <summary>On the ground, behind whatever stands on it.</summary>
    public const float Depth = 1.5f;

    private const float LineWidth = 90;
    private const float LineTile = 50;
    private const float HeadDepth = -1;

    public static SceneObject Make(string template, Transform? parent = null)
    {
        var piece = Resources.Require<SceneObject>(template).Clone(parent);
        piece.SetActive(false);
        return piece;
    }

    /// <summary>Lays a line along a leg, with its pattern moved on by <paramref name="scroll"/> tiles.</summary>
    public static void Stretch(
        SceneObject line,
        GuideLeg leg,
        float scroll,
        float width = LineWidth,
        float tile = LineTile
    )
    {
        line.SetActive(true);
        line.Transform.SetLocalPlace(
            ((leg.Start + leg.End) / 2).WithZ(Depth),
            leg.Direction.AsUp(),
            new Vector3(width, leg.Length, 1)
        );
        var pattern = line.Get<MeshRenderer>()!.Material.Main;
        (pattern.Tiling, pattern.Offset) = (new Vector2(1, leg.Length / tile), new Vector2(0, -scroll));
    }

    public static void Point(SceneObject arrow, Vector3 position, Vector3 direction)
    {
        arrow.SetActive(true);
        arrow.Transform.LocalPosition = position.WithZ(HeadDepth);
        arrow.Transform.LocalRotation = direction.AsUp();
    }

    public static SceneObject Halo(SceneObject arrow) => arrow.Transform.Find("OffSet/ArrowTopHalo")!.Owner;
}
