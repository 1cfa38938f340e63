namespace Carom.Engine.Animation;

/// <summary>What one channel of a clip drives.</summary>
public enum ClipProperty
{
    X,
    Y,
    Z,
    Angle,
    ScaleX,
    ScaleY,
    Red,
    Green,
    Blue,
    Alpha,
    Active,
}
