/*
 * Polls a number every frame and rolls a label towards it. Subclasses supply the label and the
 * number; OnStarted shows the first value at once, and UpdateData rolls later ones. Without a
 * label at the start, nothing runs.
 */
namespace Carom.Game.Menu;

/// <summary>A label that watches a number of the player's and rolls to each new value in about twenty frames.</summary>
public abstract class RollingCounter : Behaviour
{
    private const float RollFrames = 20;

    /// <summary>
    /// The value being rolled to, while shown is the one on the label.
    /// </summary>
    private int currentValue;
    private int shown;

    protected abstract Label? Readout { get; }

    public abstract int GetLatestValue();

    public virtual void UpdateLabel(int value) => Readout.OrNull()?.Text = $"{value:n0}";

    protected virtual void OnValueChanged() { }

    protected override void OnStarted()
    {
        if (Readout == null)
            return;
        UpdateLabel(shown = currentValue = GetLatestValue());
        StartRoutine(UpdateData());
    }

    protected Label? FindLabel(string child) => Transform.Find(child)?.Get<Label>();

    protected IEnumerator UpdateData()
    {
        while (true)
        {
            yield return null;
            if (GetLatestValue() is var latest && latest != currentValue)
            {
                currentValue = latest;
                OnValueChanged();
            }

            // From 0 to 1000 the step is 50, so 20 frames; from 0 to 7 it is 1, so 7 frames. Using
            // long keeps the difference of two ints from overflowing.
            var step = (long)MathF.Max(1, Math.Abs((long)currentValue - shown) / RollFrames);
            while (shown != currentValue)
            {
                // The clamp shortens the last step so that the roll lands exactly. A change during
                // a roll is noticed after it ends.
                shown += (int)Math.Clamp((long)currentValue - shown, -step, step);
                UpdateLabel(shown);
                yield return null;
            }
        }
    }
}
