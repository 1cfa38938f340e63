namespace Carom.Engine.Ui;

/// <summary>The axis along which a slider, bar, grid or list runs.</summary>
public enum Orientation
{
    Horizontal,
    Vertical,
}
