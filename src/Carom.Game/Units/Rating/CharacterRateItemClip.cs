namespace Carom.Game.Units;

/// <summary>Tells whether a board row lies outside the list's window, so that its content need not be drawn.</summary>
public sealed class CharacterRateItemClip : Behaviour
{
    public const string ContentName = "ItemObject";

    public float ysize = CharacterRateGridItem.Height;
    public float gap = 10;
    public bool tempenable = true;

    /// <summary>The window is the panel's clip centre and size, in the panel's own space.</summary>
    public bool isClipped(Vector4 cr)
    {
        var panel = Panel.Around(Transform.Parent);
        var y = panel == null ? 0 : panel.Transform.InverseTransformPoint(Transform.Position).Y;
        var clipped = y - ysize / 2 - gap > cr.Y + cr.W / 2 || y + ysize / 2 + gap < cr.Y - cr.W / 2;
        tempenable = !clipped;
        return clipped;
    }

    public bool GetEnabled() => tempenable;
}
