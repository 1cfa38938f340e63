namespace Carom.Game.Ui;

/// <summary>Lets its object drag a <see cref="UIDraggablePanel_ExplictBound"/>.</summary>
public sealed class UIDragPanelContents_ExplicitBound : DragForwarderTo<UIDraggablePanel_ExplictBound>;
