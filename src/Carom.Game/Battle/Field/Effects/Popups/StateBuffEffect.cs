namespace Carom.Game.Battle;

/// <summary>A line over a unit that names the buff which has just landed on it.</summary>
public abstract partial class StateBuffEffect : Behaviour
{
    public Sprite buffIcon = null!;
    public Sprite buffIconWhite = null!;
    public Sprite wordIcon = null!;
    public Sprite wordIconSub = null!;
    public Label ratioLabel = null!;
    public float ratioLabelGap = 36;
    public int linePos;

    private static readonly Dictionary<string, (string Word, string Icon)> Subjects = new()
    {
        ["ATK"] = ("HELPERCLASS_ATTACK", "APK"),
        ["DEF"] = ("HELPERCLASS_DEFENCE", "DEF"),
        ["SPD"] = ("HELPERCLASS_SPEED", "SPD"),
        ["WEIGHT"] = ("HELPERCLASS_WEIGHT", "WEIGHT"),
        ["CRIDAM"] = ("HELPERCLASS_CRIDAM", "CRIDAM"),
        ["CRIPROB"] = ("HELPERCLASS_CRIPROB", "CRIPROB"),
        ["SLEEP"] = ("HELPERCLASS_SLEEP", "SLEEP"),
        ["INACTIVE"] = ("HELPERCLASS_INACTIVE", "INACTIVE"),
        ["STUN"] = ("HELPERCLASS_STUN", "STUN"),
        ["CURSE"] = ("HELPERCLASS_CURSE", "CURSE"),
        ["POISON"] = ("HELPERCLASS_POISON", "POISON"),
    };

    /// <summary>What the names of this kind's icons end in.</summary>
    protected abstract string IconSuffix { get; }

    protected SceneObject IconGroup => buffIcon.Transform.Parent!.Owner;

    public void Play(string clipName, float ratio, int line)
    {
        linePos = line;
        Owner.Name = clipName;
        var drop = Vector3.UnitY * line * ratioLabelGap;
        ratioLabel.Transform.LocalPosition -= drop;
        // The icon goes down with its words, or a lower line's icon would stand beside the first line.
        IconGroup.Transform.LocalPosition -= drop;

        var (word, icon) = Subjects[Knows(clipName) ? clipName : "ATK"];
        buffIcon.SpriteName = buffIconWhite.SpriteName = icon + IconSuffix;
        ratioLabel.Text = Describe(clipName, word, ratio);
        home = Transform.LocalPosition;
    }

    /// <summary>Where the popup stands in its unit's display, before it moves aside for the words and panels near it.</summary>
    private Vector3 home;

    /// <summary>The popups on the field now, in the order they came: a later one moves aside for the earlier ones.</summary>
    public static List<StateBuffEffect> Shown { get; } = [];

    protected override void OnActivated() => Shown.Add(this);

    protected override void OnDeactivated() => Shown.Remove(this);

    /// <summary>
    /// The screen pixels of the line's icon and words as the line stands over its unit, or none. Measured as the line
    /// rests, as it pops in from nothing, and at its place as it rises.
    /// </summary>
    public Rect? WordsOnScreen()
    {
        if (Camera.ForLayer(Owner.Layer).OrNull() is not { } eye)
            return null;
        Transform.LocalPosition = home;
        var line = ratioLabel.Transform.Parent!;
        Rect? around = null;
        foreach (var part in (ReadOnlySpan<Widget>)[ratioLabel, buffIcon])
        {
            if (!part.Owner.ActiveInHierarchy || part.LocalRect.Width <= 0)
                continue;
            var box = WidgetBounds.Relative(line, part.LocalRect, part.Transform);
            var seen = Rect.Around(
                eye.WorldToScreen(Transform.TransformPoint(line.LocalPosition + box.Min)).XY(),
                eye.WorldToScreen(Transform.TransformPoint(line.LocalPosition + box.Max)).XY()
            );
            around = around?.Union(seen) ?? seen;
        }
        return around;
    }

    /// <summary>Moves the popup this many screen pixels from where its unit's display puts it.</summary>
    public void MoveAside(Vector2 pixels)
    {
        if (Transform.Parent is not { } space || Camera.ForLayer(Owner.Layer).OrNull() is not { } eye)
            return;
        var from = eye.WorldToScreen(Transform.Position).XY();
        var step =
            space.InverseTransformPoint(eye.ScreenToWorld(from + pixels))
            - space.InverseTransformPoint(eye.ScreenToWorld(from));
        Transform.LocalPosition = home + step with { Z = 0 };
    }

    /// <summary>Fades the line to this share of its own look, for this frame: the next one sets it again.</summary>
    public void Dim(float share) => ratioLabel.Transform.Parent!.Owner.Get<Panel>()!.Alpha = share;

    public void EffectFinish()
    {
        if (GetInParents<DamageUIController>() is { } display)
        {
            Array.Clear(display.stateEffectPrefab);
            display.SetBuffPos(linePos, false);
        }
        Owner.Destroy();
    }

    protected static bool IsStat(string clip) => clip is "ATK" or "DEF" or "SPD" or "WEIGHT" or "CRIDAM" or "CRIPROB";

    protected static bool IsState(string clip) => clip is "SLEEP" or "INACTIVE" or "STUN";

    protected abstract bool Knows(string clip);

    protected abstract string Describe(string clip, string wordKey, float ratio);

    protected override void OnWake() => wordIcon.Owner.SetActive(false);
}
