using static Carom.Game.Modes.BossRig;

namespace Carom.Game.Modes;

/// <remarks>Her template: both looks on one skeleton, her four parts and her shadow.</remarks>
public sealed partial class RaidBossMedusa
{
    public const string Template = "RaidBoss_medusa";
    public const string LobbyTemplate = "LobbyBoss_medusa";
    private const string Bundle = "boss_prefab_01";

    /// <summary>Her pictures are drawn at a little over half her size on the field.</summary>
    private const float Size = 1.6f;

    private static readonly Vector3 ModelPlace = new(0, -300, 0);

    /// <summary>Drawn (620, 200) at the scale of (5000, 4000) that her shadow rests at.</summary>
    private static readonly Vector2 ShadowSize = new(372, 100);

    [Template(Template, Bundle = Bundle)]
    private static SceneObject Layout()
    {
        var root = Root<RaidBossMedusa>(Template, out _);
        var calm = Figure(root, NormalModel, crazy: false, MedusaClips.ForBattle());
        var furious = Figure(root, CrazyModel, crazy: true, MedusaClips.ForBattle());
        furious.Owner.SetActive(false);
        var parts = PartsNode(root);
        Part(parts, 1, new(-32, 284), 75);
        Part(parts, 2, new(-32, 132), 90);
        Part(parts, 3, new(-40, -190), 170);
        Part(parts, 4, new(312, -164), 90);
        var shadow = Shadow(root, ShadowSize);
        shadow.LocalPosition = ModelPlace + ShadowDepth;
        OnBossLayer(calm, furious, shadow);
        return root;
    }

    /// <summary>The lobby's model: her calm look, idling and striking in turn.</summary>
    [Template(LobbyTemplate, Bundle = Bundle)]
    private static SceneObject LobbyLayout()
    {
        var root = new SceneObject(LobbyTemplate);
        var calm = Figure(root, NormalModel, crazy: false, MedusaClips.ForLobby(), withStand: false);
        var shadow = Shadow(root, ShadowSize);
        shadow.LocalPosition = ModelPlace + ShadowDepth;
        OnBossLayer(calm, shadow);
        return root;
    }

    private static Vector3 ShadowDepth => new(0, 0, 5);

    /// <summary>How tall her waist is drawn, from below the coil's rim up under her torso.</summary>
    private const float WaistLength = 163;

    private static Transform Figure(
        SceneObject root,
        string name,
        bool crazy,
        AnimationClip[] clips,
        bool withStand = true
    )
    {
        var model = Model(root, name, Size, clips);
        model.LocalPosition = ModelPlace;
        string look = crazy ? "medusa_c_" : "medusa_";

        var hips = Bone(model, "Bip001", 0, 60);
        var pelvis = Bone(hips, "Bip001 Pelvis", 0, 0);
        var coil = Piece(pelvis, "Coil", look + "coil", new(0, -43), 140, 0);
        // Her tail turns from inside the coil's right hump, so that it comes out from behind the coil's rim rather
        // than standing on it, however it swings.
        var tailBone = Turned(Bone(pelvis, "Bip001 Tail", 115, -5), 20);
        var tail = Piece(tailBone, "Tail", look + "tail", Vector2.Zero, 80, 0.3f);
        var tipBone = Turned(Bone(tailBone, "Bip001 Tail1", 140, 10), 30);
        var tip = Piece(tipBone, "TailTip", look + "tailtip", Vector2.Zero, 90, 0.3f);

        // Her spine turns from inside the coil, and her waist, drawn longer than its width gives, rises from behind
        // the coil's rim: however she leans or falls she stays joined to her coil.
        var spine = Bone(pelvis, "Bip001 Spine", -20, 18);
        var waist = Piece(spine, "Waist", look + "waist", Vector2.Zero, 110, 0.05f);
        waist.Scale = new Vector3(waist.Scale.X, waist.Scale.Y * WaistLength / 110, 1);
        var chest = Bone(spine, "Bip001 Spine1", 0, 147);
        var torso = Piece(chest, "Torso", look + "torso", new(0, -6), 105, -0.2f);
        var (leftArm, leftHand) = Arm(chest, "L", -36, -15, look, mirrored: false);
        var (rightArm, rightHand) = Arm(chest, "R", 36, 15, look, mirrored: true);

        var neck = Bone(chest, "Bip001 Neck", 0, 95);
        var head = Bone(neck, "Bip001 Head", 0, 0);
        var face = Piece(head, "Face", look + "head", new(0, -4), 90, -0.3f);
        var hair = Piece(head, "Hair", look + "hair", new(0, 50), 120, 0.1f);
        SpriteRenderer[] snakes =
        [
            Snake(head, 1, -34, 62, 35, look, mirrored: false),
            Snake(head, 2, -18, 76, 15, look, mirrored: false),
            Snake(head, 3, 0, 82, 0, look, mirrored: false),
            Snake(head, 4, 18, 76, -15, look, mirrored: true),
            Snake(head, 5, 34, 62, -35, look, mirrored: true),
        ];
        SpriteRenderer[] ears =
        [
            Piece(head, "EarL", look + "ear", new(-36, 48), 45, -0.25f, mirrored: true),
            Piece(head, "EarR", look + "ear", new(36, 48), 45, -0.25f),
        ];
        if (withStand)
            Dummy(model, new(-20, 260));

        Transform[] body = [.. Nodes(coil, tail, tip, waist, torso, face)];
        Transform[] arms = [.. Nodes(leftArm, leftHand, rightArm, rightHand)];
        if (crazy)
        {
            var halo = Piece(head, "Halo", "medusa_c_halo", new(0, 40), 110, 0.12f);
            Skin(model, "Medusa_hair", [.. Nodes(hair), .. Nodes(snakes)]);
            Skin(model, "Medusa_BODY", [.. body, .. arms, .. Nodes(ears)]);
            Skin(model, "Object001", halo.Transform);
        }
        else
        {
            Skin(model, "Medusa_base_hair", [.. Nodes(hair), .. Nodes(snakes)]);
            Skin(model, "Medusa_body", body);
            Skin(model, "Medusa_hand", arms);
            Skin(model, "ear", [.. Nodes(ears)]);
        }
        return model;
    }

    private static (SpriteRenderer Arm, SpriteRenderer Hand) Arm(
        Transform chest,
        string side,
        float x,
        float angle,
        string look,
        bool mirrored
    )
    {
        // At the edge of her collar, so the arm's top lies over her shoulder.
        var shoulder = Turned(Bone(chest, $"Bip001 {side} UpperArm", x, 62), angle);
        var arm = Piece(shoulder, "Arm", look + "arm", Vector2.Zero, 105, -0.25f, mirrored: mirrored);
        var wrist = Bone(shoulder, $"Bip001 {side} Hand", 0, -92);
        var hand = Piece(wrist, "Hand", look + "hand", Vector2.Zero, 50, -0.26f, mirrored: mirrored);
        return (arm, hand);
    }

    private static SpriteRenderer Snake(
        Transform head,
        int number,
        float x,
        float y,
        float angle,
        string look,
        bool mirrored
    )
    {
        var snake = Piece(head, $"Snake{number}", look + "snake", new(x, y), 85, 0.05f, mirrored: mirrored);
        Turned(snake.Transform, angle);
        return snake;
    }

    private static Transform Turned(Transform node, float angle)
    {
        node.LocalEulerAngles = new Vector3(0, 0, angle);
        return node;
    }

    private static IEnumerable<Transform> Nodes(params SpriteRenderer[] pictures) =>
        pictures.Select(picture => picture.Transform);
}
