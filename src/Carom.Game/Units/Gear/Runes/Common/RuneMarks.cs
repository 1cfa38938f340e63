namespace Carom.Game.Units;

/// <summary>The marks beside a rune's name in every rune panel: its element, and its class on a ground of its own.</summary>
internal static class RuneMarks
{
    public static IEnumerable<Node> ElementAndClass(out Sprite property, out Sprite @class, out SceneObject classBG) =>
        [
            Icon("Property", out property, "boss_info_fire", Theme.SmallIcon),
            Group(
                    "ClassBG",
                    Image("Back", "frame_inset").Size(32),
                    Icon("Class", out @class, "Unit_CharacInfo_ClassIcon_0", Theme.SmallIcon)
                )
                .Out(out classBG),
        ];

    /// <summary>The rune's lock, which a touch turns; it shows the open lock until a rune is shown.</summary>
    public static Node Lock(out Sprite mark, Component target, string handler) =>
        Icon("Lock", out mark, RuneLocking.LockSprite(null), 36).OnClick(target, handler).Pressable();
}
