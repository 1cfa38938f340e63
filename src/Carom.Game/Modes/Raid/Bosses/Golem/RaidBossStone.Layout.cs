using static Carom.Game.Modes.BossRig;

namespace Carom.Game.Modes;

public sealed partial class RaidBossStone
{
    public const string TemplateName = "RaidBoss_golem";
    public const string LobbyTemplateName = "RaidBoss_stone_lobby";
    private const string Bundle = "boss_prefab_01";

    /// <summary>
    /// Where the lobby's golem stands under the lobby's stage: down onto the stand, and forward enough that its far
    /// limbs stay in front of the panel behind it.
    /// </summary>
    private static readonly Vector3 LobbyPlace = new(0, -300, -12);

    private const float LobbySize = 0.85f;

    [Template(TemplateName, Bundle = Bundle)]
    private static SceneObject Layout()
    {
        var root = Root<RaidBossStone>(TemplateName, out var boss);
        boss.attackDir = -Vector2.UnitX;
        var model = Model(root, LiveModel, 1, Clips.Battle());
        Dummy(model, new Vector2(-40, 360));
        Figure(model);
        var dead = Model(root, DeadModel, 1, Clips.Dead());
        Dummy(dead, new Vector2(0, 120));
        Piece(Bone(dead, "Rubble", 0, 0), "golem_rubble", "golem_rubble", new Vector2(0, 140), 300, 0);

        var parts = PartsNode(root);
        Part(parts, 1, new Vector2(0, 150), 190);
        Part(parts, 2, new Vector2(-280, 130), 95);
        Part(parts, 3, new Vector2(250, 170), 85);
        Part(parts, 4, new Vector2(0, 0), 120);

        var shadow = Shadow(root, new Vector2(760, 220));
        var charge = Bone(Bone(Bone(root.Transform, "S_ChargeEffect", 0, 0), "offset", 0, 0), "Rore", -60, 640);
        OnBossLayer(model, dead, shadow, charge);
        return root;
    }

    /// <summary>The golem that stands in the raid lobby: its figure, with the lobby's three motions.</summary>
    [Template(LobbyTemplateName, Bundle = Bundle)]
    private static SceneObject LobbyLayout()
    {
        var root = new SceneObject(LobbyTemplateName);
        var model = Model(root, LiveModel, LobbySize, Clips.Lobby());
        model.LocalPosition = LobbyPlace;
        Figure(model);
        OnBossLayer(model);
        return root;
    }

    /// <summary>
    /// The bones and their pictures, from the hips up and out: the far arm and leg behind the body, the near ones
    /// before it. Places are about each bone, in the units of the field; the golem stands about 730 tall. Its portrait
    /// (`rimeheart` in raid-bosses.svg) places the same pieces the same way, and moves with any change here.
    /// </summary>
    private static void Figure(Transform model)
    {
        var hips = Bone(model, "Bip001", 0, 250);
        var pelvis = Bone(hips, "Bip001 Pelvis", 0, 0);
        Piece(pelvis, "Hips", "golem_pelvis", new Vector2(0, 10), 150, 4);
        var spine = Bone(pelvis, "Bip001 Spine", 0, 40);
        Leg(spine, "L", 85, far: true);
        Leg(spine, "R", -85, far: false);
        Bone(spine, "Dummy_LightPoint02", 0, 20);
        var chest = Bone(spine, "Bip001 Spine1", 0, 90);
        Piece(chest, "Torso", "golem_torso", new Vector2(0, 60), 380, 0);
        Bone(chest, "Dummy_LightPoint04", -110, 60);
        Bone(chest, "Dummy_LightPoint03", 100, 120);
        var neck = Bone(chest, "Bip001 Neck", -20, 220);
        var head = Bone(neck, "Bip001 Head", -20, 30);
        Piece(head, "Face", "golem_head", new Vector2(-10, 60), 160, -2);
        Bone(head, "Dummy_StormPoint", -60, 40);
        Arm(neck, "R", -190, far: false);
        Arm(neck, "L", 190, far: true);
        Skin(chest, "stonegolem002", hips);
    }

    private static void Leg(Transform spine, string side, float x, bool far)
    {
        var thigh = Bone(spine, $"Bip001 {side} Thigh", x, -40);
        Piece(
            thigh,
            "Thigh",
            "golem_leg",
            new Vector2(0, -125),
            250,
            far ? 6 : 2,
            far ? Theme.GolemFarSide : null,
            mirrored: far
        );
        var calf = Bone(thigh, $"Bip001 {side} Calf", 0, -120);
        if (side == "L")
            Bone(calf, "Dummy_LightPoint05", 0, -20);
    }

    private static void Arm(Transform neck, string side, float x, bool far)
    {
        float depth = far ? 8 : -6;
        var tint = far ? Theme.GolemFarSide : (Color?)null;
        var clavicle = Bone(neck, $"Bip001 {side} Clavicle", x, -40);
        var upper = Bone(clavicle, $"Bip001 {side} UpperArm", far ? 20 : -20, 0);
        Piece(upper, "Shoulder", "golem_shoulder", new Vector2(0, -50), 230, depth, tint, mirrored: far);
        if (side == "R")
            Bone(upper, "Dummy_LightPoint01", -30, 20);
        var fore = Bone(upper, $"Bip001 {side} Forearm", far ? 10 : -20, -170);
        Piece(fore, "Forearm", "golem_forearm", new Vector2(0, -60), 170, depth + 0.5f, tint, mirrored: far);
        var hand = Bone(fore, $"Bip001 {side} Hand", 0, -140);
        Piece(hand, "Fist", "golem_fist", new Vector2(0, -40), 180, depth - 0.5f, tint, mirrored: far);
    }
}
