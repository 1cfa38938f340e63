namespace Carom.Game.Modes;

/// <remarks>Whom her skills find, and the markers that float over them from the roll until the strike.</remarks>
public sealed partial class RaidBossMedusa
{
    public const int maxuserteam = 16;
    public const int medusa_look = 147001;
    public const int medusa_tooth = 147002;
    public const int medusa_beam = 147004;
    private static readonly Vector3 TargetScale = new(2, 2, 1);
    private static readonly Vector3 TargetOffset = new(-100, 100, 0);

    [Transient]
    public SceneObject?[] chaseeffect = new SceneObject?[maxuserteam];

    /// <summary>A unit that her fangs may find, by its distance across the field from her.</summary>
    public readonly record struct PData(float distance, Character character);

    /// <summary>The units a skill aims at: of one class for the gaze and the beam, the nearest for the fangs.</summary>
    public List<Character> GetSelectdCharacters(int method, int param) =>
        Select(method, param, Candidates(), ReferenceX());

    /// <summary>The player's units, nearest first; only the distance across the field counts.</summary>
    public List<PData> GetNearCharacters() => Nearest(Candidates(), ReferenceX());

    public static List<Character> Select(int method, int param, List<Character> candidates, float referenceX)
    {
        switch (method)
        {
            case medusa_look or medusa_beam:
                return candidates.Exists(unit => (int)unit.classType == param)
                    ? candidates.FindAll(unit => (int)unit.classType == param)
                    : candidates;
            case medusa_tooth:
                return [.. Nearest(candidates, referenceX).Take(Math.Max(0, param)).Select(near => near.character)];
            default:
                return [];
        }
    }

    public static List<PData> Nearest(List<Character> candidates, float referenceX)
    {
        var near = candidates.ConvertAll(unit => new PData(Math.Abs(referenceX - unit.Transform.Position.X), unit));
        near.Sort((a, b) => a.distance.CompareTo(b.distance));
        return near;
    }

    /// <summary>Mirror images and stand-ins are never chosen.</summary>
    public static List<Character> Candidates(IEnumerable<Character> team) =>
        [.. team.Where(unit => unit is not (MirrorCharacter or DummyCharacter))];

    public void UpdateCharacterTargets()
    {
        if (selectedAttackSkill < 0)
            return;
        DisableAllTarget();
        if (GameDB.instance.GetRaidBossSkill(selectedAttackSkill) is not { } skill)
            return;
        var chosen = GetSelectdCharacters(selectedAttackSkill, skill.parameter[0]);
        // More units than markers would be marked only as far as the markers go.
        for (int i = 0; i < chosen.Count && i < maxuserteam; i++)
            if (chosen[i] != null)
                SetTarget(chosen[i], i);
    }

    public void SetTarget(Character character, int index)
    {
        var marker = chaseeffect[index];
        if (marker == null)
            return;
        marker.SetActive(true);
        marker.Transform.Position = character.Transform.Position + TargetOffset;
    }

    public void DisableAllTarget()
    {
        foreach (var marker in chaseeffect)
            marker.OrNull()?.SetActive(false);
    }

    private static List<Character> Candidates() => Candidates(Battle.blueTeam.characters.Values);

    private float ReferenceX()
    {
        var dummy = currentmodelinfo?.dummyCharacter;
        return dummy == null ? 0 : dummy.Transform.Position.X;
    }

    private static List<Character> AllUnits() => [.. Battle.blueTeam.characters.Values];

    private void CreateTargets()
    {
        chaseeffect = new SceneObject?[maxuserteam];
        var template = Resources.Require<SceneObject>(AttackMarker);
        for (int i = 0; i < maxuserteam; i++)
        {
            var marker = CommonTools.AddChild(null, template);
            marker.Transform.LocalScale = TargetScale;
            marker.SetActive(false);
            chaseeffect[i] = marker;
        }
    }

    private void DestroyTargets()
    {
        for (int i = 0; i < chaseeffect.Length; i++)
        {
            chaseeffect[i].OrNull()?.Destroy();
            chaseeffect[i] = null;
        }
    }
}
