using GameDifficult = Carom.Game.Modes.Difficultlist.GameDifficult;

namespace Carom.Game.Modes;

public abstract partial class StageMap
{
    protected StageDescription mapDesc = null!;

    /// <summary>What the back button does once the description has closed.</summary>
    protected abstract void OnDescriptionClosed();

    public void CloseMapDesc()
    {
        OnDescriptionClosed();
        mapDesc.SlideOut();
    }

    public void SetEnemyUnitArrangeSlot(int slotIndex, long aiCharacterSrl, bool isLeader) =>
        mapDesc.Enemies.Show(slotIndex, aiCharacterSrl, isLeader);

    /// <summary>"MapDesc", with its buttons bound to this screen.</summary>
    protected Node DescriptionLayout(params IEnumerable<Node> moreButtons) =>
        StageDescription.Layout(this, out mapDesc, moreButtons);

    /// <summary>
    /// "MapDesc" for stages without grades or missions: the details sit beside the goal, whose label it hands over
    /// for the screen to write its own goal into.
    /// </summary>
    protected Node PlainDescriptionLayout(Node details, out Label goal)
    {
        var layout = StageDescription.Layout(this, out mapDesc, [], details);
        goal = mapDesc.Goal;
        return layout;
    }

    protected void SlideDescriptionIn()
    {
        ChangeBackButtonFunction(Owner, nameof(CloseMapDesc));
        mapDesc.SlideIn();
    }

    /// <summary>Selects the stage and describes it, unless the player's level is too low for it.</summary>
    protected bool Describe(PvEManager.PointList point, GameDifficult difficulty)
    {
        var stage = Tables.GetPvEBaseInfo(point.baseid)!;
        if (User.level < stage.unlock_lv)
        {
            CommonTools.MessageBox(Localization.LocalizeFormat("LOCKED_BY_LEVEL", stage.name, stage.unlock_lv));
            return false;
        }

        (_selectedRegionID, _selectedBaseID) = (stage.pveRegionID, stage.id);
        SlideDescriptionIn();
        mapDesc.Show(stage);
        mapDesc.ShowGrade(point, difficulty);
        return true;
    }
}
