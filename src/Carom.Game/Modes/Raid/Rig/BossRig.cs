namespace Carom.Game.Modes;

/// <summary>
/// The words in which the templates of giant bosses are written: bones, the pictures on them, a model with its clips,
/// the parts that units hit, the stand-in that leads the camera, and the ground shadow.
/// </summary>
public static class BossRig
{
    public const string AtlasPath = "Atlases/Bosses";
    public const string ShadowSprite = "raidboss_shadow";

    private static Atlas Pictures => Resources.Require<Atlas>(AtlasPath);

    /// <summary>The root of a boss template, asleep until the battle places it.</summary>
    public static SceneObject Root<T>(string name, out T boss)
        where T : BigBoss, new()
    {
        var root = new SceneObject(name);
        boss = root.Add<T>();
        return root;
    }

    /// <summary>A model: its clips, played by name, whose events the boss times itself.</summary>
    public static Transform Model(SceneObject root, string name, float scale, params AnimationClip[] clips)
    {
        var model = new SceneObject(name, root.Transform);
        model.Transform.LocalScale = new Vector3(scale, scale, 1);
        model.Add<ClipPlayer>(player =>
        {
            player.Clips = [.. clips];
            player.PlayWhenActivated = false;
            player.SendsEvents = false;
        });
        return model.Transform;
    }

    /// <summary>A joint at its place in its parent's space; a clip moves it by its name's path.</summary>
    public static Transform Bone(Transform parent, string name, float x, float y)
    {
        var bone = new SceneObject(name, parent);
        bone.Transform.LocalPosition = new Vector3(x, y, 0);
        return bone.Transform;
    }

    /// <summary>
    /// A picture on a bone, sized by its height, centred at a place about the bone. Depth orders the pictures of one
    /// model: a lower depth is nearer.
    /// </summary>
    public static SpriteRenderer Piece(
        Transform bone,
        string name,
        string sprite,
        Vector2 at,
        float height,
        float depth,
        Color? tint = null,
        bool mirrored = false
    )
    {
        var piece = new SceneObject(name, bone);
        piece.Transform.LocalPosition = new Vector3(at, depth);
        var picture = piece.Add<SpriteRenderer>();
        picture.SetSprite(Pictures, sprite);
        picture.Color = tint ?? Color.White;
        float scale = height / picture.Bounds.Size.Y;
        picture.Scale = new Vector3(mirrored ? -scale : scale, scale, 1);
        return picture;
    }

    /// <summary>The material that flashes when the boss is hit, shared by every picture under the given bones.</summary>
    public static MaterialHolder Skin(Transform at, string name, params Transform[] covers)
    {
        var skin = new SceneObject(name, at);
        var holder = skin.Add<MaterialHolder>();
        holder.Covers = [.. covers];
        return holder;
    }

    /// <summary>The stand-in under a model that carries the boss's element and buffs and that the camera follows.</summary>
    public static DummyCharacter Dummy(Transform model, Vector2 at)
    {
        var dummy = new SceneObject("boss_dummycharacter", model);
        dummy.Transform.LocalPosition = new Vector3(at, 0);
        return dummy.Add<DummyCharacter>();
    }

    /// <summary>The node of the parts, which the boss finds by name.</summary>
    public static Transform PartsNode(SceneObject root) => new SceneObject("bossparts", root.Transform).Transform;

    /// <summary>A part that units hit: a round body at its place about the boss, in world units.</summary>
    public static BossParts Part(Transform parts, int number, Vector2 at, float radius)
    {
        var part = new SceneObject(BossParts.NameOf(number), parts) { Tag = Actor.BigBossTag };
        part.Transform.LocalPosition = new Vector3(at, 0);
        part.Add<SphereCollider>(body => body.Radius = radius);
        _ = new SceneObject("ActorHud", part.Transform);
        return part.Add<BossParts>();
    }

    /// <summary>
    /// The soft shadow on the ground that follows a boss. Its object's scale is the boss's to set, in thousandths of
    /// the picture's size: a scale of (3000, 2000) draws it the given size.
    /// </summary>
    public static Transform Shadow(SceneObject root, Vector2 size)
    {
        const float perUnit = 1 / 1000f;
        var shadow = new SceneObject("shadow_plane", root.Transform);
        var picture = shadow.Add<SpriteRenderer>();
        picture.SetSprite(Pictures, ShadowSprite);
        picture.Color = Theme.BossShadow;
        var drawn = picture.Bounds.Size;
        picture.Scale = new Vector3(size.X / 3 * perUnit / drawn.X, size.Y / 2 * perUnit / drawn.Y, 1);
        shadow.Transform.LocalScale = new Vector3(3000, 2000, 1);
        return shadow.Transform;
    }

    /// <summary>Puts what the boss camera draws on its layer. Call it last, once the tree is whole.</summary>
    public static void OnBossLayer(params Transform[] trees)
    {
        foreach (var tree in trees)
            CommonTools.ChangeLayersRecursively(tree, BigBoss.ModelLayer);
    }
}
