/*
 * Builds the two slot markers, teal for home and the danger colour for away, which
 * SpawnSlot.SetSlotImage can clone. That method finds "Arrow" and "Shadow/Btm" by path, so these
 * names must match.
 */
namespace Carom.Game.Battle;

public partial class SpawnSlot
{
    [Template(SpawnSlotManager.HomeImage)]
    private static SceneObject HomeLayout() => Layout("SpawnSlot", Theme.Teal);

    [Template(SpawnSlotManager.AwayImage)]
    private static SceneObject AwayLayout() => Layout("SpawnSlot_Enemy", Theme.Danger);

    private static SceneObject Layout(string name, Color color)
    {
        var root = new SceneObject(name);
        var ground = new SceneObject("Shadow", root.Transform);
        // The disc spins inside the flattened parent, so it seems to turn while lying on the
        // ground.
        ground.Transform.LocalScale = GroundPlane.Flattened;
        AimArt
            .Picture("Disc", ground, "slot", color)
            .Add<TweenRotation>(spin =>
                (spin.to, spin.Duration, spin.Style) = (new Vector3(0, 0, -90), 3, TweenStyle.Loop)
            );
        AimArt.Motes("Btm", ground, 90, Color.White);
        AimArt.Pointer("Arrow", root, 50, Theme.Gold);
        return root;
    }
}
