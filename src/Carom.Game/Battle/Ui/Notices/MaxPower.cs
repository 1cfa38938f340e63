/*
 * Spawns looping ring clones under its owner until limitCount of them exist. OnWake picks the ring
 * prefab by map type, Show moves the owner and switches it on or off, and OnFrame adds the rings
 * one at a time. Show does not reset the count, so a later showing reuses the rings already made.
 */
namespace Carom.Game.Battle;

/// <summary>Rings that ripple out from a point, to say that a launch can get no stronger.</summary>
public sealed class MaxPower : Behaviour
{
    private const string PlainRing = "Prefabs/UI/circle";
    private const string GlowingRing = "Prefabs/UI/circleAdditive";
    private const float RingInterval = 0.3f;

    public int limitCount = 5;

    private SceneObject? prefab;
    private float lastSpawnTime;
    private int curCnt;

    public void Show(bool isMax, Vector3 position)
    {
        Transform.Position = position;
        Owner.SetActive(isMax);
    }

    // A glow cannot be seen on snow.
    protected override void OnWake() =>
        prefab = Resources.Require<SceneObject>(
            BattleController.instance.map.mapType == MapType.Snow ? PlainRing : GlowingRing
        );

    /// <summary>
    /// Rings start at least 0.3 seconds apart and a ripple lasts 1.5, so the default five spread
    /// over one whole loop: 5 × 0.3 = 1.5.
    /// </summary>
    protected override void OnFrame()
    {
        if (curCnt >= limitCount || Time.Real < lastSpawnTime + RingInterval)
            return;
        CommonTools.SetParent(Owner, prefab!.Clone());
        curCnt++;
        lastSpawnTime = Time.Real;
    }

    [Template(PlainRing)]
    private static SceneObject PlainLayout() => Ring().Build();

    [Template(GlowingRing)]
    private static SceneObject GlowingLayout() => Ring().Glowing().Build();

    private static Node Ring() =>
        Image("Ring", "ring")
            .Tint(Theme.Gold)
            .Size(200, 200)
            .Zoom(0.2f, 1, 1.5f, style: TweenStyle.Loop)
            .Fade(1, 0, 1.5f, style: TweenStyle.Loop);
}
