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
}
