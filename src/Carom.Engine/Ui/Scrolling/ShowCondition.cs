namespace Carom.Engine.Ui;

/// <summary>When a scroll view shows its bars.</summary>
public enum ShowCondition
{
    Always,
    OnlyIfNeeded,
    WhenDragging,
}
