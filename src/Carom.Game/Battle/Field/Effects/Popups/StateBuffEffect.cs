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
        IconGroup.Transform.LocalPosition -= drop;

        var (word, icon) = Subjects[Knows(clipName) ? clipName : "ATK"];
        buffIcon.SpriteName = buffIconWhite.SpriteName = icon + IconSuffix;
        ratioLabel.Text = Describe(clipName, word, ratio);
    }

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
