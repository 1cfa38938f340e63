namespace Carom.Game.Modes;

/// <summary>The banner that announces a giant boss as its battle begins. A tap ends it early; its end starts the game.</summary>
public sealed partial class BigBossComming : Behaviour
{
    private const float ShownSeconds = 3.1f;

    public float updateTime;
    public float endTime = ShownSeconds;
    public bool killed;
    public Picture illust = null!;
    public Picture bossName = null!;
    public SceneObject bossDesc = null!;
    private Label nameLabel = null!;

    public void Init(GameDB.BigBossInfo boss)
    {
        string? nameArt = boss.sprite_name switch
        {
            var look when look.Contains("dragon", StringComparison.Ordinal) => "boss_drago",
            var look when look.Contains("stone", StringComparison.Ordinal) => "boss_gigantes",
            var look when look.Contains("medusa", StringComparison.Ordinal) => "boss_medusa",
            _ => null,
        };
        if (nameArt != null && AssetBundleManager.instance.LoadBossImageAsset(nameArt) is var art && art != null)
            bossName.Texture = art;
        illust.Texture = AssetBundleManager.instance.LoadCharacterIllustAsset(boss.fullsize_illust_name);
        illust.MakePixelPerfect();
        bossName.MakePixelPerfect();
        nameLabel.Text = boss.name;
        bossDesc.Get<Label>()!.Text = boss.desc;
        SoundManager.instance.Play("BOSS_WARNING");
    }

    protected override void OnStarted()
    {
        BattleController.instance.battleCamera.blackBG.OrNull()?.SetActive(true);
        (killed, endTime) = (false, ShownSeconds);
    }

    protected override void OnFrame()
    {
        if (Mouse.WentDown() && !killed)
            updateTime = endTime;
        // A camera without a backdrop must still start the game, or the battle would wait for ever.
        if (updateTime >= endTime && !killed)
        {
            BattleController.instance.battleCamera.blackBG.OrNull()?.SetActive(false);
            BattleController.instance.StartGame();
            killed = true;
        }
        updateTime += CommonTools.GetDeltaTime();
    }
}
