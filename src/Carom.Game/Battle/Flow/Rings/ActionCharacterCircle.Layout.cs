/*
 * Builds in code the circle object and the pieces it makes when it wakes: a ring and a casting
 * glow, each in a normal and an ultimate look. Ring and Casting assemble the shared node trees,
 * and the template methods choose name and colour. ActionCharacterCircle finds Offset, HarfPlane,
 * QuarterPlane and PArticleDot by path, so a rename must be made there too.
 */
namespace Carom.Game.Battle;

public sealed partial class ActionCharacterCircle
{
    private static readonly Color UltimateColor = Theme.UltimateRing;

    [Template("Prefabs/Etc/ActionCharacterCircle")]
    private static SceneObject Layout() =>
        new SceneObject(nameof(ActionCharacterCircle)).Add<ActionCharacterCircle>().Owner;

    [Template("Prefabs/Etc/BTMRing")]
    private static SceneObject NormalRing() => Ring("BTMRing", Theme.Gold);

    [Template("Prefabs/Etc/BTMRing2")]
    private static SceneObject UltimateRing() => Ring("BTMRing2", UltimateColor);

    [Template("Prefabs/Etc/Casting")]
    private static SceneObject NormalCasting() => Casting("Casting", Theme.Gold, out _);

    [Template("Prefabs/Etc/Casting2")]
    private static SceneObject UltimateCasting()
    {
        var root = Casting("Casting2", UltimateColor, out var offset);
        // Only the ultimate look has this node; one unit down the Z axis brings it nearer to the
        // camera.
        AimArt.Motes("PArticleDot", offset, 110, UltimateColor).Transform.LocalPosition = -Vector3.UnitZ;
        return root;
    }

    private static SceneObject Ring(string name, Color color)
    {
        var root = new SceneObject(name);
        var offset = new SceneObject("Offset", root.Transform);
        offset.Transform.LocalScale = GroundPlane.Flattened;
        // The halving sits on the renderer because UpdateTransform overwrites the transform's
        // scale: a scale of 1 draws the picture at half size, 2 at full size.
        AimArt.Picture("HarfPlane", offset, "ring_pull", color).Get<SpriteRenderer>()!.Scale = new Vector3(
            0.5f,
            0.5f,
            1
        );
        AimArt.Picture("QuarterPlane", offset, "ring_aim", color);
        return root;
    }

    private static SceneObject Casting(string name, Color color, out SceneObject offset)
    {
        var root = new SceneObject(name);
        offset = new SceneObject("Offset", root.Transform);
        AimArt
            .Picture("Glow", offset, "glow", color)
            .Add<TweenScale>(pulse =>
                (pulse.to, pulse.Duration, pulse.Style) = (new Vector3(1.2f, 1.2f, 1), 0.4f, TweenStyle.PingPong)
            );
        return root;
    }
}
