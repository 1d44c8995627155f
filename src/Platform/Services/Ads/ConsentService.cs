namespace Platform;

public enum ConsentStatus { Unknown, Required, NotRequired, Obtained }

/// <summary>
/// Asks once whether the player agrees to ads; the answer is kept in the saved state. On a desktop the form is
/// a simple dialog the host draws (<see cref="formShowing"/>); <see cref="Answer"/> records the choice.
/// </summary>
public sealed class ConsentService
{
    const string savedKey = "platform.adsConsent";
    Action<string?>? formDone;

    public ConsentStatus status { get; private set; }
    public bool formShowing { get; private set; }

    /// <summary>Ads may be requested once the player has answered (either way: declining means house ads only).</summary>
    public bool canRequestAds => status is ConsentStatus.Obtained or ConsentStatus.NotRequired;

    /// <summary>Refreshes the status; answers with an error text, or null.</summary>
    public void RequestUpdate(bool tagForUnderAgeOfConsent, Action<string?> done) => AdNetwork.Later(0.05f, () =>
    {
        if (tagForUnderAgeOfConsent) status = ConsentStatus.NotRequired;
        else status = PlayerPrefs.GetInt(savedKey) switch { 1 or 2 => ConsentStatus.Obtained, _ => ConsentStatus.Required };
        done(null);
    });

    /// <summary>Shows the form if an answer is still needed; answers when it is dismissed (or at once).</summary>
    public void LoadAndShowFormIfRequired(Action<string?> done)
    {
        if (status != ConsentStatus.Required) { AdNetwork.Later(0f, () => done(null)); return; }
        formShowing = true;
        formDone = done;
    }

    /// <summary>The player's answer in the form: true agrees to personalised ads, false to house ads only.</summary>
    public void Answer(bool personalised)
    {
        if (!formShowing) return;
        formShowing = false;
        PlayerPrefs.SetInt(savedKey, personalised ? 1 : 2);
        status = ConsentStatus.Obtained;
        var done = formDone;
        formDone = null;
        AdNetwork.Later(0f, () => done?.Invoke(null));
    }

    internal void Reset()
    {
        status = ConsentStatus.Unknown;
        formShowing = false;
        formDone = null;
    }
}
