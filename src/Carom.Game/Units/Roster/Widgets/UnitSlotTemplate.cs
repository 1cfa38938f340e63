namespace Carom.Game.Units;

/// <summary>The unit portrait at its standard size as a template of its own, for screens that add portraits as they go.</summary>
public static class UnitSlotTemplate
{
    public const string Path = "UnitSlot";

    [Template(Path)]
    private static SceneObject Layout() => Group("UnitSlot", UnitPortrait("Portrait", out _)).Build();

    /// <summary>A new portrait under the parent.</summary>
    public static UnitFace AddTo(SceneObject parent) =>
        CommonTools.AddChild(parent, Resources.Require<SceneObject>(Path)).GetInChildren<UnitFace>()!;
}
