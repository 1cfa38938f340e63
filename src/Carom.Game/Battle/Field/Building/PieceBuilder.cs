/*
 * Turns the XML description of a piece into a tree of objects with sprites, a behaviour, a
 * collider, triggers and motion. Build takes its steps in a fixed order, since later ones look for
 * what earlier ones added, and calls itself for nested pieces. Values for the fields of behaviours
 * and triggers are queued in the settings list, and ApplySettings writes them when the tree
 * stands. MapBuilder shares one builder among the pieces of a map, while Import makes one for a
 * single template.
 */
using System.Xml.Linq;

namespace Carom.Game.Battle;

/// <summary>Builds map objects and zones from their descriptions, for a map or as templates of their own.</summary>
/// <param name="atlasName">The sprites' atlas: a map's own, or a template's own.</param>
internal sealed partial class PieceBuilder(AssetBundle bundle, string atlasName)
{
    private const float ZoneDepth = 9;
    private const float PartDepth = -0.001f;
    /// <summary>
    /// The depth of a box collider along Z, as descriptions give only its width and height.
    /// </summary>
    private const float Thickness = 100;
    private const float RollingDrag = 1.4f;
    private const float Swell = 1.35f;
    private const float CrystalRingRadius = 290;

    private Atlas? atlas;

    /// <summary>Loaded with the first sprite, so that a map or a zone that shows none holds no page.</summary>
    private Atlas Atlas
    {
        get
        {
            // A missing atlas therefore throws at the first sprite that is asked for, not when the
            // builder is made.
            if (atlas == null)
                atlas =
                    bundle.Load<Atlas>(atlasName)
                    ?? throw new InvalidDataException($"The bundle {bundle.Name} lacks the atlas \"{atlasName}\".");
            return atlas;
        }
    }

    /// <summary>
    /// The order matters. Shape overrides the depth that Place sets, Equip replaces the renderer
    /// that Paint adds and looks for the ShakeObject from Shape, and Animate searches for a child
    /// that must be attached by then. The caller must run ApplySettings afterwards, or the fields
    /// keep their defaults.
    /// </summary>
    public SceneObject Build(XElement design, Transform? parent)
    {
        var piece =
            parent == null ? new SceneObject(design.Text("name")) : new SceneObject(design.Text("name"), parent);
        Place(piece, design, 0);
        Paint(piece, design);
        var behaviour = design.Text("kind") is { Length: > 0 } kind ? piece.Add(KindNamed(kind)) : null;
        Shape(piece, design, behaviour);
        Equip(piece, design, behaviour);

        // The first part lies at -0.001, the second at -0.002, and so on. The camera looks along
        // +Z, so later parts are drawn nearer to it, unless a part gives its own "z".
        foreach (var (index, part) in design.Elements("part").Index())
            AddPart(piece, part, PartDepth * (index + 1));
        foreach (var trigger in design.Elements("trigger"))
            AddTrigger(piece, trigger);
        // Nested pieces are placed relative to this one and queue their settings in the same list.
        foreach (var member in design.Elements("piece"))
            Build(member, piece.Transform);
        if (behaviour != null)
            settings.AddRange(design.Elements("set").Select(values => ((object)behaviour, piece, values)));
        Animate(piece, design, behaviour);
        return piece;
    }

    [AssetImporter(".piece")]
    private static SceneObject Import(AssetSource source)
    {
        var design = XElement.Parse(source.ReadText());
        var builder = new PieceBuilder(source.Bundle, design.Text("pieces"));
        var piece = builder.Build(design, null);
        builder.ApplySettings();
        return piece;
    }

    /// <summary>
    /// The description gives a bare class name from MapObject's namespace. An unknown name throws
    /// instead of leaving a piece without its behaviour.
    /// </summary>
    private static Type KindNamed(string kind) =>
        Type.GetType($"{typeof(MapObject).Namespace}.{kind}", throwOnError: true)!;

    /// <summary>
    /// Without attributes a node lands at (0, 0, depth), unturned and at full size. The Z scale
    /// stays 1, so scaling a piece does not stretch the depths of its parts.
    /// </summary>
    private static void Place(SceneObject node, XElement design, float depth) =>
        node.Transform.SetLocalPlace(
            design.Point("at").WithZ(design.Number("z", depth)),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(design.Number("turn"))),
            new(new Vector2(design.Number("scale", 1)), 1)
        );

    private static void Shape(SceneObject piece, XElement design, Component? behaviour)
    {
        // A radius above zero wins over a box. The box must be a single point, its width and
        // height: "80 40" makes a collider of 80 by 40 by 100.
        Collider? body =
            design.Number("radius") is > 0 and var radius ? piece.Add<SphereCollider>(sphere => sphere.Radius = radius)
            : design.Points("box") is [var size] ? piece.Add<BoxCollider>(box => box.Size = size.WithZ(Thickness))
            : null;
        // What follows depends on a collider, so a piece without one gets no rigid body,
        // ShakeObject or sorter either.
        if (body == null)
            return;
        body.Center = new(0, design.Number("lift"), 0);
        // The first match wins: a mass on a zone is ignored, and a MapObject with a mass gets a
        // rolling body but no ShakeObject.
        if (behaviour is Zone or ForceZone)
        {
            (body.IsTrigger, piece.Layer) = (true, Layers.Named(behaviour is Zone ? Zone.FootLayer : Zone.BodyLayer));
            // Replaces the depth from Place, even one that the description gives. Directly under a
            // map's group node, 9 is behind pieces at 0 and in front of the ground at 50.
            piece.Transform.LocalPosition = piece.Transform.LocalPosition.WithZ(ZoneDepth);
        }
        else if (design.Number("mass") is > 0 and var mass)
            piece.Add<RigidBody>(rolling => (rolling.Mass, rolling.Drag) = (mass, RollingDrag));
        else if (behaviour is MovementObj)
            piece.Add<RigidBody>().IsKinematic = true;
        else if (behaviour is MapObject)
            piece.Add<ShakeObject>(shake => (shake.shakeTime, shake.scaleShake) = (0.5f, design.Number("wobble")));
        else if (behaviour is not Actor)
            piece.Add<BattleObjectZSorter>();
    }

    /// <summary>Adds what a kind of piece expects to find on its object.</summary>
    private void Equip(SceneObject piece, XElement design, Component? behaviour)
    {
        if (design.Flag("breakable"))
            UnitHud.AddTo(piece);
        switch (behaviour)
        {
            case MapObjectLongAttack:
                RangeMarker.AddRings(RangeMarker.NodeUnder(piece), RangeMarker.TowerRadius);
                break;
            case MapObjectMagicCrystalTower:
                var wave = new SceneObject(RangeMarker.Line, RangeMarker.NodeUnder(piece));
                wave.Transform.SetLocalPlace(new(0, 0, 2), Quaternion.Identity, Vector3.Zero);
                // The band reaches from 203 (290 * 0.7) to 290. The node's scale of zero hides it
                // until something makes it grow.
                wave.Add<RingRenderer>(ring =>
                    (ring.InnerRadius, ring.OuterRadius) = (CrystalRingRadius * 0.7f, CrystalRingRadius)
                );
                wave.Add<TweenScale>(growth => (growth.from, growth.Enabled) = (Vector3.Zero, false));
                break;
            case TimeBomb:
                // The ShakeObject exists only if Shape gave the bomb a collider and took the
                // MapObject case, hence the null check.
                piece.Get<ShakeObject>()?.Enabled = false;
                piece.Add<TweenScale>(fuse =>
                    (fuse.to, fuse.IgnoreTimeScale, fuse.Enabled) = (new(Swell, Swell, 1), false, false)
                );
                break;
            case BossStoneObj:
                // Replaces the renderer that Paint added, so the description must name a sprite.
                // The atlas must also hold the same name with "_roll" for the second frame.
                var stone = piece.Replace<AnimatedSprite>(piece.Get<SpriteRenderer>()!);
                stone.SetSprite(Atlas, design.Text("sprite"));
                stone.Library = new(
                    Clip(BossStoneObj.IdleClip, design.Text("sprite")),
                    Clip(BossStoneObj.RollClip, design.Text("sprite"), design.Text("sprite") + "_roll")
                );
                break;
            case IceBallObj:
                var ball = piece.Replace<AnimatedSprite>(piece.Get<SpriteRenderer>()!);
                ball.SetSprite(Atlas, design.Text("sprite"));
                // These frame names are fixed, whatever sprite the description gives, so the atlas
                // must hold all three.
                ball.Library = new(
                    Clip(IceBallObj.IdleClip, "snowball"),
                    Clip(IceBallObj.RollClip, "snowball", "snowball_1", "snowball_2")
                );
                break;
        }

        SpriteClip Clip(string name, params string[] frames) =>
            new(name, 12, SpriteWrap.Loop, frames.Select(frame => new SpriteFrame(Atlas, SpriteId(frame))));
    }

    /// <summary>Sets the piece's parts moving: for ever, or at the call of its behaviour.</summary>
    private static void Animate(SceneObject piece, XElement design, Component? behaviour)
    {
        // Collects the motions of all parts in one looping clip, addressed by part name.
        var idle = new AnimationClip("idle", loops: true);
        foreach (var part in design.Elements("part"))
            FieldArt.AddMotion(idle, part.Text("name"), part.Text("motion"));
        // A crystal tower's machine takes in the idle clip. A piece with a child "Door" gets the
        // portcullis machine instead, and the motions of its parts are dropped.
        if (behaviour is MapObjectMagicCrystalTower)
            piece.Add<Animator>().Machine = FieldArt.Crystal(idle);
        else if (piece.Transform.Find("Door") != null)
            piece.Add<Animator>().Machine = FieldArt.Portcullis();
        else if (idle.Channels.Count > 0)
            piece.Add<Animator>().Machine = new StateMachine(idle);
    }

    /// <summary>
    /// The sprite's index in the atlas, which renderers, clip frames and trigger steps use in place
    /// of its name.
    /// </summary>
    private int SpriteId(string name) => Atlas.Sprites.Index().First(sprite => sprite.Item == Atlas.Find(name)).Index;

    private void Paint(SceneObject node, XElement design)
    {
        if (design.Text("sprite") is not { Length: > 0 } name)
            return;
        var picture = node.Add<SpriteRenderer>();
        picture.SetSprite(Atlas, SpriteId(name));
        if (design.Text("tint") is { Length: > 0 } tint)
            picture.Color = PlanReading.ToColor(tint);
    }

    private void AddPart(SceneObject piece, XElement design, float depth)
    {
        var part = design.Text("effect") is { Length: > 0 } effect ? FieldArt.Effect(effect) : new SceneObject();
        part.Name = design.Text("name");
        // The parent comes first, because Place writes local values, which must count from the
        // piece. Place also overrides whatever position, turn and scale an effect came with.
        part.Transform.SetParent(piece.Transform);
        Place(part, design, depth);
        Paint(part, design);
        part.SetActive(!design.Flag("hidden"));
    }

    private void AddTrigger(SceneObject piece, XElement design)
    {
        var trigger = piece.Add<BattleTrigger>();
        // The trigger's own attributes are queued as field settings, so each must name a public
        // field of BattleTrigger. Its child elements are the steps, read at once below.
        settings.Add((trigger, piece, design));
        foreach (var step in design.Elements())
        {
            // The element's name is the action type, spelt exactly as in the enum. A sprite wins
            // over a text and is stored as its index: the fourth sprite of the atlas gives "3".
            trigger.actions.Add(
                new()
                {
                    type = Enum.Parse<BattleTrigger.ActionType>(step.Name.LocalName),
                    value = step.Number("value"),
                    value_str = step.Text("sprite") is { Length: > 0 } frame ? $"{SpriteId(frame)}" : step.Text("text"),
                    value_bool = step.Flag("flag"),
                }
            );
        }
    }
}
