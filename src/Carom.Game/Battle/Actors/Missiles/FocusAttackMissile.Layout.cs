/*
 * Builds the two looks of the show missile in code: an arrow with a water-coloured trail and a
 * card with a gold one. Both templates go through Layout, which puts a sprite and a looping
 * particle trail under a root that carries the behaviour.
 */
namespace Carom.Game.Battle;

public sealed partial class FocusAttackMissile
{
    public const string Arrow = Missile.Folder + "FocusAttack";
    public const string Card = "HyperSkill_Revenant_Attack";

    [Template(Arrow)]
    private static SceneObject ArrowLayout() => Layout("FocusAttack", "Missiles", "arrow", Theme.Water);

    [Template(Card, Bundle = "effectprefab")]
    private static SceneObject CardLayout() => Layout(Card, "Effects", "card", Theme.Gold);

    private static SceneObject Layout(string name, string atlas, string sprite, Color trailColor)
    {
        var root = new SceneObject(name);
        var body = new SceneObject("Body", root.Transform);
        body.Transform.LocalPosition = new Vector3(0, 0, -10);
        body.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1);
        body.Add<SpriteRenderer>().SetSprite(Resources.Require<Atlas>($"Atlases/{atlas}"), sprite);

        // OnWake finds the trail by this name, so the child must carry it and hang under the root
        // before the behaviour wakes.
        var trail = new SceneObject(Missile.DustName, root.Transform).Add<ParticleSystem>();
        trail.Style = new()
        {
            Loops = true,
            Rate = 90,
            Speed = (20, 160),
            Size = (20, 40),
            Lifetime = (0.2f, 0.4f),
            LeavesTrail = true,
        };
        (trail.StartColor, trail.SharedMaterial) = (trailColor, new Material(Shading.Additive));
        root.Add<FocusAttackMissile>();
        return root;
    }
}
