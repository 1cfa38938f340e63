namespace Carom.Game.Battle;

/// <summary>What hangs over an actor on the field: its HP bar, the places for its icons, and the marks of the player's aim.</summary>
public sealed partial class ActorHud : Behaviour
{
    private const float Clearance = 50;
    private const float InFrontOfTheField = -365;

    /// <summary>Zoomed out beyond this camera size, the display grows so as to stay readable.</summary>
    private const float LargestPlainView = 800;

    private SpriteRenderer? hpBarSprite;
    private Camera? battlecamera;
    private int mCameraSize;

    /// <summary>What the bar draws, listed again when an icon joins it.</summary>
    private List<SpriteRenderer> barPieces = [];

    private (int Bar, int Buffs) barCounts = (-1, -1);

    private bool overAUnit;
    private Character? unit;

    /// <summary>The displays on the field now, whose bars the battle screen's panels keep in view.</summary>
    public static List<ActorHud> Shown { get; } = [];

    /// <summary>
    /// Where the arrow over a unit that may act bobs from: high enough that a team-mate's arrow, which hangs lowest,
    /// stays clear of the bar and its icons.
    /// </summary>
    public Vector3 actionableMarkPosition { get; set; } = new(0, 40, 0);
    public Vector3 classIconPosition { get; set; }
    public Transform? hpBarTransform { get; set; }
    public Transform? buffIconTransform { get; set; }

    public void SetActor(Actor actor)
    {
        overAUnit = actor is Character;
        unit = actor as Character;
        Transform.SetParent(actor.Transform);
        // The body's bounds are in world space, so its top is measured from the actor's world position, not its local one.
        Transform.LocalPosition = actor.Get<Collider>() is { } body
            ? new Vector3(
                0,
                (body.Bounds.Max.Y - actor.Transform.Position.Y + Clearance) / Transform.WorldScale.Y,
                InFrontOfTheField
            )
            : Vector3.Zero;
    }

    protected override void OnWake()
    {
        var bar = CommonTools.AddChild(Owner, Resources.Require<SceneObject>(UnitHud.HpBarTemplate));
        bar.Name = "HpBar";
        hpBarTransform = bar.Transform;
        hpBarSprite = bar.Transform.Find("hpbar_background")!.Get<SpriteRenderer>();
    }

    protected override void OnStarted()
    {
        ArrangeAround(hpBarTransform!);
        CreateMarks();
        battlecamera = SceneObject.Find("BattleCamera")?.Get<Camera>();
    }

    protected override void OnActivated() => Shown.Add(this);

    protected override void OnDeactivated() => Shown.Remove(this);

    /// <summary>
    /// The screen pixels that a unit's health bar covers with its class and buff icons, or none while it is hidden. A map
    /// object's bar stays where the map put it, so a panel over it would never be seen whole again: none for it too,
    /// unless <paramref name="mapObjects"/> asks for theirs alone.
    /// </summary>
    public Rect? BarOnScreen(bool mapObjects = false)
    {
        if (
            overAUnit == mapObjects
            || hpBarTransform.OrNull() is not { Owner.ActiveInHierarchy: true } bar
            || Camera.ForLayer(bar.Owner.Layer).OrNull() is not { } eye
        )
            return null;
        var counts = (bar.ChildCount, buffIconTransform.OrNull()?.ChildCount ?? 0);
        if (counts != barCounts)
            (barPieces, barCounts) = (bar.Owner.GetAllInChildren<SpriteRenderer>(includeInactive: true), counts);
        Rect? area = null;
        foreach (var piece in barPieces)
        {
            if (piece.OrNull() is not { IsActiveAndEnabled: true })
                continue;
            var box = piece.Bounds;
            var seen = Rect.Around(
                eye.WorldToScreen(piece.Transform.TransformPoint(box.Min)).XY(),
                eye.WorldToScreen(piece.Transform.TransformPoint(box.Max)).XY()
            );
            area = area?.Union(seen) ?? seen;
        }
        return area;
    }

    /// <summary>The screen pixels that the arrow over a unit that may act bobs through, or none.</summary>
    public Rect? MarkOnScreen() => unit.OrNull()?.ActionableMarkOnScreen();

    protected override void OnFrame()
    {
        if (battlecamera == null || (int)battlecamera.HalfHeight == mCameraSize)
            return;
        mCameraSize = (int)battlecamera.HalfHeight;
        var growth = Math.Max(mCameraSize / LargestPlainView, 1);
        Transform.LocalScale = new Vector3(growth, growth, 1);
    }

    private void ArrangeAround(Transform bar)
    {
        var stretch = bar.LocalScale.X;
        bar.LocalPosition -= Vector3.UnitX * (stretch * hpBarSprite!.Bounds.Size.X / 2);
        classIconPosition = bar.LocalPosition + Vector3.UnitX * (32 / stretch);
        bar.Find("BattleCharacterIcon(Clone)")?.LocalPosition = classIconPosition;

        buffIconTransform = Transform.Find("BuffIcons");
        if (buffIconTransform == null)
            return;
        buffIconTransform.LocalPosition = bar.LocalPosition + new Vector3(stretch * 15, 35, 0);
        buffIconTransform.SetParent(bar);
    }
}
