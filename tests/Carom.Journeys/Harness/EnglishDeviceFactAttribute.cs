namespace Carom.Journeys;

/// <summary>A journey whose premise is a device in English: a Korean run skips it and says why.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class EnglishDeviceFactAttribute : FactAttribute
{
    public EnglishDeviceFactAttribute(string whyNotInKorean)
    {
        if (Journey.PlaysInKorean)
            Skip = whyNotInKorean;
    }
}
