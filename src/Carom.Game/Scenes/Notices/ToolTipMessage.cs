namespace Carom.Game.Scenes;

/// <summary>A text on a fitted background that stays inside the screen and goes away at the next touch.</summary>
public sealed partial class ToolTipMessage : Behaviour
{
    private const string TemplatePath = "Prefabs/Common/ToolTipMessage";
    private const float Padding = 10;

    /// <summary>The yellow of a named thing's name over its description, as a skill's tip shows it.</summary>
    private const string NameMark = "[FFFF24]";

    private Label label = null!;
    private Sprite sprite = null!;
    private bool mIsInputUpDestroy;

    /// <summary>A tip's text for a named thing, such as a skill: the name in yellow, and under it the description.</summary>
    public static string Titled(string name, string description) => $"{NameMark}{name}[-]\n{description}";

    public static ToolTipMessage SetMessage(string text, Vector3? worldPosition = null)
    {
        var tip = CommonTools.AddChild<ToolTipMessage>(CommonTools.PopupParent(), TemplatePath, true);
        // Without a place the tip stays where its template put it, rather than at its local numbers taken as a place
        // in the world, which is elsewhere under a scaled interface root.
        tip.Set(text, worldPosition ?? tip.Transform.Position);
        tip.PositionReset(Pivot.Center);
        return tip;
    }

    public static ToolTipMessage SetMessage(
        string text,
        Vector3 worldPosition,
        Pivot pivot,
        int lineWidth,
        bool closeOnRelease = false
    ) => SetMessage(CommonTools.PopupParent(), text, worldPosition, pivot, lineWidth, closeOnRelease);

    public static ToolTipMessage SetMessage(
        SceneObject? parent,
        string text,
        Vector3 worldPosition,
        Pivot pivot,
        int lineWidth,
        bool closeOnRelease = false
    )
    {
        var tip = CommonTools.AddChild<ToolTipMessage>(parent, TemplatePath, true);
        tip.label.LineWidth = lineWidth;
        tip.Set(text, worldPosition);
        tip.label.Pivot = tip.sprite.Pivot = pivot;
        // A new pivot breaks the lines anew, where centred lines were evened out narrower.
        tip.Refresh();
        tip.mIsInputUpDestroy = closeOnRelease;

        var overhang = pivot switch
        {
            Pivot.Right => Padding,
            Pivot.Left => -Padding,
            _ => 0,
        };
        tip.sprite.Transform.LocalPosition = new(overhang, 0, 0);
        tip.label.Transform.LocalPosition = new(0, -3, -1);
        tip.PositionReset(pivot);
        return tip;
    }

    /// <summary>
    /// Stands the tip clear of the thing that was tapped, at the same place across: above it, or under it where the
    /// picture's top leaves no room above. Laid on its anchor in the thing's middle, the tip covered the thing.
    /// </summary>
    public void StandClearOf(Transform thing)
    {
        if (Transform.Parent is not { } space || CommonTools.UiCamera.OrNull() is not { } camera)
            return;
        var box = WidgetBounds.Relative(space, thing);
        var reach = Height / 2 + Theme.TightGap;
        var top = space.InverseTransformPoint(camera.ViewportToWorld(new Vector3(0.5f, 1, 0))).Y;
        var above = box.Max.Y + reach;
        var y = above + Height / 2 <= top ? above : box.Min.Y - reach;
        Transform.LocalPosition = Transform.LocalPosition.WithY(y);
    }

    /// <summary>The height of the background around the text.</summary>
    public float Height => sprite.Size.Y;

    public void Set(string text, Vector3 worldPosition, Pivot pivot = Pivot.Center)
    {
        Transform.Position = worldPosition;
        label.Text = text;
        Refresh();
    }

    /// <summary>Fits the background to the text.</summary>
    public void Refresh() => sprite.Size = label.PrintedSize + new Vector2(Padding * 2);

    /// <summary>Moves the tip inside the screen, and in front of what it describes.</summary>
    public void PositionReset(Pivot pivot)
    {
        var size = sprite.Size;
        // The rectangle kept on the screen is the background's own, with its overhang beside a side pivot's anchor:
        // measured from the anchor alone, a tip pivoted to the right would overhang the screen's edge by its 10 units.
        var toCorner = new Vector2(-pivot.Share().X * size.X + sprite.Transform.LocalPosition.X, size.Y / 2);
        var corner = CommonTools.GetUIScreenInnerPosition(Transform.LocalPosition.XY() + toCorner, size);
        Transform.LocalPosition = (corner - toCorner).WithZ(Transform.LocalPosition.Z - 7);
    }

    protected override void OnFrame()
    {
        if (!Mouse.WentDown() && !(mIsInputUpDestroy && Mouse.WentUp()))
            return;
        Enabled = false;
        Owner.Destroy();
    }
}
