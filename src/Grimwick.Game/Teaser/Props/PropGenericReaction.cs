using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Diagnostics;

namespace Grimwick.Game.Teaser.Props;

/// <summary>
/// What every teaser prop has: its sounds and lines, the delays before it goes, and the way it
/// ends (which frees the room for the next prop). Thrown props act when the player touches the
/// teacher with them selected; placed props act as soon as they appear.
/// </summary>
public abstract class PropGenericReaction : Component
{
    public string hitSource = "";
    public string throwItemClip = "";
    public List<string> propHitOnFaceDialogue = [];
    public List<string> propHitOnBodyDialogue = [];
    public bool IsObjectHit;
    public float forceToHit = 200f;
    public float destroyTimeForFaceHit = 2f;
    public float destroyTimeForBodyHit = 2f;

    /// <summary>The stock slot a use costs a unit of; -1 for a free prop.</summary>
    public int stockSlot = -1;

    /// <summary>The index her reaction tables know this prop by.</summary>
    public int propIndex;

    /// <summary>True once the prop has begun its act: deselecting it no longer removes it.</summary>
    public bool InUse { get; protected set; }

    /// <summary>Raised once for every prop that has been used, with the prop.</summary>
    public static event Action<PropGenericReaction>? Used;

    protected TeaserAnimationController? Teacher => World.FindObjectOfType<TeaserAnimationController>();
    protected TeaserAnimationEvents? TeacherEvents => World.FindObjectOfType<TeaserAnimationEvents>();
    protected TeaserDialoguePlayer? Voice => TeaserDialoguePlayer.instance;

    /// <summary>The touch on her that uses the prop.</summary>
    public virtual void ApplyObject(RaycastHit hit)
    {
        if (GetComponentInChildren<PropIdleMotion>() is { } motion) motion.Enabled = false;
        Log.Write("Parent Apply Call");
    }

    /// <summary>
    /// Removes the prop. If it is still the selected item play goes on with nothing selected; a
    /// prop that outlives its turn (paper on the floor) leaves the room as the next act has it.
    /// </summary>
    public void DestroyObject()
    {
        if (TeaserModeUIController.instance is { } ui && ui.enabledObject == Object) ui.RemovePlacedObject();
        OnRemoved();
        World.Destroy(Object);
    }

    /// <summary>Undoes what the prop left on her or in the room.</summary>
    protected virtual void OnRemoved() { }

    /// <summary>One unit of this prop's stock used, the counts shown and stored.</summary>
    protected void UseStock()
    {
        InUse = true;
        if (stockSlot >= 0) World.FindObjectOfType<TeaserInventoryManager>()?.UseUnit(stockSlot);
        Used?.Invoke(this);
    }

    protected void Say(List<string> lines) => Voice?.PlayRandom(lines);

    protected void PlaySound(string clipName) => TeaserSounds.Play(World, clipName, 1f);
}
