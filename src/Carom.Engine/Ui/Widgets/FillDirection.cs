namespace Carom.Engine.Ui;

/// <summary>How a filled sprite is uncovered: rightwards, upwards, or clockwise from the top.</summary>
public enum FillDirection
{
    Horizontal,
    Vertical,
    Radial360,
}
