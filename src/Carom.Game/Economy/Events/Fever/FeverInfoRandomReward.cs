/*
 * Builds a hidden pill with an icon, a fixed caption and an amount label, which UpdateInfo later
 * fills and shows.
 */
namespace Carom.Game.Economy;

/// <summary>The badge of a bonus on the reward panel.</summary>
public sealed class FeverInfoRandomReward : Behaviour
{
    private Label msg = null!;

    public static Node Layout(string name, string icon)
    {
        var view = new FeverInfoRandomReward();
        return Pill(
                name,
                Icon(icon, Theme.SmallIcon),
                Caption("Caption", Text("RESULT_BONUS_FEVER")),
                Amount("Label", out view.msg).Tint(Theme.Good).Width(80)
            )
            .With(view)
            .Hidden();
    }

    /// <summary>
    /// The pill is built hidden, so this call also has to activate it.
    /// </summary>
    public void UpdateInfo(string text)
    {
        Owner.SetActive(true);
        msg.Text = text;
    }
}
