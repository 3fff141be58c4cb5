using Grimwick.Engine.Content;
using Grimwick.Engine.Input;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;

namespace Grimwick.Game.Teaser;

/// <summary>
/// The teaser room's controller: her greeting, the idle yawns and knock, the item buttons and
/// the item they spawn, the store button, the time limit and its pop-up, and the two ways out
/// (the menu, or on into the story). The class-wide flags are shared with the touch handling and
/// the props: <see cref="isItemApplying"/> blocks touches and selection while a reaction runs.
/// </summary>
public sealed partial class TeaserModeUIController : Component
{
    public static TeaserModeUIController? instance;

    /// <summary>True while a reaction runs or a pop-up blocks play.</summary>
    public static bool isItemApplying;

    /// <summary>Seconds since the last input; props set it below 0 to postpone the idle reactions.</summary>
    public static int timeForCheckNoInput;

    /// <summary>Raised when the first visit's lesson ends: where the fortune wheel's gift box makes its check.</summary>
    public static BasicCallBack? OnTutorialFinished;

    public TeaserInventoryManager? teaserInventoryManager;
    public TeaserAnimationController? teaserAnimationController;
    public TeaserDialoguePlayer? dialoguePlayer;

    /// <summary>Item templates by selection position: 0 the chalk, 1 the paper, 2 + k the item of stock slot k.</summary>
    public List<SceneTemplate> ObjectsToTease = [];
    public List<SceneObject> selectedImages = [];
    public List<string> objectSelectSounds = [];
    public List<string> yawnDialogues = [];
    public List<Text> Quantity = [];
    public SceneObject? PositionOfObjectToEnable;

    public SceneObject? WaitingBG;
    public SceneObject? Neighbour;
    public SceneObject? StorePanel;
    public SceneObject? storyBoard;
    public SceneObject? timeOverPopup;
    public SceneObject? Tutorial;

    /// <summary>The fortune wheel's gift box, which owns the wheel's screen in this room.</summary>
    public FortuneWheelAsGift? giftBox;

    /// <summary>The hint shown the first time she sits on the revolving chair.</summary>
    public SceneObject? chairSwipeHint;

    public string newVisitor = "";
    public string backagain = "";
    public string timeIsOver = "";

    public SceneObject? enabledObject;
    public int enabledObjectIndex = -1;
    public bool IsAnyObjectEnabled;
    public int index;

    protected override void Awake()
    {
        instance = this;
        isItemApplying = false;
        timeForCheckNoInput = 0;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        enabledObjectIndex = -1;
        isItemApplying = false;
        teaserAnimationController?.PlaySpecificAnimation((int)TeaserModeAnimations.SeeingNails);
        if (PreferenceManager.GetTeaserModeFirstEntry())
        {
            Tutorial?.SetActive(true);
            dialoguePlayer?.PlayDialogue(newVisitor, false);
            PreferenceManager.SetTeaserModeFirstEntry(0);
        }
        else
        {
            Tutorial?.SetActive(false);
            dialoguePlayer?.PlayDialogue(backagain, false);
            StartTimeLimitIfDue();
        }
        if (!PreferenceManager.IsFunctionPerfomed(PreferenceKeys.FirstTimeGiftPopUpShown))
            PreferenceManager.SetFunctionPerformed(PreferenceKeys.FirstTimeGiftPopUpShown, 1);
        Invoke(nameof(FillQuantities), 1f);
        InvokeRepeating(nameof(IdleTick), 0f, 1f);
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.Space)) PreferenceManager.SetCurrentBalance(PreferenceManager.GetCurrentBalance() + 1000);
        if (input.GetKeyDown(Key.Escape)) Back();
        UpdateCountdown();
    }

    /// <summary>The back key: closes the wheel or the store if one is open, otherwise leaves for the menu.</summary>
    private void Back()
    {
        if (giftBox is { WheelOpen: true }) giftBox.CloseWheel();
        else if (StorePanel is { ActiveSelf: true }) StorePanel.GetComponent<TeaserStoreManager>()?.GoBack();
        else ReturnToMainMenu();
    }

    /// <summary>The count under each item button, from the stock.</summary>
    public void FillQuantities()
    {
        if (teaserInventoryManager == null) return;
        var counts = TeaserInventoryManager.itemQuantities;
        for (var slot = 0; slot < Quantity.Count && slot < counts.Count; slot++)
            Quantity[slot].text = counts[slot].ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ShowStore()
    {
        Constant.LogDesignEvent("TeaserMode:StoreBtn:Tap");
        StorePanel?.SetActive(true);
    }

    public void ReturnToMainMenu()
    {
        Constant.LogDesignEvent("TeaserMode:BackToMainMenu");
        Neighbour?.SetActive(false);
        WaitingBG?.SetActive(true);
        World.Scenes.LoadScene(Constant.SCENE.MAIN_MENU);
    }

    public void GoIntoGameplay()
    {
        WaitingBG?.SetActive(true);
        timeOverPopup?.SetActive(false);
        if (PreferenceManager.GetIsGamePlayedFirstTime())
        {
            PreferenceManager.Store.SetInt(PreferenceKeys.TeaserHandedOverToStory, 1);
            storyBoard?.SetActive(true);
            PreferenceManager.SetIsGamePlayedFirstTime(0);
            return;
        }
        Constant.CurrLevel = PreferenceManager.getLevelLockingIndex();
        CentralVariables.GAME_TYPE = gType.single;
        World.Scenes.LoadScene(Constant.SCENE.GAME_PLAY);
    }

    /// <summary>The story board's button: the first story level.</summary>
    public void BeginStory()
    {
        Constant.CurrLevel = 1;
        CentralVariables.GAME_TYPE = gType.single;
        World.Scenes.LoadScene(Constant.SCENE.GAME_PLAY);
    }
}
