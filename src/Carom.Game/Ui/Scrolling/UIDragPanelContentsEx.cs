namespace Carom.Game.Ui;

/// <summary>Lets its object drag a <see cref="UIDraggablePanelEx"/>.</summary>
public sealed class UIDragPanelContentsEx : DragForwarderTo<UIDraggablePanelEx>;
