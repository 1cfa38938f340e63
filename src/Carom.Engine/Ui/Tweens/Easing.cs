namespace Carom.Engine.Ui;

/// <summary>How a tween's progress is shaped.</summary>
public enum Easing
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
    BounceIn,
    BounceOut,
}
