/*
 * Draws one material cell and plays the figures that leave and enter it after an exchange. Layout
 * builds the nodes and hangs tweens on them; a popup then gives the cell its recipe through
 * SetInfo and flips its frame through OnToggleSelected. StartMinus and StartPlus only set a text,
 * show hidden nodes and play a sound, while the tweens do the motion and call the finish methods
 * by name. Those methods hide the nodes and put the tweens back to their starting settings, which
 * the next exchange relies on.
 */
namespace Carom.Game.Units;

/// <summary>
/// One recipe of a material exchange: the material it consumes and how many are held, a selection frame, and the
/// counts that fly off and land after an exchange.
/// </summary>
public sealed class MaterialGrowthSlot : Behaviour
{
    /// <summary>
    /// A count of 999 still prints in full; 1000 prints as "999+".
    /// </summary>
    private const int MostShown = 999;
    /// <summary>
    /// Must stay above BigText, because static fields are initialised in the order they are written
    /// and BigText is computed from this one.
    /// </summary>
    private static readonly float SmallText = Theme.ChangingFigureText.Size;

    /// <summary>Where a change's figure swells to as it pops, three times its resting size.</summary>
    private static readonly float BigText = 3 * SmallText;

    private static readonly Color EnoughColor = Theme.Reached;
    private static readonly Color LackColor = Theme.Lacking;

    public enum CountStatus
    {
        Init = 0,
        Enough = 1,
        Lack = 2,
    }

    public Picture icon = null!;
    public Label countLabel = null!;
    public SceneObject? selectFrame;
    public Label minusLabel = null!;
    public Label plusLabel = null!;
    public Picture effectIcon = null!;

    /// <summary>
    /// Null until SetInfo runs; a popup ignores a tap on a cell that has no recipe.
    /// </summary>
    [Transient]
    public GameDB.MaterialSynthesisInfo? info;

    /// <summary>
    /// Changed only by OnToggleSelected. SetInfo hides the frame but leaves this flag alone, so a
    /// chosen slot has to be toggled off before it is filled and chosen again.
    /// </summary>
    [Transient]
    private bool _selected;

    public bool Selected => _selected;

    public void SetInfo(GameDB.MaterialSynthesisInfo row)
    {
        // Stored before the item lookup, so a recipe whose item is unknown still belongs to the
        // slot, while the icon and count keep what they showed.
        info = row;
        selectFrame.OrNull()?.SetActive(false);
        if (GameDB.instance.GetItemInfo(row.id_before) is not { } item)
            return;
        icon.Texture = effectIcon.Texture = AssetBundleManager.instance.LoadWeaponIconAsset(item.icon);
        var owned = UserDB.instance.GetItemCount(row.id_before);
        countLabel.Text = owned > MostShown ? $"{MostShown}+" : $"{owned}";
    }

    /// <summary>
    /// Returns the state after the flip, from which the popup decides whether this slot becomes the
    /// chosen one or none is.
    /// </summary>
    public bool OnToggleSelected()
    {
        _selected = !_selected;
        selectFrame.OrNull()?.SetActive(_selected);
        return _selected;
    }

    /// <summary>
    /// Init, like any value other than Enough and Lack, gives white.
    /// </summary>
    public void SetCountColor(CountStatus status) =>
        countLabel.Color = status switch
        {
            CountStatus.Enough => EnoughColor,
            CountStatus.Lack => LackColor,
            _ => Color.White,
        };

    public void StartMinus(int count) => StartRoutine(Minus(count));

    public void StartPlus(int count) => StartRoutine(Plus(count));

    private IEnumerator Minus(int count)
    {
        minusLabel.Text = $"-{count}";
        minusLabel.Owner.SetActive(true);
        SoundManager.instance.Play("STONE_EXCHANGE_EFX_LOW");
        yield return null;
    }

    private IEnumerator Plus(int count)
    {
        plusLabel.Text = $"+{count}";
        plusLabel.Owner.SetActive(true);
        // The label's swelling ends 0.35 seconds in (0.2 delay and 0.15 duration), so the icon's
        // flash starts just before its peak.
        yield return WaitFor.Seconds(0.3f);
        effectIcon.Owner.SetActive(true);
        SoundManager.instance.Play("STONE_EXCHANGE_EFX_HIGH");
        yield return null;
    }

    /// <summary>
    /// Called by name when the label's tweens end. Resetting them while the label is hidden lets
    /// the next StartMinus play from the beginning.
    /// </summary>
    public void OnMinusFinish()
    {
        minusLabel.Owner.SetActive(false);
        Rearm<TweenAlpha>(minusLabel.Owner);
        Rearm<TweenPosition>(minusLabel.Owner);
    }

    /// <summary>
    /// Second half of the pulse: the same tween now shrinks the figure back in 0.1 seconds, and its
    /// callback is switched so that its end leads to the clean-up.
    /// </summary>
    public void OnPlusScaleFinish()
    {
        var pulse = plusLabel.Owner.Get<TweenScale>()!;
        pulse.Reset();
        (pulse.from, pulse.to, pulse.Delay, pulse.Duration) = (Text(BigText), Text(SmallText), 0, 0.1f);
        pulse.callWhenFinished = nameof(OnPlusSmallScaleFinish);
        pulse.Enabled = true;
    }

    public void OnPlusSmallScaleFinish()
    {
        plusLabel.Owner.SetActive(false);
        Rearm<TweenAlpha>(plusLabel.Owner);
        Rearm<TweenPosition>(plusLabel.Owner);
        // Undoes what OnPlusScaleFinish changed.
        var pulse = plusLabel.Owner.Get<TweenScale>()!;
        (pulse.from, pulse.to, pulse.Delay, pulse.Duration) = (Text(SmallText), Text(BigText), 0.2f, 0.15f);
        pulse.callWhenFinished = nameof(OnPlusScaleFinish);
        pulse.Reset();
        pulse.Enabled = true;
        effectIcon.Owner.SetActive(false);
        Rearm<TweenScale>(effectIcon.Owner);
        Rearm<TweenAlpha>(effectIcon.Owner);
    }

    /// <summary>
    /// A label's scale is its font size here, so the tween's ends are sizes and the depth stays 1.
    /// </summary>
    private static Vector3 Text(float size) => new(size, size, 1);

    /// <summary>
    /// Puts a tween back to its start and enables it; an owner without such a tween is passed over.
    /// </summary>
    private static void Rearm<T>(SceneObject owner)
        where T : Tween
    {
        if (owner.Get<T>() is not { } tween)
            return;
        tween.Reset();
        tween.Enabled = true;
    }

    /// <summary>A slot of the given side, named as its popup finds it; its tweens report back to it by name.</summary>
    public static Node Layout(string name, float size = Theme.SlotSize)
    {
        var view = new MaterialGrowthSlot();
        return Group(
                name,
                Image("Frame", "frame_slot").Size(size),
                Art("Icon", out view.icon).Size(size * 0.8f),
                Image("SelectFrame", "frame_select").Size(size + 10).Glowing().Out(out view.selectFrame).Hidden(),
                Amount("Count", out view.countLabel).Look(Theme.FigureText).Width(size - 8).Pin(Pivot.Bottom, 0, 4),
                Art("EffectIcon", out view.effectIcon)
                    .Size(size * 0.8f)
                    .Glowing()
                    .Zoom(1, 1.6f, 0.4f)
                    .Fade(1, 0, 0.4f)
                    .Hidden(),
                Amount("Minus", out view.minusLabel, "")
                    .Tint(LackColor)
                    .FontSize(SmallText)
                    .Width(size)
                    .Move(Vector2.Zero, new(0, 50), 0.6f)
                    .Fade(1, 0, 0.6f)
                    .OnFinished(view, nameof(OnMinusFinish))
                    .Hidden(),
                Amount("Plus", out view.plusLabel, "")
                    .Tint(EnoughColor)
                    .FontSize(SmallText)
                    .Width(size)
                    .Move(Vector2.Zero, new(0, 40), 0.5f)
                    .Fade(1, 0.6f, 0.5f)
                    .WhenBuilt(label =>
                    {
                        // These settings must match the ones OnPlusSmallScaleFinish restores, or
                        // the second pulse would differ from the first.
                        var pulse = label.Add<TweenScale>();
                        (pulse.from, pulse.to, pulse.Delay, pulse.Duration) = (
                            Text(SmallText),
                            Text(BigText),
                            0.2f,
                            0.15f
                        );
                        (pulse.eventReceiver, pulse.callWhenFinished) = (view.Owner, nameof(OnPlusScaleFinish));
                    })
                    .Hidden()
                    .Front(3)
            )
            .Size(size)
            .Tappable()
            .Pressable()
            .With(view);
    }
}
