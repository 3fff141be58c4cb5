using Grimwick.Game.Core;

namespace Grimwick.Game.Services;

/// <summary>
/// The player's answer to the privacy question, as stored with the saved game. Nothing is asked
/// of an advert network before the first-start question is answered; an answer given later (in
/// the settings) reaches the networks at once through <see cref="Changed"/>.
/// </summary>
public static class AdConsent
{
    /// <summary>True once the first-start question has been answered.</summary>
    public static bool IsAnswered => PreferenceManager.GetIsPrivacyPolicyShown();

    /// <summary>Whether adverts may use personal data (and analytics may run).</summary>
    public static bool Personalised => PreferenceManager.GetIsPrivacyPolicyAccepted();

    /// <summary>Raised with the new answer whenever the player answers.</summary>
    public static event Action<bool>? Changed;

    public static void Answer(bool accepted)
    {
        PreferenceManager.SetIsPrivacyPolicyAccepted(accepted ? 1 : 0);
        PreferenceManager.SetIsPrivacyPolicyShown(1);
        Constant.ShouldInitializeGA = accepted;
        Changed?.Invoke(accepted);
    }

    /// <summary>Forgets every listener (a fresh process, or the next test).</summary>
    public static void Reset() => Changed = null;
}
