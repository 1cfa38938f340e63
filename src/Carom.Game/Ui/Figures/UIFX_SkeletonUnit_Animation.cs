namespace Carom.Game.Ui;

/// <summary>A jointed figure that can show its skill.</summary>
public class UIFX_SkeletonUnit_Animation : ZRSkeletonUnitAnimation
{
    public string skill01Default = "Skill01";
    public float skill01Time = 3;

    public void Skill01Animaion() => Perform(skill01Default, skill01Time);
}
