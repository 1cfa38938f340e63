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
        restY = Transform.LocalPosition.Y;
    }

    /// <summary>Where the popup stands in its unit's display before it rises over the dock.</summary>
    private float restY;

    /// <summary>
    /// Lifts the line over the dock's plates where it would stand behind them: a unit at the field's foot stands
    /// behind the dock, which hid most of its buff's words. The display follows its unit and the plates grow and
    /// shrink with the turns, so it is measured again each frame.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (Transform.Parent is not { } space)
            return;
        // Measured as the line rests: it pops in from nothing.
        var line = ratioLabel.Transform.Parent!;
        var own = WidgetBounds.Relative(line, line);
        var words = own with { Center = own.Center + Transform.LocalPosition.WithY(restY) + line.LocalPosition };
        List<Bounds> plates =
        [
            .. from dock in SceneObject.FindAll<Dock>()
            from plate in dock.Plates
            select WidgetBounds.Relative(space, plate.Transform),
        ];
        var lift = LiftOver(words, plates);
        // Risen, it keeps clear of the words that came before it over the units nearby.
        if (lift > 0)
            lift = LiftOver(words, [.. plates, .. EarlierWords(space)]);
        Transform.LocalPosition = Transform.LocalPosition.WithY(restY + lift);
    }

    private const float DockClearance = 4;

    private static int wakings;

    /// <summary>When this popup came: a later one keeps clear of it.</summary>
    [Transient]
    private int order;

    /// <summary>How far the words must rise to stand over every part in their way that they meet on the way up.</summary>
    private static float LiftOver(Bounds words, List<Bounds> parts)
    {
        var lift = 0f;
        for (var moved = true; moved; )
        {
            moved = false;
            var risen = words with { Center = words.Center + Vector3.UnitY * lift };
            foreach (var part in parts)
                if (!Apart(risen, part))
                    (lift, moved) = (part.Max.Y + DockClearance - words.Min.Y, true);
        }
        return lift;
    }

    private IEnumerable<Bounds> EarlierWords(Transform space) =>
        from other in SceneObject.FindAll<StateBuffEffect>()
        where other.order < order && other.Transform.Parent != space
        select WidgetBounds.Relative(space, other.ratioLabel.Transform.Parent!);

    private static bool Apart(Bounds one, Bounds other) =>
        one.Max.X <= other.Min.X || one.Min.X >= other.Max.X || one.Max.Y <= other.Min.Y || one.Min.Y >= other.Max.Y;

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

    protected override void OnWake()
    {
        order = ++wakings;
        wordIcon.Owner.SetActive(false);
    }
}
