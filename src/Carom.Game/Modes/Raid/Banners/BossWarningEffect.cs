/*
 * Shows a boss character's name, description and picture in a row that Layout builds and SetBoss
 * fills. SetBoss writes the texts first and then looks up the picture, so a failed lookup still
 * leaves the words on the banner. PlayBack reverses the position tweens found under the banner.
 */
namespace Carom.Game.Modes;

/// <summary>The warning banner of a boss character: its name, a line about it and its illustration.</summary>
public sealed class BossWarningEffect : Behaviour
{
    public Label nameLabel = null!;
    public Label descLabel = null!;
    public Picture illust = null!;

    public static Node Layout(string name)
    {
        var view = new BossWarningEffect();
        return Row(
                name,
                Art("Illust", out view.illust).Size(360, 360),
                Column(Title("Name", out view.nameLabel), Paragraph("Desc", out view.descLabel).Width(520).Lines(2))
                    .Items(Pivot.Left)
            )
            .With(view);
    }

    public void SetBoss(Character boss, string description)
    {
        nameLabel.Text = boss.characterName;
        descLabel.Text = description;
        if (GameDB.instance.GetCharacterInfo(boss.characterId) is not { } info)
        {
            CommonTools.Log("BossWarningEffect:charInfo is null!");
            return;
        }
        var picture = AssetBundleManager.instance.LoadCharacterIllustAsset(info.illust_large);
        // Leaving here keeps the picture's earlier texture and active state.
        if (picture == null)
        {
            CommonTools.Log("BossWarningEffect:tex is null!");
            return;
        }
        illust.Texture = picture;
        illust.Color = info.GetIllustRGB();
        // Comes after the texture is assigned, since the size is taken from it.
        illust.MakePixelPerfect();
        illust.Owner.SetActive(true);
    }

    /// <summary>Plays the banner's moves backwards, and says how long that takes.</summary>
    public float PlayBack()
    {
        // The moves run side by side, so the result is the largest delay plus duration, not their
        // sum: 0.2 + 0.5 and 0 + 0.6 give 0.7. With no moves it stays 0.
        float longest = 0;
        foreach (var move in Owner.GetAllInChildren<TweenPosition>(includeInactive: true))
        {
            move.Play(forward: false);
            longest = Math.Max(longest, move.Delay + move.Duration);
        }
        return longest;
    }
}
