namespace Carom.Game.Battle;

/// <summary>The guide of an ultimate skill that goes out in up to eight directions, with one or more lines in each.</summary>
public abstract class IControlGuide
{
    private const int Directions = 8;
    private const int AimDirection = Directions - 1;
    private const float LineSpacing = 1.5f;

    private readonly List<GuideBeam> guideLineList = [];
    private string prefabLineName = "";
    private string prefabArrowName = "";

    /// <summary>A binary number with a digit for each direction; the first of eight digits is the aim itself.</summary>
    private string directionString = "";

    public float radius { get; private set; }
    protected int fire_count { get; private set; }
    protected CharacterClass classtype { get; private set; }

    /// <summary>The player who aims, if it is a player's turn.</summary>
    // Asked each time rather than kept from the skill's set-up, when no side may have the turn yet.
    protected static UserTeamController? userTeamController =>
        BattleController.instance.OrNull()?.GetTurnTeam().OrNull()?.teamController as UserTeamController;

    public void Init(
        string lineTemplate,
        string directions,
        float radius,
        int fireCount,
        CharacterClass unitClass,
        string arrowTemplate = ""
    )
    {
        (prefabLineName, prefabArrowName, directionString) = (lineTemplate, arrowTemplate, directions);
        (this.radius, fire_count, classtype) = (radius, fireCount, unitClass);
    }

    public virtual void HideControlGuide() => guideLineList.ForEach(line => line.SetActive(false));

    public virtual void UpdateControlGuide(Actor owner, Vector3 direction)
    {
        if (owner is not Character unit || !directionString.Contains('1'))
            return;
        int mask = Convert.ToInt32(directionString, 2);
        int perDirection = Math.Max(fire_count, 1);
        float length = unit.GoAction?.range ?? unit.colliderRadius;
        float? width = fire_count < 1 ? null : unit.GoAction?.missile_radius;
        int drawn = 0;
        for (int turn = 0; turn < Directions; turn++)
        {
            if ((mask >> turn & 1) == 0)
                continue;
            var way = Euler.AroundZ((AimDirection - turn) * 360f / Directions).Rotate(direction.Normalized());
            var sideways = new Vector3(way.Y, -way.X, 0) * (width ?? 0) * LineSpacing * (turn == AimDirection ? 2 : 1);
            for (int line = 0; line < perDirection; line++)
            {
                // An odd count is centred on the aim too, so the sun arrow's one line lies on its shot, not beside it.
                var start = unit.ui_centerPos + sideways * (line - (perDirection - 1) / 2f);
                Line(drawn++).Show(start, way, length, width);
                UpdateGuideLine(unit, way, start);
            }
        }
    }

    public abstract void UpdateGuideLine(Character unit, Vector3 direction, Vector3 origin);

    private GuideBeam Line(int index)
    {
        if (index == guideLineList.Count)
            guideLineList.Add(new GuideBeam(prefabLineName, prefabArrowName));
        return guideLineList[index];
    }
}
