namespace Carom.Engine.Ui;

/// <summary>A corner, edge or the centre of the screen.</summary>
public enum AnchorSide
{
    BottomLeft,
    Left,
    TopLeft,
    Top,
    TopRight,
    Right,
    BottomRight,
    Bottom,
    Center,
}
