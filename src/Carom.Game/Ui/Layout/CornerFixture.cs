namespace Carom.Game.Ui;

/// <summary>
/// Marks what a screen keeps in its own top left corner below the top bar, such as its back button and title or the
/// lobby's player panel: the passing corner banners stand below it rather than over it.
/// </summary>
public sealed class CornerFixture : Behaviour { }
