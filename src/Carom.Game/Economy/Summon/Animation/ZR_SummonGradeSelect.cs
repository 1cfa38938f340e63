namespace Carom.Game.Economy;

/// <summary>Gives the summoning circle its ordinary or its legendary look, and starts the jewels when the circle is done.</summary>
public sealed class ZR_SummonGradeSelect : Behaviour
{
    public SummonGrade Grade;
    public SceneObject[] MonsterObj = [];
    public SceneObject[] HeroObj = [];

    public enum SummonGrade
    {
        Monster,
        Hero,
    }

    public void SetGrade()
    {
        var shown = Grade switch
        {
            SummonGrade.Hero => HeroObj,
            SummonGrade.Monster => MonsterObj,
            _ => null,
        };
        if (shown is null)
            return;
        deActiveAllObj();
        foreach (var part in shown)
            part.SetActive(true);
    }

    public void deActiveAllObj()
    {
        foreach (var part in MonsterObj.Concat(HeroObj))
            part.SetActive(false);
    }

    /// <summary>The circle's clip calls this at its end.</summary>
    public void OnFinished() =>
        CommonTools.FindObectFromActiveScene<RandomCharacterAnimationMgr>().OrNull()?.LoadJewelAni();

    protected override void OnActivated() => SetGrade();
}
