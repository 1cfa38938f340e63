/*
 * Builds the red dragon's two templates, one for battle and one for the lobby, out of bones,
 * pictures and a shadow. Both layouts hand the drawing to Figure, which hangs the pictures on the
 * bones, lights nothing yet in the throat, and gathers the pictures into skins on the model. The
 * battle layout then adds the dummy and the four parts. The lobby layout turns its model and
 * shadow, so it puts an extra, counter-turned node under each to carry the art.
 */
using static Carom.Game.Modes.BossRig;

namespace Carom.Game.Modes;

/// <remarks>Its template: the model on its skeleton, the flame in its throat, its four parts and its shadow.</remarks>
public sealed partial class RaidBossRedDragon
{
    public const string Template = "RaidBoss_dragon";
    public const string LobbyTemplate = "LobbyBoss_dragon";
    private const string Bundle = "boss_prefab_01";
    /// <summary>
    /// Battle gives this scale to the model itself; in the lobby the model is made at 1 and the
    /// figure node under it takes the scale.
    /// </summary>
    private const float Size = 1.5f;
    private const float WingHeight = 170;
    private static readonly Vector3 ModelPlace = new(0, -280, 0);

    /// <summary>The lobby lays the fallen dragon in this pose; its model rests in it, and its art is turned back under it.</summary>
    private static readonly Vector3 LobbyPlace = new(0.2f, 0.39f, 0.4f);
    private static readonly Vector3 LobbyTurn = new(355, 94.6f, 343);
    private static readonly Vector3 LobbyShadowPlace = new(0, 0.31f, -0.03f);
    private static readonly Vector3 LobbyShadowTurn = new(45, 58, 0);
    private static readonly Vector3 LobbyShadowScale = new(2.19f, 3, 2);

    /// <summary>Drawn (900, 260) at the scale of (5000, 4000) that its shadow rests at.</summary>
    private static readonly Vector2 ShadowSize = new(540, 130);

    [Template(Template, Bundle = Bundle)]
    private static SceneObject Layout()
    {
        var root = Root<RaidBossRedDragon>(Template, out var dragon);
        // Toward negative X, the way the figure faces.
        dragon.attackDir = -Vector2.UnitX;
        var model = Model(root, ModelName, Size, RedDragonClips.ForBattle());
        model.LocalPosition = ModelPlace;
        Figure(model, model);
        Dummy(model, new(-40, 140));
        var parts = PartsNode(root);
        // The parts have places of their own under the root and are not read from the bones, so a
        // change to the figure's rest pose calls for a change here. The head bone's offsets add up
        // to (-115, 275), which Size and ModelPlace bring to about (-172, 132), close to part 1.
        Part(parts, 1, new(-225, 150), 75);
        Part(parts, 2, new(25, -76), 120);
        Part(parts, 3, new(-135, 55), 70);
        Part(parts, 4, new(300, -120), 75);
        var shadow = Shadow(root, ShadowSize);
        shadow.LocalPosition = ModelPlace + new Vector3(60, 0, 5);
        OnBossLayer(model, shadow);
        return root;
    }

    [Template(LobbyTemplate, Bundle = Bundle)]
    private static SceneObject LobbyLayout()
    {
        var root = new SceneObject(LobbyTemplate);
        // The clips are given the figure node's name, the same constant that names the node below,
        // because the bones hang one node deeper here than in battle.
        var model = Model(root, ModelName, 1, RedDragonClips.ForLobby(RedDragonClips.LobbyFigure));
        model.LocalPosition = LobbyPlace;
        model.LocalEulerAngles = LobbyTurn;
        var figure = new SceneObject(RedDragonClips.LobbyFigure, model).Transform;
        // Read after the model has its turn, as the inverse is worked out once and does not follow
        // later changes. The two turns cancel, so the art stands upright in the root.
        figure.LocalRotation = Quaternion.Inverse(model.LocalRotation);
        // Turned back beforehand, so that the model's own turn restores it: the figure ends up at
        // LobbyPlace + ModelPlace, about (0.2, -279.6, 0.4) under the root.
        figure.LocalPosition = Vector3.Transform(ModelPlace, figure.LocalRotation);
        figure.LocalScale = new Vector3(Size, Size, 1);
        Figure(figure, model);
        var shadow = Shadow(root, ShadowSize);
        // Taken before the lobby's scale overwrites it; the copy's scale below is worked out from
        // it.
        var drawn = shadow.LocalScale;
        shadow.LocalPosition = LobbyShadowPlace;
        shadow.LocalEulerAngles = LobbyShadowTurn;
        shadow.LocalScale = LobbyShadowScale;
        // The lobby lays the shadow in this turn too; its picture is turned back and kept at its battle size.
        var picture = shadow.Owner.Get<SpriteRenderer>()!;
        var umbra = new SceneObject("Umbra", shadow).Transform;
        umbra.LocalRotation = Quaternion.Inverse(shadow.LocalRotation);
        // The same (60, 0, 5) offset as in the battle layout; change both together.
        umbra.LocalPosition = Vector3.Transform(ModelPlace + new Vector3(60, 0, 5), umbra.LocalRotation);
        // Divides by the lobby's scale and multiplies by the ratio of the drawn size to
        // ShadowSize: 900 / 540 is 5 / 3 across, and 260 / 130 is 2 down.
        umbra.LocalScale = new Vector3(drawn.X / LobbyShadowScale.X * 5 / 3, drawn.Y / LobbyShadowScale.Y * 2, 1);
        umbra.Owner.Add<SpriteRenderer>(copy =>
        {
            copy.SetSprite(picture.Atlas, picture.SpriteId);
            (copy.Color, copy.Scale) = (picture.Color, picture.Scale);
        });
        // Only the copy is to show; left on, the turned picture would be drawn as well.
        picture.Enabled = false;
        OnBossLayer(model, shadow);
        return root;
    }

    /// <summary>
    /// The dragon, facing left, on the skeleton whose bones its code finds by path. Her portrait
    /// (`scorch-the-elder` in raid-bosses.svg) poses the same pieces the same way, and moves with any change here.
    /// </summary>
    private static void Figure(Transform under, Transform model)
    {
        // Bones go under the first node and skins onto the model. In battle the two are the same;
        // in the lobby the bones hang from the figure node, while the skins stay directly on the
        // model.
        var hips = Bone(under, "Bip001", 0, 110);
        var pelvis = Bone(hips, "Bip001 Pelvis", 0, 0);
        var body = Piece(pelvis, "Body", "reddragon_body", Vector2.Zero, 130, 0);
        var nearLeg = Piece(Bone(pelvis, "Bip001 L Thigh", 55, -5), "Leg", "reddragon_leg", Vector2.Zero, 115, -0.05f);
        // Both legs share one picture. The far one is tinted and set at depth 0.1, behind the
        // body's 0, while the near one at -0.05 lies in front; the wings are paired the same way.
        var farLeg = Piece(
            Bone(pelvis, "Bip001 R Thigh", 85, -5),
            "Leg",
            "reddragon_leg",
            Vector2.Zero,
            115,
            0.1f,
            Theme.RedDragonFarSide
        );
        var tailBone = Turned(Bone(pelvis, "Bip001 Tail", 115, 5), -10);
        var tail = Piece(tailBone, "Tail", "reddragon_tail", Vector2.Zero, 75, 0.05f);
        // Turns add up along the chain: -10 on the tail and 20 here leave the tip at 10 degrees
        // from level.
        var tipBone = Turned(Bone(tailBone, "Bip001 Tail1", 160, -8), 20);
        var tip = Piece(tipBone, "TailTip", "reddragon_tailtip", Vector2.Zero, 75, 0.05f);

        var spine = Bone(pelvis, "Bip001 Spine", -30, 20);
        var spine1 = Bone(spine, "Bip001 Spine1", -20, 5);
        var nearWing = Piece(
            Bone(spine1, "Bip001 L Wing", 10, 55),
            "Wing",
            "reddragon_wing",
            Vector2.Zero,
            WingHeight,
            -0.1f
        );
        var farWingBone = Turned(Bone(spine1, "Bip001 R Wing", 30, 60), 15);
        var farWing = Piece(
            farWingBone,
            "Wing",
            "reddragon_wing",
            Vector2.Zero,
            WingHeight,
            0.15f,
            Theme.RedDragonFarSide
        );
        var chest = Bone(spine1, "Bip001 Spine2", -20, 5);
        var neck = Bone(chest, "Bip001 Neck", -10, 30);
        var neckPiece = Piece(neck, "NeckArt", "reddragon_neck", Vector2.Zero, 120, -0.02f);
        var head = Bone(neck, "Bip001 Head", -35, 105);
        var face = Piece(head, "Face", "reddragon_head", Vector2.Zero, 85, -0.04f);
        var jaw = Piece(Bone(head, "Bip001 Jaw", 10, -18), "JawArt", "reddragon_jaw", Vector2.Zero, 40, -0.03f);
        // This bone and the next carry no picture and only mark places on the head. Their names,
        // with "Bip001" twice, are part of the paths and must stay as they are.
        Bone(head, "Bip001 Bip001 Xtra_EyePoint", -45, 12);
        Bone(head, "Bip001 Bip001 Xtra_MouthPoint", -95, -15);
        Throat(neck);

        var clavicle = Bone(neck, "Bip001 R Clavicle", 5, -60);
        var upperArm = Bone(clavicle, "Bip001 R UpperArm", 0, -5);
        var arm = Piece(upperArm, "Arm", "reddragon_arm", Vector2.Zero, 110, -0.06f);
        // The forearm and hand have no art of their own, as one picture covers the whole arm. They
        // lead down to the foot point, (-10, -105) from the upper arm.
        var hand = Bone(Bone(upperArm, "Bip001 R Forearm", 0, -55), "Bip001 R Hand", 0, -45);
        Bone(hand, "Bip001 Bip001 Xtra_FootPoint", -10, -5);

        // Each picture made above belongs to one of these three skins, so a new piece has to be
        // added to one of the lists as well.
        Skin(model, "Head", face.Transform, jaw.Transform);
        Skin(
            model,
            "Body",
            [.. new[] { body, nearLeg, farLeg, tail, tip, neckPiece, arm }.Select(picture => picture.Transform)]
        );
        Skin(model, "Wing", nearWing.Transform, farWing.Transform);
    }

    /// <summary>
    /// Sets the turn outright, replacing any earlier one, and returns the node so that it can wrap
    /// the call that makes a bone.
    /// </summary>
    private static Transform Turned(Transform node, float angle)
    {
        node.LocalEulerAngles = new Vector3(0, 0, angle);
        return node;
    }

    /// <summary>The flame that its motions light in its throat, and the brighter one inside it.</summary>
    private static void Throat(Transform neck)
    {
        var outer = new SceneObject("Boss_Flame_Particle", neck);
        // The same spot as the mouth point: the head at (-35, 105) from the neck plus (-95, -15).
        // The flame hangs from the neck, though, so moving the head or the mouth point does not
        // bring it along.
        outer.Transform.LocalPosition = new Vector3(-130, 90, -0.05f);
        outer.Add<ParticleSystem>(flame => Light(flame, FlameStyle(60, 90, 1), Theme.ThroatFlame));
        // A child of the outer flame with no offset, so it shares that flame's place and is
        // switched on and off with it.
        var inner = new SceneObject("Fire_particle", outer.Transform);
        inner.Add<ParticleSystem>(flame => Light(flame, FlameStyle(40, 60, 0.7f), Theme.ThroatFlameCore));
    }

    /// <summary>
    /// Leaves the flame dark: it neither plays on activation nor emits until something turns it on.
    /// </summary>
    private static void Light(ParticleSystem flame, ParticleStyle style, Color color)
    {
        (flame.Style, flame.StartColor) = (style, color);
        (flame.PlayWhenActivated, flame.Emits) = (false, false);
    }

    /// <summary>
    /// The reach scales speed alone, and the lifetime is fixed, so it sets how far the flame gets:
    /// the outer one covers 225 to 360 in its 0.45 seconds, the inner one at 0.7 about 158 to 252.
    /// Each spark is made at 1 to 1.6 times the size given, then grows from 0.4 to 1.6 times that.
    /// </summary>
    private static ParticleStyle FlameStyle(float rate, float size, float reach) =>
        new()
        {
            Loops = true,
            Rate = rate,
            Direction = (190, 230),
            Speed = (500 * reach, 800 * reach),
            Lifetime = 0.45f,
            Size = (size, size * 1.6f),
            Spin = (-180, 180),
            SizeOverLife = new((0, 0.4f), (1, 1.6f)),
            EndTint = Theme.ThroatFlameEnd,
            Sprite = Resources.Require<Atlas>("Atlases/Effects").Find("flame"),
        };
}
