namespace Carom.Game.Ui;

/// <summary>Lets its object drag a plain <see cref="ScrollView"/>.</summary>
public sealed class UIDragPanelContens_ExplicitBound : DragForwarderTo<ScrollView>;
