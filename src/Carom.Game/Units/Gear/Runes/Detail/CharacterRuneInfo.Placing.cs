namespace Carom.Game.Units;

// The section's place under the skill panel, which is one slot taller for a unit with a third passive skill, and its
// room, which the rune panel takes only while it shows.
public sealed partial class CharacterRuneInfo
{
    private const int SkillsWithoutShift = 2;

    /// <summary>The section's height for up to two passive skills; the layout leaves room for three.</summary>
    [Transient]
    public float _panelYPos = float.NaN;

    [Transient]
    private bool _panelRoomFolded;

    /// <summary>The rune panel's height and the gap over it, measured when first folded.</summary>
    [Transient]
    private float _panelRoom = float.NaN;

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
        MoveLaterSections(by);
    }

    /// <summary>
    /// While the rune panel is hidden the card ends under the sets, and the sections below come up to it: the layout
    /// keeps a hidden node's room, which stood empty in the card until a slot was tapped.
    /// </summary>
    private void FoldPanelRoom(bool fold)
    {
        if (fold == _panelRoomFolded)
            return;
        _panelRoomFolded = fold;
        if (float.IsNaN(_panelRoom))
            _panelRoom =
                WidgetBounds.Relative(Transform, _runeInfo.Transform, includeInactive: true).Size.Y + Theme.TightGap;
        var by = fold ? _panelRoom : -_panelRoom;
        _cardFrame.Size = _cardFrame.Size with { Y = _cardFrame.Size.Y - by };
        _cardFrame.Transform.LocalPosition += new Vector3(0, by / 2, 0);
        MoveLaterSections(by);
    }

    private void MoveLaterSections(float by)
    {
        if (Transform.Parent is not { } parent)
            return;
        for (var i = Transform.SiblingIndex + 1; i < parent.ChildCount; i++)
        {
            var later = parent.GetChild(i);
            later.LocalPosition = later.LocalPosition with { Y = later.LocalPosition.Y + by };
        }
    }
}
