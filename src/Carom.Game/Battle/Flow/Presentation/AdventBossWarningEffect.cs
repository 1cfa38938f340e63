namespace Carom.Game.Battle;

/// <summary>Presents the enemy leader before a boss battle, until its time is up or the player skips it.</summary>
public sealed partial class AdventBossWarningEffect : Behaviour
{
    public Sprite spriteBG = null!;
    public Sprite spriteClass = null!;
    public Sprite spriteClassProperty = null!;
    public Label nameLabel = null!;
    public Label descLabel = null!;
    public Label labelWaitSkip = null!;
    public Picture illust = null!;

    public void SetBoss(Character boss, string desc)
    {
        if (GameDB.instance.GetCharacterInfo(boss.characterId) is not { } info)
        {
            CommonTools.Log("AdventBossWarningEffect charInfo is null!");
            return;
        }
        nameLabel.Text = boss.characterName;
        descLabel.Text = desc;
        spriteClass.SpriteName = CommonHelper.GetClassIcon(boss.classType, isBigIcon: true);
        spriteClassProperty.SpriteName = CommonHelper.GetPropertyIconName(boss.property, isBigIcon: true);
        illust.Texture = AssetBundleManager.instance.LoadCharacterIllustAsset(info.illust_large);
        SoundManager.instance.Play("BOSS_WARNING");
    }

    public void OnClickSkipBossEffect() => BattleController.instance.SkipBossWarning();

    public void SetWaitSkipUI() => labelWaitSkip.Owner.SetActive(true);
}
