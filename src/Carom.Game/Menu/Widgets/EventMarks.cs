namespace Carom.Game.Menu;

/// <summary>The look of the marks that fever and buff events put on the top bar and on mode buttons.</summary>
internal static class EventMarks
{
    public static Node Fever(string name) => Mark(name, "element_fire").With<FeverInfo>();

    public static Node Buff(string name) => Mark(name, "icon_potion").With<BuffInfo>();

    private static Node Mark(string name, string icon) =>
        Group(name, Halo("Halo", Theme.Gold, 90).Blink(), Icon(icon, 48));
}
