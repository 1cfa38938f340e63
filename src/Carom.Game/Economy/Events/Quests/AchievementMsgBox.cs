namespace Carom.Game.Economy;

/// <summary>The lobby's box that shows the current story quest.</summary>
public partial class AchievementMsgBox : Behaviour
{
    public static void SaveCloseState(bool isShrunk) =>
        PlayerPrefsWrapper.SetInt("MsgBoxAchievementScaleDown", isShrunk ? 1 : 0);
}
