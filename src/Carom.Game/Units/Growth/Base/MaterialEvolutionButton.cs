/*
 * Decides whether an evolve button carries an alarm, and animates it. CheckEnoughMaterials
 * recounts the held units, tests them against the requirements and passes the answer to ShowAlarm.
 * The first alarm opens the tooltip with the icon bobbing above it, and MoveAlarmIcon later sends
 * the icon to its resting place; after that, the icon is put there at once and stands still.
 */
namespace Carom.Game.Units;

/// <summary>
/// Sits on an evolve button and counts the material units held; when an evolution's materials are at hand, an alarm
/// icon bounces on the button, with a tooltip the first time.
/// </summary>
public sealed class MaterialEvolutionButton : Behaviour
{
    private const float LineHeight = 20;
    private const float TooltipBase = 65;
    private const float IconBase = 86;
    private const float Bob = 6;

    public SceneObject tooltipObj = null!;
    public string tooltipKey = "";
    public SceneObject alarmIcon = null!;
    public Curve alarmCurve = Curve.Linear((0, 0), (1, 1));
    public Vector3 alarmFinalPos = new(82, 15, -2);

    [Transient]
    public bool showTooltip = true;

    /// <summary>
    /// Held units by character id, rebuilt on each check; a kind that is missing counts as 0.
    /// </summary>
    [Transient]
    public Dictionary<int, int> materialCounts = [];

    /// <summary>Counts the material units held by kind; the first of the target's own kind is the target itself.</summary>
    public void InitMaterialCharacterCount(int targetCharacterId)
    {
        materialCounts.Clear();
        foreach (
            var unit in UserDB.instance.GetAllUserOwnedCharacters().Where(unit => unit.characterInfo.is_ext_material)
        )
        {
            var id = unit.characterID;
            if (materialCounts.TryGetValue(id, out var count))
                materialCounts[id] = count + 1;
            else
                materialCounts[id] = id == targetCharacterId ? 0 : 1;
        }
    }

    public bool IsEnoughMaterials(int characterId, int count) => materialCounts.GetValueOrDefault(characterId) >= count;

    /// <summary>Shows the alarm when any of the requirements is covered; answers whether it did.</summary>
    public bool CheckEnoughMaterials(int targetCharacterId, int[] materialIds, int[] materialCounts)
    {
        InitMaterialCharacterCount(targetCharacterId);
        // The two arrays are paired by position, and a pair with a zero id or count is skipped as
        // an empty requirement. One covered pair is enough. The parameter hides the field of the
        // same name here, but IsEnoughMaterials reads the field with the held units.
        var enough = materialIds
            .Zip(materialCounts)
            .Any(need => need.First != 0 && need.Second != 0 && IsEnoughMaterials(need.First, need.Second));
        ShowAlarm(enough);
        return enough;
    }

    public void ShowAlarm(bool show)
    {
        if (!show)
        {
            tooltipObj.SetActive(false);
            alarmIcon.SetActive(false);
            return;
        }
        var bob = alarmIcon.GetOrAdd<TweenPosition>();
        if (showTooltip)
        {
            showTooltip = false;
            var label = tooltipObj.Transform.Find("Label")!.Owner.Get<Label>()!;
            label.Text = Localization.Localize(tooltipKey);
            var lines = Math.Max(1, label.PrintedLines.Count);
            var back = tooltipObj.Transform.Find("BG")!;
            // The background and the icon's height grow by 20 for each line after the first: two
            // lines give 85 and 106, three give 105 and 126. The text has to be set before its
            // lines are counted.
            back.LocalScale = back.LocalScale with { Y = (lines - 1) * LineHeight + TooltipBase, Z = 1 };
            alarmIcon.Transform.LocalPosition = new(0, (lines - 1) * LineHeight + IconBase, -2);
            var fade = tooltipObj.GetOrAdd<TweenAlpha>();
            tooltipObj.GetOrAdd<Panel>().Alpha = 1;
            fade.Play(true);
            fade.Reset();
            (bob.Style, bob.Curve, bob.Duration) = (TweenStyle.PingPong, Curve.Linear((0, 0), (1, 1)), 0.3f);
            (bob.from, bob.to) = (
                alarmIcon.Transform.LocalPosition,
                alarmIcon.Transform.LocalPosition + new Vector3(0, Bob, 0)
            );
            bob.Play(true);
            bob.Reset();
            // The icon bobs over the tooltip until the fade's delay has passed, then leaves for
            // its resting place.
            Invoke(nameof(MoveAlarmIcon), fade.Delay);
            tooltipObj.SetActive(true);
        }
        else
        {
            // A bob left running would keep moving the icon away from the place set next.
            bob.Enabled = false;
            alarmIcon.Transform.LocalPosition = alarmFinalPos;
        }
        alarmIcon.SetActive(true);
    }

    /// <summary>The icon settles where it rests.</summary>
    public void MoveAlarmIcon()
    {
        // This is the same tween that ran the bob, so its settings are replaced. The move starts
        // from wherever the bob left the icon, which avoids a jump.
        var settle = alarmIcon.GetOrAdd<TweenPosition>();
        settle.Enabled = false;
        (settle.Style, settle.Curve, settle.Duration) = (TweenStyle.Once, alarmCurve, 0.7f);
        (settle.from, settle.to) = (alarmIcon.Transform.LocalPosition, alarmFinalPos);
        settle.Play(true);
        settle.Reset();
    }
}
