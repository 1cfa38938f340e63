namespace Carom.Game.Battle;

// How far the rows rise so that the lowest stands above the unit's health bar.
public sealed partial class BattleSkillUI
{
    private const float BarClearance = 4;

    /// <summary>
    /// How far, in the list's units, the lowest row must rise above its stacked place to stand clear of the bar and its
    /// marks as the cameras show them now; 0 where it already does. Measured from the followed unit's own place, so
    /// that it does not matter whether the display has followed the unit yet this frame.
    /// </summary>
    private float RaiseToClearBar()
    {
        if (
            clearOf == null
            || Transform.Parent is not { } display
            || display.Owner.Get<FollowTarget>() is not { GameCamera: { } game, UiCamera: { } ui, Target: { } unit }
        )
            return 0;
        var top = float.MinValue;
        foreach (var mark in clearOf.Owner.GetAllInChildren<SpriteRenderer>())
        {
            var bounds = mark.Bounds;
            var edge = mark.Transform.TransformPoint(new Vector3(bounds.Center.X, bounds.Max.Y, 0));
            top = MathF.Max(top, HeightOver(unit.Position, edge));
        }
        if (top == float.MinValue)
            return 0;
        var lowest = Transform.LocalPosition.Y + RowPitch + Lift - RowHeight / 2;
        return MathF.Max(0, top + BarClearance - lowest);

        float HeightOver(Vector3 place, Vector3 point)
        {
            Vector3 OnDisplay(Vector3 world) =>
                display.InverseTransformPoint(ui.ScreenToWorld(game.WorldToScreen(world)));
            return OnDisplay(point).Y - OnDisplay(place).Y;
        }
    }
}
