namespace Carom.Game.Modes;

/// <summary>A unit's card in its side's panel: it flashes when the unit is hit, darkens when it dies and clears on revival.</summary>
public sealed partial class AutoBattleCharacterUI : Behaviour
{
    public const string TemplatePath = "AutoBattleCharacterUI";
    public const string EmptyPath = "AutoBattleCharacterUIEmpty";
    public const float Size = 64;
    private const float FlashSeconds = 0.35f;
    private const float ShakeSeconds = 0.25f;
    private const float ShakeWidth = 4;
    private static readonly Color Flash = Color.FromBytes(255, 90, 70, 200),
        Dead = new(0, 0, 0, 0.78f);

    public Sprite cover = null!;
    public SceneObject deadMarker = null!;
    public UnitFace unitSlot = null!;
    public bool isDead;

    [Transient]
    private bool isFlashing;

    public static AutoBattleCharacterUI Instantiate(SceneObject parent) =>
        CommonTools.AddChild<AutoBattleCharacterUI>(parent, TemplatePath);

    public void SetCharacter(UserDB.UserOwnedCharacter unit) => unitSlot.Show(unit);

    public void OnDamage()
    {
        StartRoutine(Shake());
        if (!isFlashing)
            StartRoutine(FlashCover());
    }

    public void OnDead()
    {
        isDead = true;
        ShowDead();
    }

    public void OnRevival()
    {
        isDead = false;
        cover.Owner.SetActive(false);
        deadMarker.SetActive(false);
    }

    /// <summary>The flash has ended: a dead card shows as dead again, any other clears.</summary>
    public void OnDamageEffectEnd()
    {
        isFlashing = false;
        if (isDead)
            ShowDead();
        else
            cover.Owner.SetActive(false);
    }

    private void ShowDead()
    {
        cover.Owner.SetActive(true);
        cover.Color = Dead;
        deadMarker.SetActive(true);
    }

    private IEnumerator FlashCover()
    {
        isFlashing = true;
        cover.Owner.SetActive(true);
        for (var t = 0f; t < FlashSeconds; t += Time.Delta)
        {
            cover.Color = Flash with { A = Flash.A * (1 - t / FlashSeconds) };
            yield return null;
        }
        OnDamageEffectEnd();
    }

    private IEnumerator Shake()
    {
        var home = unitSlot.Transform.LocalPosition;
        for (var t = 0f; t < ShakeSeconds; t += Time.Delta)
        {
            unitSlot.Transform.LocalPosition = home + new Vector3(MathF.Sin(t * 90) * ShakeWidth, 0, 0);
            yield return null;
        }
        unitSlot.Transform.LocalPosition = home;
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new AutoBattleCharacterUI();
        return Group(
                "AutoBattleCharacterUI",
                UnitPortrait("UnitSlot", out view.unitSlot, Size),
                Image("Cover", out view.cover, "white").Size(Size - 6, Size - 6).Front(1).Hidden(),
                Icon("DeadMarker", "icon_skull", 34).Front(2).Hidden().Out(out view.deadMarker)
            )
            .Size(Size, Size)
            .With(view)
            .Build();
    }

    [Template(EmptyPath)]
    private static SceneObject EmptyLayout() =>
        Group("AutoBattleCharacterUIEmpty", Image("Frame", "frame_slot").Size(Size, Size).Alpha(0.5f))
            .Size(Size, Size)
            .Build();
}
