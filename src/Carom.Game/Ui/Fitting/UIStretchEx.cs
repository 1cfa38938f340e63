namespace Carom.Game.Ui;

/// <summary>A <see cref="Stretch"/> for objects outside an interface root. It measures through its camera, so it needs none.</summary>
public sealed class UIStretchEx : Stretch;
