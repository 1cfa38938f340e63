/*
 * Lets the player pick a star rating for a hero and sends it to the server. Init supplies the hero
 * and the callback, OnStarted wires the stars, and each click stores the rating and redraws them.
 * OnRate sends the request; a good reply passes the new totals to the callback, stamps the time
 * and closes the dialog, while an error leaves it open.
 */
namespace Carom.Game.Units;

/// <summary>The small dialog in which the player gives a hero one to five stars.</summary>
public sealed partial class CharacterRateBox : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Rate/CharacterRateBox";
    private const int Stars = 5;

    public delegate void callBackDelegate(int characterid, int sum, int ratecount);

    public SceneObject[] starSpr = new SceneObject[Stars];
    public SceneObject[] starBtn = new SceneObject[Stars];
    public ImageButton okBtn = null!;
    /// <summary>
    /// Zero until a star is clicked, so that none is lit at first.
    /// </summary>
    public int ratestar;
    public int characterID;

    private callBackDelegate? _delegate;

    public void Init(int characterid, callBackDelegate callback) => (characterID, _delegate) = (characterid, callback);

    protected override void OnStarted()
    {
        okBtn.IsEnabled = false;
        foreach (var star in starBtn)
            star.GetOrAdd<EventListener>().Clicked += OnStarClick;
        RefreshStar();
    }

    protected override void OnTeardown() => _delegate = null;

    public void OnStarClick(SceneObject sender)
    {
        CommonTools.Log(sender.Name);
        okBtn.IsEnabled = true;
        // The digit ends the name: "Star4" gives '4' - '0' = 4.
        if (sender.Name is ['S', 't', 'a', 'r', var digit] && digit is >= '1' and <= '5')
            ratestar = digit - '0';
        RefreshStar();
    }

    public void RefreshStar()
    {
        // A rating of 3 lights indexes 0, 1 and 2.
        for (var i = 0; i < starSpr.Length; i++)
            starSpr[i].SetActive(ratestar >= i + 1);
    }

    public void OnRate() =>
        StartRoutine(
            NetworkManager.instance.RequestSetCharacterUserRate(characterID, ratestar, SetCharacterUserRateResult)
        );

    public void SetCharacterUserRateResult(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        // Must come before Destroy, because teardown clears the delegate.
        _delegate?.Invoke(reply.Int("CHARACTER_ID", 0), reply.Int("RATE_SUM", 0), reply.Int("RATE_COUNT", 0));
        RateClock.Stamp(CharacterRate.RateTimeKeyPrefix + characterID);
        Owner.Destroy();
    }

    public void OnCancel() => Owner.Destroy();
}
