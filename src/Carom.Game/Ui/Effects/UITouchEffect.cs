/*
 * Keeps one persistent manager that recycles sparkles between two parents: _EffectRoot for those
 * on show and _PoolRoot for those at rest. OnFrame turns a new touch into a call of createEffect,
 * which makes room, takes or clones an object and starts its timer. The timer, or clearEffects
 * when there are too many, gives it back through PushToPool.
 */
namespace Carom.Game.Ui;

/// <summary>Shows a brief sparkle wherever the player touches the screen outside battles.</summary>
public sealed partial class UITouchEffect : Behaviour
{
    private const string TemplatePath = "Prefabs/UI/UITouchEffect";

    private static UITouchEffect? _instance;

    /// <summary>Holds the visible effects, oldest first.</summary>
    public SceneObject _EffectRoot = null!;
    public SceneObject _PoolRoot = null!;
    public SceneObject _TouchEffectPrefab = null!;
    public float _ScaleFactor = 0.8f;
    public float _EffectDuration = 2;
    public int _VisibleEffectCount = 2;
    public bool _CheckGameScene = true;

    public static UITouchEffect Instance
    {
        get
        {
            if (_instance != null)
                return _instance;
            _instance = CommonTools.CreatePersistent<UITouchEffect>(TemplatePath);
            _instance.Owner.Name = nameof(UITouchEffect);
            return _instance;
        }
    }

    /// <summary>Does nothing: callers use it to make sure that the instance exists.</summary>
    public void Init() { }

    public void createEffect(Vector3 position)
    {
        // Makes room before adding: with a limit of 2 it leaves one, and the new effect is the
        // second.
        clearEffects(_VisibleEffectCount - 1);
        var effect = PopFromPool().OrNull() ?? _TouchEffectPrefab.Clone();
        effect.Transform.SetParent(_EffectRoot.Transform, keepWorldPlace: false);
        (effect.Transform.LocalPosition, effect.Transform.LocalRotation) = (position, Quaternion.Identity);
        // Scales the parts and not the effect itself, whose own scale comes from its template and
        // must stay.
        foreach (var part in effect.Transform)
            part.LocalScale = new Vector3(_ScaleFactor);
        effect.SetActive(true);
        effect.GetOrAdd<UITouchEffectTimer>().StartTimer(_EffectDuration, this);
    }

    /// <summary>Returns the oldest effects to the pool until only so many show.</summary>
    public void clearEffects(int visibleEffectCount)
    {
        // Each push moves a child to the other parent, so the count falls and the loop ends. Child
        // 0 is the oldest.
        while (_EffectRoot.Transform.ChildCount > Math.Max(visibleEffectCount, 0))
            PushToPool(_EffectRoot.Transform.GetChild(0).Owner);
    }

    /// <summary>
    /// Only looks at the first pooled object; it leaves the pool when createEffect gives it a new
    /// parent.
    /// </summary>
    public SceneObject? PopFromPool() => _PoolRoot.Transform.Children is [var first, ..] ? first.Owner : null;

    public void PushToPool(SceneObject effect)
    {
        effect.Transform.SetParent(_PoolRoot.Transform, keepWorldPlace: false);
        effect.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (EventCamera.Main.OrNull() is not { Camera: var camera })
            return;
        // A battle hides every sparkle, as -1 is raised to 0. Elsewhere only the first touch
        // counts, and only in its Began phase, so holding or dragging adds none.
        if (_CheckGameScene && SceneMgr.instance.isBattleScene)
            clearEffects(-1);
        else if (Touches.Count > 0 && Touches.Get(0) is { Phase: TouchPhase.Began } touch)
            createEffect(camera.ScreenToWorld(touch.Position).WithZ(-1));
    }
}
