namespace Carom.Game.Ui;

/// <summary>
/// Marks a popup's title ribbon or corner close button: what a popup opened over it hides (see <see cref="PopupCover"/>).
/// </summary>
public sealed class CoveredPart : Component;
