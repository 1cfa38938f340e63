namespace Carom.Game.Units;

// The section's place under the skill panel, which is one slot taller for a unit with a third passive skill.
public sealed partial class CharacterRuneInfo
{
    private const int SkillsWithoutShift = 2;

    /// <summary>The section's height for up to two passive skills; the layout leaves room for three.</summary>
    [Transient]
    public float _panelYPos = float.NaN;

    public float _passiveSkillSize = CharacterSkillsInfo.PassiveStep;
    public float _passiveSkillMargin;

    public void MovePanelByPassiveSkillCount(int passiveSkillCount)
    {
        if (float.IsNaN(_panelYPos))
            _panelYPos = Transform.LocalPosition.Y + _passiveSkillSize + _passiveSkillMargin;
        var shift = Math.Max(passiveSkillCount - SkillsWithoutShift, 0);
        var y = _panelYPos - (shift * _passiveSkillSize + _passiveSkillMargin);
        var by = y - Transform.LocalPosition.Y;
        Transform.LocalPosition = Transform.LocalPosition with { Y = y };
        // The sections below follow, so that no gap opens where a third skill would stand.
        if (Transform.Parent is not { } parent)
            return;
        for (var i = Transform.SiblingIndex + 1; i < parent.ChildCount; i++)
        {
            var later = parent.GetChild(i);
            later.LocalPosition = later.LocalPosition with { Y = later.LocalPosition.Y + by };
        }
    }
}
