namespace Carom.Game.Modes;

/// <summary>A unit's card in its side's panel: it flashes when the unit is hit, darkens when it dies and clears on revival.</summary>
public sealed partial class AutoBattleCharacterUI : Behaviour
{
    public const string TemplatePath = "AutoBattleCharacterUI";
    public const string EmptyPath = "AutoBattleCharacterUIEmpty";
    public const float Size = Theme.SlotSize * PortraitScale;
    private const float PortraitScale = 0.7f;
    private const float FlashSeconds = 0.35f;
    private const float ShakeSeconds = 0.25f;
    private const float ShakeWidth = 4;

    /// <summary>The skull sits on the face, between the class and element marks and above the level and strength.</summary>
    private const float DeadMarkSize = 26;
    private const float DeadMarkRise = 8;
    private static readonly Color Flash = Theme.HitCover,
        Dead = Theme.FallenCover;

    public Sprite cover = null!;
    public TweenColor coverTween = null!;
    public SceneObject deadMarker = null!;

    [Transient]
    public UnitFace unitSlot = null!;
    public bool isDead;

    /// <summary>A new card with the unit portrait under it.</summary>
    public static AutoBattleCharacterUI Instantiate(SceneObject parent)
    {
        var card = CommonTools.AddChild<AutoBattleCharacterUI>(parent, TemplatePath);
        card.unitSlot = UnitSlotTemplate.AddTo(card.Owner);
        var portrait = card.unitSlot.Transform.Parent!;
        while (portrait.Parent != card.Transform)
            portrait = portrait.Parent!;
        (portrait.LocalPosition, portrait.LocalScale) = (Vector3.Zero, new(PortraitScale, PortraitScale, 1));
        card.unitSlot.ShownAt(PortraitScale);
        return card;
    }

    public void SetCharacter(UserDB.UserOwnedCharacter unit) => unitSlot.Show(unit);

    public void OnDamage()
    {
        StartRoutine(Shake());
        cover.Owner.SetActive(true);
        coverTween.Play(forward: true);
        coverTween.Reset();
    }

    public void OnDead()
    {
        isDead = true;
        ShowDead();
    }

    public void OnRevival()
    {
        isDead = false;
        coverTween.OnFinished = _ => OnDamageEffectEnd();
        coverTween.Reset();
        coverTween.Enabled = true;
        cover.Owner.SetActive(false);
        deadMarker.SetActive(false);
    }

    /// <summary>The flash has ended: a dead card shows as dead again, any other clears.</summary>
    public void OnDamageEffectEnd()
    {
        if (isDead)
            ShowDead();
        else
            cover.Owner.SetActive(false);
    }

    /// <summary>The template's flash hands its end to the card.</summary>
    protected override void OnWake() => coverTween.OnFinished = _ => OnDamageEffectEnd();

    private void ShowDead()
    {
        coverTween.OnFinished = null;
        coverTween.Reset();
        coverTween.Enabled = false;
        cover.Owner.SetActive(true);
        cover.Color = Dead;
        deadMarker.SetActive(true);
    }

    // The battle's shaker moves objects in world units from where they stood at start, before the grid laid the cards
    // out; the card shakes its portrait in its own units instead.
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
                Image("Cover", out view.cover, "white")
                    .Size(Size - 6, Size - 6)
                    .Front(1)
                    .Hidden()
                    .With(
                        out view.coverTween,
                        flash =>
                            (flash.from, flash.to, flash.Duration, flash.Enabled) = (
                                Flash,
                                Flash with
                                {
                                    A = 0,
                                },
                                FlashSeconds,
                                false
                            )
                    ),
                Icon("DeadMarker", "icon_skull", DeadMarkSize)
                    .At(0, DeadMarkRise)
                    .Front(2)
                    .Hidden()
                    .Out(out view.deadMarker)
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
