namespace Carom.Game.Units;

/// <summary>The handlers of a growth result's details and close buttons, which the screens lay out alike.</summary>
public interface IGrowthResultActions
{
    void OnOpenCharacterInfoUIBtnClick();

    void OnCloseBtnClick();
}
