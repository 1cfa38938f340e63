namespace Carom.Engine.Ui;

/// <summary>Whether the release of a touch still counts as a click.</summary>
public enum ClickRule
{
    None,

    /// <summary>When it is released over the object that was pressed.</summary>
    Always,

    /// <summary>Only when it hardly moved.</summary>
    BasedOnDelta,
}
