namespace Carom.Engine.Ui;

/// <summary>What a scroll view does at its edges and after a drag.</summary>
public enum DragEffect
{
    None,
    Momentum,
    MomentumAndSpring,
}
