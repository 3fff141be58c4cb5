using System.Collections;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Services.Social;

/// <summary>
/// The profile panel of the menu. No social sign-in is offered, so the panel shows the local
/// profile from <see cref="SocialRecords"/>: its name, and its picture when that is an image
/// file on this machine (a grey disc when it cannot be loaded).
/// </summary>
public sealed class SocialManager : Component
{
    /// <summary>Whether reminders may be sent from the social layer; off once a profile panel wakes.</summary>
    public static bool IsPushNoti = true;

    public Text? username;
    public Image? img;
    public SceneObject? LogInButton;
    public SceneObject? SocialLoggedInInfoButton;
    public List<string> permissions = [];
    public bool isSocialLogged;
    public string imageURL = "";

    /// <summary>Where the profile comes from; the app sets it from the saved game's folder.</summary>
    public static SocialRecords? Records { get; set; }

    protected override void Awake()
    {
        isSocialLogged = false;
        IsPushNoti = false;
        permissions.AddRange(["public_profile", "email", "user_friends"]);
    }

    protected override void Start()
    {
        username = SocialLoggedInInfoButton?.GetComponentInChildren<Text>(includeInactive: true) ?? username;
        img = SocialLoggedInInfoButton?.Transform.Children.Select(c => c.Object).FirstOrDefault(o => o.Name == "DP")?.GetComponent<Image>() ?? img;
        if (Records?.Profile is not { } profile) return;
        if (username != null) username.text = profile.name;
        imageURL = profile.imageURL;
        if (img != null) StartRoutine(RealLoadImage(img, imageURL));
    }

    /// <summary>Puts the picture at <paramref name="url"/> into <paramref name="target"/>, or the placeholder when it cannot be had.</summary>
    public IEnumerator RealLoadImage(Image target, string url)
    {
        yield return null; // the picture is read on the next frame, as a request's answer would come
        target.preserveAspect = true;
        if (url.Length > 0 && File.Exists(url) && new FileInfo(url).Length > 0)
        {
            target.sprite = Path.GetFullPath(url);
            yield break;
        }
        target.sprite = "circle";
        target.color = new Engine.Rendering.Color(0.55f, 0.55f, 0.6f);
    }
}
