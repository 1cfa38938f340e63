namespace Carom.Game.Ui;

/// <summary>
/// The gift that marks where a drop-item event adds its drops: the large one on a mode's button or a screen, the small
/// one on a stage, a region or a dungeon.
/// </summary>
internal static class DropEventMarks
{
    public const string LargePath = "Prefabs/UI/DropEventIcon";
    public const string SmallPath = "Prefabs/UI/DropEventIcon_s";

    [Template(LargePath)]
    private static SceneObject Large() =>
        Group("DropEventIcon", Halo("Halo", Theme.Gold, 100), Icon("icon_gift", 48)).Build();

    [Template(SmallPath)]
    private static SceneObject Small() =>
        Group("DropEventIcon_s", Halo("Halo", Theme.Gold, 56), Icon("icon_gift", 30)).Build();
}
